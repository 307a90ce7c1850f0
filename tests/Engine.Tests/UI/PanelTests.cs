/*
 * Checks what a panel does to the widgets beneath it: how its alpha multiplies into theirs and how
 * its clip rectangle limits what is drawn. Each test builds nested panels, steps the scene and
 * inspects the drawn items, then changes one panel and steps again, because items reflect the tree
 * as of the last step.
 */
using RoomEscape.Engine.Tests.Rendering;

namespace RoomEscape.Engine.Tests.UI;

public sealed class PanelTests
{
    [Fact]
    public void Alpha_multiplies_through_nested_panels_and_a_transparent_panel_hides_everything_below()
    {
        var scene = new TestScene();
        var outer = Build.Panel("outer", scene.Ui, alpha: 0.5f).Get<Panel>();
        var inner = Build.Panel("inner", outer.Object, alpha: 0.5f).Get<Panel>();
        var own = Build.Widget("own", inner.Object, "w", 10, 10).Get<WidgetSprite>();
        own.Alpha = 0.8f;
        // A widget on the panel's own object is faded by that panel too: 0.5 × 0.5 = 0.25. The
        // child adds its own 0.8 and ends at 0.2.
        var onPanel = inner.Object.AddComponent<WidgetSprite>();
        onPanel.Sprite = new Sprite("p", 10, 10);
        scene.Step();

        Assert.Equal(0.2f, own.EffectiveAlpha, 4);
        Assert.Equal(0.2f, scene.ItemOf(own).Color.A, 4);
        Assert.Equal(0.25f, scene.ItemOf(onPanel).Color.A, 4);
        Assert.Equal(0.25f, inner.EffectiveAlpha, 4);

        outer.Alpha = 0;
        scene.Step();
        Assert.Empty(scene.ItemsOf(Layers.UI));
    }

    [Fact]
    public void A_clipping_panel_clips_what_lies_across_its_edge_and_leaves_out_what_lies_beyond_it()
    {
        var scene = new TestScene(1920, 1080);
        var window = Build.Panel("window", scene.Ui).At(100, 0).Clip(200, 100).Object;
        var inside = Build.Widget("inside", window, "w", 50, 50).Get<WidgetSprite>();
        var across = Build.Widget("across", window, "w", 50, 50).At(100, 0).Get<WidgetSprite>();
        // Spans y 55 to 105, wholly above the window's top edge at 50.
        var beyond = Build.Widget("beyond", window, "w", 50, 50).At(0, 80).Get<WidgetSprite>();
        var nested = Build.Panel("nested", window).At(-150, 0).Clip(100, 100).Object;
        var corner = Build.Widget("corner", nested, "w", 50, 50).Get<WidgetSprite>();
        var outside = Build.Widget("outside", scene.Ui, "w", 50, 50).At(400, 0).Get<WidgetSprite>();
        scene.Step();

        // The window spans interface x 0..200, y −50..50: screen 960..1260, 465..615 at 1.5 pixels a unit.
        var clip = new Rect(960, 465, 300, 150);
        Assert.Equal(clip, scene.ItemOf(inside).Clip);
        Assert.True(scene.ItemOf(inside).HasClip);
        Assert.Equal(clip, scene.ItemOf(across).Clip);
        Assert.False(scene.Draws(beyond));
        // The nested panel spans x −100..0 and meets the window only at x 0: nothing of it shows.
        Assert.False(scene.Draws(corner));
        Assert.False(scene.ItemOf(outside).HasClip);

        nested.Transform.LocalPosition = new System.Numerics.Vector3(-100, 0, 0);
        scene.Step();
        // The nested panel now spans x −50 to 50, and nested clips intersect: only 0 to 50 is
        // inside the window, which is 75 pixels wide from 960.
        Assert.Equal(new Rect(960, 465, 75, 150), scene.ItemOf(corner).Clip);
    }
}
