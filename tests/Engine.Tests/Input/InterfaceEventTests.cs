/*
 * Tests how pointer input becomes down, drag, up and click events on interface widgets, and when
 * the interface rather than the room holds the pointer. Stage sets up a loop, a camera and two
 * widgets that write to one shared journal, and turns world positions into screen points. Input
 * calls do not reach the widgets at once: a test calls Down, Move or Up and then steps the loop,
 * which hands the events out. Several events sent before one step may need more than one frame.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Input;

public sealed class InterfaceEventTests
{
    private sealed class Widget : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IClickHandler
    {
        public List<string> Journal { get; set; } = [];

        public Vector2 Dragged { get; private set; }

        public void OnPointerDown(PointerEventData data) => Journal.Add($"{Name}.down");

        public void OnPointerUp(PointerEventData data) => Journal.Add($"{Name}.up");

        /// <summary>
        /// Adds up the movement in world units, so a test can compare the total with the distance
        /// between two world positions.
        /// </summary>
        public void OnDrag(PointerEventData data)
        {
            Journal.Add($"{Name}.drag");
            Dragged += data.WorldDelta;
        }

        public void OnClick(PointerEventData data) => Journal.Add($"{Name}.click");
    }

    /// <summary>An interface camera over the origin with widgets "a" at x = -3 and "b" at x = 3, each 2 units wide.</summary>
    private sealed class Stage
    {
        /// <summary>
        /// Loop and Journal have initialisers and so exist before this body runs, which Add depends
        /// on. The closing step makes frame 1 pass before any input.
        /// </summary>
        public Stage()
        {
            var eye = new SceneObject("eye");
            Camera = eye.AddComponent(new Camera { Layer = Layers.UI });
            Loop.AddRoot(eye);
            A = Add("a", -3);
            B = Add("b", 3);
            Loop.Step(1 / 60.0);
        }

        public GameLoop Loop { get; } = new();

        public Camera Camera { get; }

        public List<string> Journal { get; } = [];

        public Widget A { get; }

        public Widget B { get; }

        public InputState Input => Loop.Input;

        /// <summary>
        /// Widgets at the same place are told apart by sortingOrder, where the higher one is on
        /// top.
        /// </summary>
        public Widget Add(string name, float x, int sortingOrder = 0)
        {
            var obj = new SceneObject(name) { Layer = Layers.UI };
            obj.Transform.LocalPosition = new Vector3(x, 0, 0);
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
            obj.AddComponent(new Drawn { Order = new DrawOrder(sortingOrder, 0) });
            var widget = obj.AddComponent(new Widget { Journal = Journal });
            Loop.AddRoot(obj);
            return widget;
        }

        /// <summary>
        /// Lets tests speak in world units: widget a covers x from -4 to -2 and b from 2 to 4,
        /// whatever the screen size is.
        /// </summary>
        public Vector2 Screen(float x, float y = 0) => Camera.WorldToScreen(new Vector3(x, y, 0));

        public void Down(float x, float y = 0) => Input.PointerDown(Screen(x, y).X, Screen(x, y).Y);

        public void Move(float x, float y = 0) => Input.PointerMove(Screen(x, y).X, Screen(x, y).Y);

        public void Up(float x, float y = 0) => Input.PointerUp(Screen(x, y).X, Screen(x, y).Y);

        public void Step() => Loop.Step(1 / 60.0);
    }

    [Fact]
    public void A_press_released_over_its_widget_is_a_click_and_the_interface_holds_the_pointer_through_the_release_frame()
    {
        var stage = new Stage();

        stage.Down(-3);
        stage.Step();
        Assert.True(stage.Input.PressedThisFrame);
        Assert.True(stage.Input.InterfaceHasPointer);
        Assert.Same(stage.A.Object, stage.Loop.Interface.Pressed);
        stage.Step();
        Assert.True(stage.Input.InterfaceHasPointer);
        stage.Up(-3);
        stage.Step();
        Assert.True(stage.Input.ReleasedThisFrame);
        // The hold lasts through the frame of the release, so room code that looks at the release
        // in that frame can still tell it belonged to the interface. It ends one step later.
        Assert.True(stage.Input.InterfaceHasPointer);
        stage.Step();

        Assert.False(stage.Input.InterfaceHasPointer);
        Assert.Null(stage.Loop.Interface.Pressed);
        Assert.Equal(["a.down", "a.up", "a.click"], stage.Journal);
    }

    /// <summary>
    /// A press called off ends on its widget with no click, lets the pointer go, and leaves the room its next press: a
    /// later press and release on the same widget are a click of their own, and a release alone is nothing.
    /// </summary>
    [Fact]
    public void A_press_called_off_is_released_without_a_click_and_the_next_press_is_a_press_of_its_own()
    {
        var stage = new Stage();

        stage.Down(-3);
        stage.Step();
        stage.Input.PointerCancel();
        stage.Step();
        Assert.True(stage.Input.CancelledThisFrame);
        // A cancel must not look like a release, or room code would act on a press that was called
        // off.
        Assert.False(stage.Input.ReleasedThisFrame);
        Assert.False(stage.Input.IsHeld);
        stage.Step();
        Assert.False(stage.Input.InterfaceHasPointer);
        Assert.Null(stage.Loop.Interface.Pressed);

        // The cancel already ended the press, so this release belongs to none and adds no line to
        // the journal.
        stage.Up(-3);
        stage.Step();
        // With no press held there is nothing to call off, so the flag stays false.
        stage.Input.PointerCancel();
        stage.Step();
        Assert.False(stage.Input.CancelledThisFrame);
        stage.Down(-3);
        stage.Step();
        stage.Up(-3);
        stage.Step();

        // The first down and up come from the cancelled press and have no click; the stray release
        // in between left nothing.
        Assert.Equal(["a.down", "a.up", "a.down", "a.up", "a.click"], stage.Journal);
    }

    [Fact]
    public void Drags_reach_the_pressed_widget_wherever_the_pointer_goes_and_a_release_elsewhere_is_no_click()
    {
        var stage = new Stage();

        stage.Down(-3);
        stage.Step();
        stage.Move(0, 1);
        stage.Step();
        stage.Move(3);
        stage.Step();
        // The release lies over b, but b gets no event, and a gets its up without a click.
        stage.Up(3);
        stage.Step();

        Assert.Equal(["a.down", "a.drag", "a.drag", "a.up"], stage.Journal);
        // From -3 to 0 and on to 3 makes 6 across. The pointer went up by 1 and came back, so the
        // vertical sum is 0.
        Assert.Equal(6, stage.A.Dragged.X, 3);
        Assert.Equal(0, stage.A.Dragged.Y, 3);
    }

    [Fact]
    public void A_press_that_misses_every_widget_reaches_none_and_leaves_the_pointer_to_the_room()
    {
        var stage = new Stage();

        // Zero lies in the gap between the widgets, so the press belongs to the room, and moving
        // onto a afterwards does not hand it over.
        stage.Down(0);
        stage.Step();
        Assert.False(stage.Input.InterfaceHasPointer);
        stage.Move(-3);
        stage.Step();
        stage.Up(-3);
        stage.Step();

        Assert.Empty(stage.Journal);
        Assert.False(stage.Input.InterfaceHasPointer);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_of_overlapping_widgets_only()
    {
        var stage = new Stage();
        // The orders at this spot are 2, 0 and -1, so a is covered, and neither a nor the widget
        // under it may add a line.
        stage.Add("over a", -3, sortingOrder: 2);
        stage.Add("under a", -3, sortingOrder: -1);

        stage.Down(-3);
        stage.Step();
        stage.Up(-3);
        stage.Step();

        Assert.Equal(["over a.down", "over a.up", "over a.click"], stage.Journal);
    }

    /// <summary>
    /// Each row holds events sent without a step between them, then the journal, where "|" closes a
    /// frame. In "down move-b move-a up" the press takes frame 1, then both moves merge into one
    /// drag that shares frame 2 with the release. In "down up move-away" the click still counts, as
    /// the release happened over a before the pointer left.
    /// </summary>
    public static TheoryData<string, string[]> TogetherCases => new()
    {
        { "down up", ["a.down", "|", "a.up", "a.click", "|"] },
        { "down up down up", ["a.down", "|", "a.up", "a.click", "|", "a.down", "|", "a.up", "a.click", "|"] },
        { "down move-away up", ["a.down", "|", "a.drag", "a.up", "|"] },
        { "down move-b move-a up", ["a.down", "|", "a.drag", "a.up", "a.click", "|"] },
        { "move-b down up move-b", ["b.down", "|", "b.up", "b.click", "|", "|"] },
        { "down up move-away", ["a.down", "|", "a.up", "a.click", "|", "|"] },
        { "down move-away", ["a.down", "|", "a.drag", "|"] },
    };

    // Events that reach the host within one frame are seen as a device would report them: at most one press or release
    // a frame, each at the place it happened.
    [Theory]
    [MemberData(nameof(TogetherCases))]
    public void Pointer_events_that_arrive_together_are_seen_one_press_or_release_a_frame_where_they_happened(string events, string[] expected)
    {
        var stage = new Stage();
        // The pointer starts over a, and this step uses up the move so that it does not mix with
        // the events under test.
        stage.Move(-3);
        stage.Step();
        var x = -3f;
        foreach (var e in events.Split(' '))
        {
            switch (e)
            {
                case "down":
                    stage.Down(x);
                    break;
                case "up":
                    stage.Up(x);
                    break;
                default:
                    // Later presses and releases use this x. Any other word, such as "move-away",
                    // gives 0, the gap where no widget lies.
                    x = e switch { "move-b" => 3f, "move-a" => -3f, _ => 0f };
                    stage.Move(x);
                    break;
            }
        }

        // Steps as many frames as the expected list has bars, so trailing frames without events
        // are checked as well.
        for (var frame = 0; frame < expected.Count(s => s == "|"); frame++)
        {
            stage.Step();
            stage.Journal.Add("|");
        }

        Assert.Equal(expected, stage.Journal);
    }

    [Fact]
    public void The_back_key_is_seen_for_one_frame_and_two_presses_that_arrive_together_on_two_frames_in_their_order()
    {
        var stage = new Stage();
        stage.Input.BackKey();
        stage.Input.BackKey();
        // Sent after two back presses, this has to wait its turn: frame 1 shows the first back
        // press alone, and frame 2 the second together with the pointer press.
        stage.Down(-3);

        stage.Step();
        Assert.True(stage.Input.BackPressedThisFrame);
        Assert.False(stage.Input.PressedThisFrame);
        stage.Step();
        Assert.True(stage.Input.BackPressedThisFrame);
        Assert.True(stage.Input.PressedThisFrame);
        stage.Step();
        // Both back presses are used up by now, so the flag falls without any key-up call.
        Assert.False(stage.Input.BackPressedThisFrame);
        Assert.Equal(["a.down"], stage.Journal);
    }
}
