/*
 * Shares one changeable text source between a room picture, an interface widget and a label, and
 * reads back what each has drawn after a step. Drawn collects the three texts in the order
 * picture, widget, label.
 */
namespace RoomEscape.Engine.Tests.Rendering;

/// <summary>A caption or label text read from a source: each frame draws what the source says then, until a fixed text replaces it.</summary>
public sealed class TextSourceTests
{
    private sealed class Words : ITextSource
    {
        public string? Text { get; set; }
    }

    [Fact]
    public void A_picture_and_a_label_draw_what_their_source_says_at_each_frame_until_a_fixed_text_replaces_it()
    {
        var scene = new TestScene(roomSize: 3.6f);
        var words = new Words { Text = "OPEN" };
        var renderer = Build.Object("lamp", scene.Root).Sprite("lamp", 120, 80).Get<SpriteRenderer>();
        var widget = Build.Object("sign", scene.Ui).Widget("sign", 40, 40).Get<WidgetSprite>();
        var label = Build.Label("note", scene.Ui, "fixed").Get<Label>();
        renderer.CaptionSource = words;
        widget.CaptionSource = words;
        label.TextSource = words;
        scene.Step();
        // The text changes without touching the renderers, so the new word can appear only if the
        // source is read again in the next frame.
        words.Text = "開";
        scene.Step();

        Assert.Equal(new string?[] { "開", "開", "開" }, Drawn(scene, renderer, widget, label));

        // Setting a fixed text drops the source, so the null that follows affects only the widget,
        // which still reads from it.
        renderer.Caption = "2475";
        label.Text = "fixed";
        words.Text = null;
        scene.Step();

        Assert.Equal(new string?[] { "2475", null, "fixed" }, Drawn(scene, renderer, widget, label));
        Assert.Null(renderer.CaptionSource);
        Assert.Null(label.TextSource);
    }

    private static string?[] Drawn(TestScene scene, SpriteRenderer renderer, WidgetSprite widget, Label label)
    {
        scene.Loop.Display.TryFind(renderer, out var lamp);
        scene.Loop.Display.TryFind(widget, out var sign);
        // A label may have no item at all, which counts as null here.
        var note = scene.Loop.Display.TryFind(label, out var text) ? text.Text : null;
        return [lamp.Caption, sign.Caption, note];
    }
}
