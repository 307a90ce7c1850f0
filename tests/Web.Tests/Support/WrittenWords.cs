using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// One text the game writes on screen in one language: a caption on a picture or a label, where it is (a stage's
/// "sNN", the "menus" or the in-game "interface"), the object's path, its picture, the box it gets at 1280 x 720, for a
/// label its font size, and the turn of its picture in degrees as it is built.
/// </summary>
internal sealed record WrittenWord(
    string Scope, string Where, bool IsLabel, string? Picture, float Width, float Height, float FontSize, int Look, Language Language, string Text, float Turn = 0);

/// <summary>
/// Every caption and label the game can write, in all ten languages: the menus' scenes and the in-game interface as they
/// stand once loaded, and each stage's room and popup templates as built, inactive objects and the looks of
/// <see cref="PictureCaptions"/> included. Pictures in rooms and popups are drawn at their sprites' pixel size times
/// their world scale, since both cameras show a pixel of a 720-pixel screen per pixel of a picture.
/// </summary>
internal static class WrittenWords
{
    private static readonly Lazy<IReadOnlyList<WrittenWord>> Game = new(Walk);

    public static IReadOnlyList<WrittenWord> All => Game.Value;

    private static IReadOnlyList<WrittenWord> Walk()
    {
        var found = new Dictionary<string, WrittenWord>(StringComparer.Ordinal);
        foreach (var language in LanguageNames.All)
        {
            foreach (var word in InLanguage(language))
            {
                found.TryAdd($"{word.Scope}|{word.Where}|{word.Picture}|{word.Language}|{word.Text}", word);
            }
        }

        return [.. found.Values];
    }

    private static IEnumerable<WrittenWord> InLanguage(Language language)
    {
        var words = new List<WrittenWord>();
        var menus = NewGame(language);
        foreach (var scene in menus.Scenes.BuildOrder.Where(s => !string.Equals(s, InGameScene.Name, StringComparison.Ordinal)))
        {
            menus.Scenes.LoadNow(scene);
            Steps(menus, 3);
            words.AddRange(menus.Roots.SelectMany(r => In("menus", r, language)));
        }

        var inGame = NewGame(language);
        UserData.LoadData();
        UserData.language = language;
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = 1;
        Common.Shared.m_SelectStage = 1;
        inGame.Scenes.LoadNow(InGameScene.Name);
        Steps(inGame, (int)((InGameManager.StageStartSeconds + 0.2) * 60));
        // The stage's own popups hang under the interface's root; they are the stage's words, walked with its templates.
        words.AddRange(inGame.Roots.Where(r => r.GetComponent<InGame_Stage>() is null).SelectMany(r => In("interface", r, language))
            .Where(w => !w.Where.Contains("/S1_List/", StringComparison.Ordinal)));

        var stages = NewGame(language);
        for (var n = 1; n <= Common.StageCount; n++)
        {
            foreach (var path in new[] { StageManager.RoomTemplatePath(n), StageManager.PopupListPath(n) })
            {
                stages.MakeCurrent();
                if (stages.Resources.Load(path)?.Build() is { } root)
                {
                    words.AddRange(In($"s{n:00}", root, language));
                }
            }
        }

        return words;
    }

    private static GameLoop NewGame(Language language)
    {
        var game = new GameLoop();
        GameContent.Register(game);
        game.MakeCurrent();
        UserData.language = language;
        return game;
    }

    private static void Steps(GameLoop game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step(1.0 / 60);
        }
    }

    private static IEnumerable<WrittenWord> In(string scope, SceneObject root, Language language) =>
        Everything(scope, root, language).Where(w => !string.IsNullOrWhiteSpace(w.Text));

    private static IEnumerable<WrittenWord> Everything(string scope, SceneObject root, Language language)
    {
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers.Where(r => r.Sprite is not null))
        {
            var scale = Scale(r.Transform);
            yield return Caption(scope, r.Object.Path, r.Sprite!, r.Sprite!.Width * scale.X, r.Sprite!.Height * scale.Y, r.Look, r.Caption, language) with { Turn = r.Transform.Rotation };
        }

        var widgets = new List<WidgetSprite>();
        root.GetComponentsInChildren(widgets, includeInactive: true);
        foreach (var w in widgets.Where(w => w.Sprite is not null))
        {
            var scale = Scale(w.Transform);
            yield return Caption(scope, w.Object.Path, w.Sprite!, w.Size.X * scale.X, w.Size.Y * scale.Y, w.Look, w.Caption, language) with { Turn = w.Transform.Rotation };
        }

        var looks = new List<PictureCaptions>();
        root.GetComponentsInChildren(looks, includeInactive: true);
        foreach (var p in looks)
        {
            var size = p.Object.GetComponent<WidgetSprite>()?.Size;
            var scale = Scale(p.Transform);
            foreach (var (look, caption) in p.Captions)
            {
                var (width, height) = size is { } s ? (s.X, s.Y) : (look.Width, look.Height);
                yield return Caption(scope, $"{p.Object.Path} ({look.Name})", look, width * scale.X, height * scale.Y, PictureLook.Solid, caption.Text, language) with { Turn = p.Transform.Rotation };
            }
        }

        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var l in labels.Where(l => l.Text.Length > 0 && l.FontSize > 0))
        {
            var scale = Scale(l.Transform);
            yield return new WrittenWord(scope, l.Object.Path, true, null, l.Size.X * scale.X, l.Size.Y * scale.Y, l.FontSize * scale.Y, 0, language, l.Text);
        }
    }

    private static WrittenWord Caption(string scope, string where, Sprite sprite, float width, float height, PictureLook look, string? text, Language language) =>
        new(scope, where, false, sprite.Name, width, height, 0, (int)look, language, text ?? "");

    private static Vector2 Scale(Transform transform) => new(MathF.Abs(transform.LossyScale.X), MathF.Abs(transform.LossyScale.Y));
}
