/*
 * Checks toggles that share a group, and scroll views that move and clip their content. Pointer
 * input goes through a TestScene, and results are read from widget state, drawn items, recorded
 * calls or a physics query for the topmost collider at a point. The two button-in-list tests share
 * the ListOverCover layout, where a full-screen cover lies behind the list, so that a press the
 * list does not take has somewhere else to land.
 */
using System.Numerics;
using RoomEscape.Engine.Tests.Rendering;

namespace RoomEscape.Engine.Tests.UI;

public sealed class ToggleAndScrollTests
{
    [Fact]
    public void In_a_toggle_group_one_toggle_is_on_and_clicking_it_again_keeps_it_on()
    {
        var scene = new TestScene();
        Build.Object("recorder", scene.Root).Add(out CallRecorder recorder);
        var group = Build.UiObject("tabs", scene.Ui).Add(out ToggleGroup tabs).Object;
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var tab = Build.Widget($"tab{i}", group, "tab", 100, 50).At(i * 120, 0).Collider().Add(out Toggle toggle);
            toggle.Checkmark = Build.Widget("mark", tab, "mark", 20, 20).Object;
            toggle.Group = tabs;
            toggle.OnChange.Add(new Binding(recorder, nameof(CallRecorder.Changed)));
            toggles[i] = toggle;
        }

        toggles[0].Value = true;
        scene.Step();
        scene.Tap(240, 0);
        Assert.Same(toggles[2], tabs.Active);
        Assert.Equal([false, false, true], toggles.Select(t => t.Value));
        Assert.Equal([false, false, true], toggles.Select(t => t.Checkmark!.ActiveSelf));
        // Setting a value in code notifies as a tap does: one call for toggle 0 going on, then one
        // for it going off and one for toggle 2 going on.
        Assert.Equal(3, recorder.Calls.Count);

        scene.Tap(240, 0);
        Assert.True(toggles[2].Value);

        // Only with this set can a tap on the active toggle leave the group with none on.
        tabs.AllowSwitchOff = true;
        scene.Tap(240, 0);
        Assert.Null(tabs.Active);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_with_drags_up_to_its_edges_and_shows_only_its_window()
    {
        var scene = new TestScene();
        var view = Build.ScrollView("list", scene.Ui, 200, 100, 200, 400).Get<ScrollView>();
        var rows = new WidgetSprite[8];
        for (var i = 0; i < rows.Length; i++)
        {
            // Row i is centred at 25 − 50i, so the window, y −50 to 50, holds exactly rows 0 and
            // 1. Row 2 only touches its lower edge and is not drawn.
            var row = Build.Widget($"row{i}", view.Content, "row", 200, 50).At(0, 25 - (i * 50)).Collider();
            rows[i] = row.Get<WidgetSprite>();
        }

        scene.Step();
        Assert.Equal([true, true, false], rows.Take(3).Select(scene.Draws));

        scene.Press(0, 0);
        scene.Move(30, 120);
        // Content follows the pointer one to one, but it is no wider than the window, so the
        // sideways 30 has no effect.
        Assert.Equal(120, view.Offset.Y, 3);
        Assert.Equal(0, view.Offset.X);
        Assert.False(scene.Draws(rows[0]));
        Assert.True(scene.Draws(rows[3]));

        scene.Move(0, 1000);
        scene.Release(0, 1000);
        // The limit is the content height less the window height, 400 − 100 = 300, however far the
        // pointer goes.
        Assert.Equal(new Vector2(0, 300), view.Offset);
        Assert.Equal(25 - 350 + 300, rows[7].Transform.Position.Y);
        Assert.True(scene.Draws(rows[7]));
    }

    /// <summary>A list over a full-screen cover, as popups have: a window of 200 × 100 at depth 2 over a cover at depth 1.</summary>
    private static (TestScene Scene, ScrollView View, CallRecorder Recorder, SceneObject[] Buttons) ListOverCover()
    {
        var scene = new TestScene();
        Build.Object("recorder", scene.Root).Add(out CallRecorder recorder);
        Build.UiObject("cover", scene.Ui).Panel(1).Fill(Color.Black, 2000, 2000).Collider();
        var view = Build.ScrollView("list", scene.Ui, 200, 100, 200, 400, depth: 2).Get<ScrollView>();
        var buttons = new SceneObject[8];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Rows are 40 high at a spacing of 50, which leaves 10-unit gaps where a press can
            // miss the buttons.
            buttons[i] = Build.Widget($"row{i}", view.Content, "row", 100, 40).At(0, 25 - (i * 50))
                .Button((recorder, nameof(CallRecorder.Clicked))).Object;
        }

        scene.Step();
        return (scene, view, recorder, buttons);
    }

    [Fact]
    public void A_press_on_a_button_in_a_scroll_view_clicks_it_until_it_moves_then_it_scrolls_the_view_and_never_clicks()
    {
        var (scene, view, recorder, buttons) = ListOverCover();

        scene.Tap(0, 25);
        Assert.Equal(["click"], recorder.Calls);

        // Over the window between two rows the window itself takes the press, not the cover below it.
        Assert.Same(view.Object, scene.Loop.Physics.OverlapPoint(new Vector2(80, 0), Layers.UI)?.Object);

        scene.Press(0, 25);
        scene.Move(0, 45);
        scene.Move(0, 75);
        scene.Release(0, 75);
        // The pointer moved from 25 to 75, and the content by the same 50. The recorder still
        // holds only the click from the earlier tap, so the drag took the press over from the
        // button.
        Assert.Equal(50, view.Offset.Y, 3);
        Assert.Equal(["click"], recorder.Calls);
        Assert.NotEqual(ButtonState.Pressed, buttons[0].GetComponent<Button>()!.State);
    }

    [Fact]
    public void A_widget_scrolled_out_of_the_window_takes_no_press_and_one_scrolled_in_does()
    {
        var (scene, view, recorder, buttons) = ListOverCover();
        var below = buttons[3].GetComponent<Collider2D>()!;

        // Row 3 lies below the window: its centre shows the cover, which takes the press.
        Assert.Equal("cover", scene.Loop.Physics.OverlapPoint(below.WorldCenter, Layers.UI)?.Object.Name);
        scene.Tap(below.WorldCenter.X, below.WorldCenter.Y);
        Assert.Empty(recorder.Calls);

        // Brings row 3 from y −125 to 25, inside the window. The collider's centre is read anew
        // afterwards, since it has moved with the content.
        view.Offset = new Vector2(0, 150);
        scene.Step();
        Assert.Same(below, scene.Loop.Physics.OverlapPoint(below.WorldCenter, Layers.UI));
        scene.Tap(below.WorldCenter.X, below.WorldCenter.Y);
        Assert.Equal(["click"], recorder.Calls);
    }
}
