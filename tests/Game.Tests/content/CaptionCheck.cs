using System.Collections;
using System.Reflection;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Every caption and label text the game can show, with where it comes from: the pictures and labels of every
/// template and scene (the looks of <see cref="PictureCaptions"/> included) and every caption the game's types keep in
/// static fields and properties for their code to set later (a battery's kind, a gear's notch).
/// </summary>
internal static class CaptionCheck
{
    /// <summary>A caption or label text found, where it was found, and its source (null for fixed text).</summary>
    public sealed record Found(string Where, ITextSource? Source, string? FixedText, bool IsLabel = false);

    public static IReadOnlyList<Found> Everything()
    {
        var found = new List<Found>();
        var game = new ContentGame();
        foreach (var path in game.Loop.Resources.TemplatePaths.ToList())
        {
            game.Loop.MakeCurrent();
            if (game.Loop.Resources.Load(path)?.Build() is { } root)
            {
                Walk(root, found);
            }
        }

        foreach (var scene in game.Loop.Scenes.BuildOrder)
        {
            var sceneGame = new ContentGame();
            sceneGame.Loop.Scenes.LoadNow(scene);
            foreach (var root in sceneGame.Loop.Roots)
            {
                Walk(root, found);
            }
        }

        found.AddRange(Statics());
        return found;
    }

    private static void Walk(SceneObject root, List<Found> found)
    {
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        found.AddRange(renderers.Select(r => new Found(r.Object.Path, r.CaptionSource, r.CaptionSource is null ? r.Caption : null)));
        var widgets = new List<WidgetSprite>();
        root.GetComponentsInChildren(widgets, includeInactive: true);
        found.AddRange(widgets.Select(w => new Found(w.Object.Path, w.CaptionSource, w.CaptionSource is null ? w.Caption : null)));
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        found.AddRange(labels.Select(l => new Found(l.Object.Path, l.TextSource, l.TextSource is null ? l.Text : null, IsLabel: true)));
        var looks = new List<PictureCaptions>();
        root.GetComponentsInChildren(looks, includeInactive: true);
        found.AddRange(looks.SelectMany(p => p.Captions.Select(c => new Found($"{p.Object.Path} ({c.Look.Name})", c.Caption, null))));
    }

    private static IEnumerable<Found> Statics()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(CaptionText).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            var values = type.GetFields(flags).Where(f => Holds(f.FieldType)).Select(f => (f.Name, Value: f.GetValue(null)))
                .Concat(type.GetProperties(flags).Where(p => p.GetIndexParameters().Length == 0 && Holds(p.PropertyType)).Select(p => (p.Name, Value: p.GetValue(null))));
            foreach (var (name, value) in values)
            {
                IEnumerable<object?> sources = value is IEnumerable many ? many.Cast<object?>() : [value];
                foreach (var source in sources.OfType<ITextSource>())
                {
                    yield return new Found($"{type.Name}.{name}", source, null);
                }
            }
        }
    }

    private static bool Holds(Type type) =>
        typeof(ITextSource).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>)
            && typeof(ITextSource).IsAssignableFrom(i.GetGenericArguments()[0]));
}
