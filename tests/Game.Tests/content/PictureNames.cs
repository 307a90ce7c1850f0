using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>One picture the game can show: its name, the sizes content gives it, and the folder whose drawing it is.</summary>
internal sealed record PictureUse(string Name, string Folder, IReadOnlySet<(int Width, int Height)> Sizes);

/// <summary>
/// Every picture name the game can show, found by walking what content builds: every menu scene, the in-game scene's
/// interface, each stage's three templates and its item pictures. A component's pictures are found in its fields,
/// however deep they sit in lists, tuples and helper objects of the game, so that a look a method swaps in later (an
/// open drawer, a lit lamp, a digit) is counted as surely as the one it starts with.
/// </summary>
internal static class PictureNames
{
    private static readonly Lazy<IReadOnlyList<PictureUse>> Game = new(Walk);

    /// <summary>The pictures of the shipped game, each in the folder of the first place that shows it.</summary>
    public static IReadOnlyList<PictureUse> All => Game.Value;

    private static IReadOnlyList<PictureUse> Walk()
    {
        var found = new Dictionary<string, (string Folder, SortedSet<(int, int)> Sizes)>(StringComparer.Ordinal);
        void Add(string folder, IEnumerable<Sprite> sprites)
        {
            foreach (var sprite in sprites.Where(s => !s.IsSolid))
            {
                if (!found.TryGetValue(sprite.Name, out var entry))
                {
                    entry = (folder, []);
                    found[sprite.Name] = entry;
                }

                entry.Sizes.Add((sprite.Width, sprite.Height));
            }
        }

        var game = new ContentGame();
        foreach (var scene in new[] { MenuScenes.Start, MenuScenes.Logo, MenuScenes.Title, MenuScenes.Chapter, MenuScenes.StageSelect, MenuScenes.Loading })
        {
            game.Loop.Scenes.LoadNow(scene);
            Add(GamePictures.FrontEndFolder, SpritesIn(game.Loop.Roots));
        }

        var pictures = ItemPictures.Of(game.Loop);
        var secretOrigins = SecretOrigins(game.Loop);
        for (var n = 1; n <= Common.StageCount; n++)
        {
            var stage = new List<SceneObject>();
            foreach (var path in new[] { StageManager.RoomTemplatePath(n), StageManager.PopupListPath(n) })
            {
                if (game.Loop.Resources.Load(path)?.Build() is { } root)
                {
                    stage.Add(root);
                }
            }

            Add(GamePictures.StageFolder(n), SpritesIn(stage));
            Add(GamePictures.StageFolder(n), SpritesOf(ReactionTables.For(n)));
            Add(GamePictures.StageFolder(n), pictures.OfStage(n).SelectMany(p => new[] { p.Inventory, p.Observation }));
            Add(GamePictures.StageFolder(n), pictures.SecretItemsOf(SecretItems.ChapterOf(n))
                .Where(p => secretOrigins.GetValueOrDefault(p.Key) == n)
                .SelectMany(p => new[] { p.Inventory, p.Observation }));
        }

        // A secret item that no stage's template holds is drawn with the first stage of its chapter.
        foreach (var chapter in new[] { 1, 2 })
        {
            var first = ((chapter - 1) * Common.StagesPerChapter) + 1;
            Add(GamePictures.StageFolder(first), pictures.SecretItemsOf(chapter).SelectMany(p => new[] { p.Inventory, p.Observation }));
        }

        game.PlayStage(1);
        var interfaceRoots = game.Loop.Roots.Where(r => r.GetComponent<InGame_Stage>() is null);
        Add(GamePictures.InterfaceFolder, SpritesIn(interfaceRoots));

        return [.. found.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => new PictureUse(f.Key, f.Value.Folder, f.Value.Sizes))];
    }

    /// <summary>The stage whose template holds each secret item's pick-up.</summary>
    private static Dictionary<string, int> SecretOrigins(GameLoop loop)
    {
        var origins = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 1; n <= Common.StageCount; n++)
        {
            foreach (var path in new[] { StageManager.RoomTemplatePath(n), StageManager.PopupListPath(n) })
            {
                var items = new List<Obj_Item>();
                loop.Resources.Load(path)?.Build().GetComponentsInChildren(items, includeInactive: true);
                foreach (var item in items.Where(i => i.b_isSecretItem))
                {
                    origins.TryAdd(item.Name, n);
                }
            }
        }

        return origins;
    }

    /// <summary>Every sprite reachable from the components of these trees, inactive objects included.</summary>
    public static IEnumerable<Sprite> SpritesIn(IEnumerable<SceneObject> roots)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var sprites = new List<Sprite>();
        foreach (var root in roots)
        {
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            foreach (var component in components)
            {
                Visit(component, seen, sprites, 0);
            }
        }

        return sprites;
    }

    /// <summary>Every sprite reachable from one object of the game's, such as a stage's reaction table.</summary>
    private static IEnumerable<Sprite> SpritesOf(object? value)
    {
        var sprites = new List<Sprite>();
        Visit(value, new HashSet<object>(ReferenceEqualityComparer.Instance), sprites, 0);
        return sprites;
    }

    private static void Visit(object? value, HashSet<object> seen, List<Sprite> sprites, int depth)
    {
        if (value is null || depth > 8 || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
        {
            return;
        }

        if (value is Sprite sprite)
        {
            sprites.Add(sprite);
            return;
        }

        var type = value.GetType();
        if (value is Delegate action)
        {
            foreach (var call in action.GetInvocationList())
            {
                Visit(call.Target, seen, sprites, depth + 1);
            }

            return;
        }

        if (value is IEnumerable items)
        {
            foreach (var item in items)
            {
                Visit(item, seen, sprites, depth + 1);
            }

            return;
        }

        // Scene objects and other components are walked from the tree; a delegate's target is a component or a closure.
        if ((value is SceneObject or Transform || (value is Component && depth > 0)) && value is not ITuple)
        {
            return;
        }

        if (!IsGameOrEngine(type) && value is not ITuple)
        {
            return;
        }

        if (!type.IsValueType && !seen.Add(value))
        {
            return;
        }

        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsPointer)
                {
                    continue;
                }

                Visit(field.GetValue(value), seen, sprites, depth + 1);
            }
        }
    }

    private static bool IsGameOrEngine(Type type) =>
        type.Assembly == typeof(Sprite).Assembly || type.Assembly == typeof(Obj).Assembly;
}
