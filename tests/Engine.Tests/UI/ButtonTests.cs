/*
 * Drives a button with a simulated pointer and checks the callbacks it sends and the colour its
 * widget takes. The constructor builds a scene with a 100 × 50 button centred on (0, 0), binds its
 * four callbacks to a CallRecorder and steps once before any input. Since xUnit creates a new
 * instance for each test case, recorded calls and button state do not carry over. Tests then
 * press, move and release at points such as (0, 0), over the button, and (300, 0), well outside
 * it.
 */
using RoomEscape.Engine.Tests.Rendering;

namespace RoomEscape.Engine.Tests.UI;

public sealed class ButtonTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = new(0.3f, 0.3f, 0.3f);

    private readonly TestScene _scene = new();
    private readonly CallRecorder _recorder;
    private readonly Button _button;
    private readonly WidgetSprite _widget;

    public ButtonTests()
    {
        Build.Object("recorder", _scene.Root).Add(out _recorder);
        var built = Build.Button("button", _scene.Ui, "btn", 100, 50, click: (_recorder, nameof(CallRecorder.Clicked)))
            .OnPress(_recorder, nameof(CallRecorder.Pressed))
            .OnRelease(_recorder, nameof(CallRecorder.Released))
            .OnDrag(_recorder, nameof(CallRecorder.Dragged));
        _button = built.Get<Button>();
        _widget = built.Get<WidgetSprite>();
        // Four distinct colours let a test read the button's state from the widget's colour alone.
        _button.NormalColor = Red;
        _button.HoverColor = Green;
        _button.PressedColor = Blue;
        _button.DisabledColor = Grey;
        _scene.Step();
    }

    /// <summary>
    /// Each move while the button is held records one "drag", even off the button, and "release"
    /// comes wherever the pointer is let go. Only "click" depends on where the release happens.
    /// </summary>
    public static TheoryData<string, (float X, float Y)[], string[]> Gestures => new()
    {
        { "pressed and released over it", [(0, 0), (10, 5)], ["press", "drag", "release", "click"] },
        { "pressed on it, released off it", [(0, 0), (300, 0)], ["press", "drag", "release"] },
        { "pressed on it, dragged off and back", [(0, 0), (300, 0), (20, 0)], ["press", "drag", "drag", "release", "click"] },
        { "pressed off it, released over it", [(300, 0), (0, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_released_over_the_button(string gesture, (float X, float Y)[] path, string[] calls)
    {
        ArgumentNullException.ThrowIfNull(path);
        _scene.Press(path[0].X, path[0].Y);
        for (var i = 1; i < path.Length; i++)
        {
            _scene.Move(path[i].X, path[i].Y);
        }

        _scene.Release(path[^1].X, path[^1].Y);
        Assert.True(calls.SequenceEqual(_recorder.Calls), $"{gesture}: {string.Join(", ", _recorder.Calls)}");
    }

    [Fact]
    public void The_state_colours_follow_the_pointer()
    {
        Assert.Equal(Red, _widget.Color);
        _scene.Press(0, 0);
        Assert.Equal((ButtonState.Pressed, Blue), (_button.State, _widget.Color));
        _scene.Move(300, 0);
        // The pointer is still down here: leaving shows the normal colour, and coming back shows
        // the pressed one again without a new press.
        Assert.Equal((ButtonState.Normal, Red), (_button.State, _widget.Color));
        _scene.Move(0, 0);
        Assert.Equal(Blue, _widget.Color);
        _scene.Release(0, 0);
        Assert.Equal((ButtonState.Hover, Green), (_button.State, _widget.Color));
        _scene.Move(300, 0);
        Assert.Equal((ButtonState.Normal, Red), (_button.State, _widget.Color));
        _scene.Move(10, 10);
        Assert.Equal(Green, _widget.Color);

        _button.HoverColor = Color.White.WithAlpha(0.01f);
        // A changed state colour reaches the widget at once while that state is showing; the drawn
        // item is read after the next step.
        Assert.Equal(0.01f, _widget.Color.A);
        _scene.Step();
        Assert.Equal(0.01f, _scene.ItemOf(_widget).Color.A, 4);
    }

    [Fact]
    public void A_disabled_button_greys_and_ignores_the_pointer_but_still_takes_the_press_from_the_rooms()
    {
        _button.IsEnabled = false;
        Assert.Equal((ButtonState.Disabled, Grey), (_button.State, _widget.Color));

        _scene.Press(0, 0);
        Assert.True(_scene.Loop.Input.InterfaceHasPointer);
        _scene.Move(5, 0);
        _scene.Release(5, 0);
        Assert.Empty(_recorder.Calls);
        Assert.Equal(Grey, _widget.Color);

        _button.IsEnabled = true;
        // Enabling returns the button to its normal colour, not the hover one, although the
        // pointer was last released over it.
        Assert.Equal(Red, _widget.Color);
        _scene.Tap(0, 0);
        Assert.Equal(["press", "release", "click"], _recorder.Calls);
    }

    [Fact]
    public void Disabling_a_held_button_cancels_its_click()
    {
        _scene.Press(0, 0);
        _button.IsEnabled = false;
        // Enabled again before the release, so it is the act of disabling that drops the press.
        // Neither "release" nor "click" follows.
        _button.IsEnabled = true;
        _scene.Release(0, 0);
        Assert.Equal(["press"], _recorder.Calls);
    }

    [Fact]
    public void Unset_state_colours_derive_from_the_widget_colour()
    {
        var widget = Build.Widget("plain", _scene.Ui, "p", 40, 40).At(0, 200).Tint(new Color(1, 0.5f, 0)).Get<WidgetSprite>();
        var plain = widget.Object.AddComponent<Button>();
        widget.FitCollider();
        _scene.Step();
        Assert.Equal(new Color(1, 0.5f, 0), plain.NormalColor);
        Assert.Equal(plain.NormalColor, plain.HoverColor);

        _scene.Press(0, 200);
        Assert.True(widget.Color.R < 1 && widget.Color.G < 0.5f);
        plain.IsEnabled = false;
        // Half of the normal colour: 1 becomes 0.5 and 0.5 becomes 0.25. The widget was showing
        // its darker pressed colour at that moment, so the result must come from NormalColor and
        // not from what was on show.
        Assert.Equal(new Color(0.5f, 0.25f, 0), widget.Color);
    }
}
