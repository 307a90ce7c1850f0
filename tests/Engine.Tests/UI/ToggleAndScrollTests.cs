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
        Assert.Equal(3, recorder.Calls.Count);

        scene.Tap(240, 0);
        Assert.True(toggles[2].Value);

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
            var row = Build.Widget($"row{i}", view.Content, "row", 200, 50).At(0, 25 - (i * 50)).Collider().Add<ScrollViewDrag>();
            rows[i] = row.Get<WidgetSprite>();
        }

        scene.Step();
        Assert.Equal([true, true, false], rows.Take(3).Select(scene.Draws));

        scene.Press(0, 0);
        scene.Move(30, 120);
        Assert.Equal(120, view.Offset.Y, 3);
        Assert.Equal(0, view.Offset.X);
        Assert.False(scene.Draws(rows[0]));
        Assert.True(scene.Draws(rows[3]));

        scene.Move(0, 1000);
        scene.Release(0, 1000);
        Assert.Equal(new Vector2(0, 300), view.Offset);
        Assert.Equal(25 - 350 + 300, rows[7].Transform.Position.Y);
        Assert.True(scene.Draws(rows[7]));
    }
}
