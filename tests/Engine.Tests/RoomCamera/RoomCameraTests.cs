/*
 * Tests the camera that follows a target through named rooms, keeps its view inside the current
 * room, and can be panned and zoomed. The constructor sets up three rooms, a target and the
 * camera, and runs one step so that the camera has found its target before each test. Tests then
 * move the target or the pointer, step the scene and compare the view's centre with AssertView.
 * The screen is 1280 by 720, so interface pixels given to the pointer helpers are also screen
 * pixels.
 */
using System.Numerics;
using RoomEscape.Engine.Tests.Rendering;

namespace RoomEscape.Engine.Tests.RoomCamera;

public sealed class RoomCameraTests
{
    // A 16:9 view of orthographic size 7.39 is 26.27 × 14.78 world units.
    private const float HalfWidth = 7.39f * 16 / 9;

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so no scene, pan or
    /// zoom carries over.
    /// </summary>
    private readonly TestScene _scene = new();
    private readonly Engine.RoomCamera _camera;
    private readonly SceneObject _target;

    public RoomCameraTests()
    {
        _target = Build.Object("CameraTarget", _scene.Root).At(0, 0.4f).Object;
        _camera = Build.RoomCamera("Room Camera", 7.39f, depth: 2);
        // A room is given by its centre and then its size: Room1 covers x from -16 to 16 and is
        // exactly as high as the view, so the view cannot move vertically there.
        _camera.SetRoom("Room1", 0, 0.55f, 32, 14.78f);
        _camera.SetRoom("Room2", 35, 0.55f, 27.8f, 13);
        _camera.SetRoom("Room3", 70, 0.55f, 40, 20);
        _scene.Loop.AddRoot(_camera.Object);
        _scene.Step();
    }

    private Vector2 View => new(_camera.Transform.Position.X, _camera.Transform.Position.Y);

    [Fact]
    public void It_finds_the_target_by_name_and_follows_it_inside_the_current_room()
    {
        Assert.Same(_target.Transform, _camera.Target);
        Assert.Equal(("Room1", 1), (_camera.CurrentRoomName, _camera.CurrentRoomNumber));
        AssertView(0, 0.55f);

        _target.Transform.LocalPosition = new Vector3(10, 3, 0);
        _scene.Step();
        // The target at x 10 would show space beyond the right wall at 16, so the centre stops at
        // 16 - 13.14 = 2.86.
        AssertView(16 - HalfWidth, 0.55f);

        // A room lower and narrower than the view keeps the view on the room's centre.
        _target.Transform.LocalPosition = new Vector3(35, 0.4f, 0);
        _scene.Step();
        Assert.Equal("Room2", _camera.CurrentRoomName);
        AssertView(35, 0.55f);
        Assert.Equal(-10, _camera.Transform.Position.Z);
    }

    [Fact]
    public void Without_numeric_boundaries_it_goes_wherever_the_target_goes()
    {
        _camera.UseNumericBoundaries = false;
        _target.Transform.LocalPosition = new Vector3(20, 0.4f, 0);
        _scene.Step();
        AssertView(20, 0.4f);

        _camera.UseNumericBoundaries = true;
        // Applies the boundaries at once, without a step. The target at x 20 lies between Room1,
        // which ends at 16, and Room2, which begins at 21.1, so Room1 stays current and the view
        // returns to its edge.
        _camera.RecomputeScreenSize();
        AssertView(16 - HalfWidth, 0.55f);
    }

    [Fact]
    public void A_drag_in_the_rooms_pans_within_the_room_and_a_new_room_drops_the_pan()
    {
        _target.Transform.LocalPosition = new Vector3(70, 0.55f, 0);
        _scene.Step();
        var pixels = _camera.Camera!.PixelsPerUnit;
        _scene.Press(0, 0);
        // The view moves against the pointer, as if the room were being pulled: one unit's worth
        // of pixels to the left moves the view one unit to the right, from 70 to 71.
        _scene.Move(-pixels, 0);
        AssertView(71, 0.55f);
        _scene.Move(-pixels, pixels);
        _scene.Release(-pixels, pixels);
        AssertView(71, -0.45f);
        Assert.Equal(new Vector2(1, -1), _camera.PanOffset, new Vector2Comparer());

        // Far beyond the room's right edge at x 90: the view stops at the edge.
        _scene.Press(0, 0);
        _scene.Move(-40 * pixels, 0);
        _scene.Release(-40 * pixels, 0);
        AssertView(90 - HalfWidth, -0.45f);

        // Entering Room2 clears the pan, which belonged to the room just left.
        _target.Transform.LocalPosition = new Vector3(35, 0.55f, 0);
        _scene.Step();
        Assert.Equal(Vector2.Zero, _camera.PanOffset, new Vector2Comparer());
    }

    [Fact]
    public void A_drag_that_began_on_a_widget_or_while_the_camera_was_off_does_not_pan()
    {
        _target.Transform.LocalPosition = new Vector3(70, 0.55f, 0);
        Build.Widget("menu", _scene.Ui, "menu", 100, 100).At(300, 0).Collider();
        _scene.Step();

        // The press lands on the widget's collider, so the whole drag belongs to the widget, even
        // after the pointer has left it.
        _scene.Press(300, 0);
        _scene.Move(100, 0);
        _scene.Release(100, 0);
        AssertView(70, 0.55f);

        // The camera is off only during the press. Enabling it again with the pointer still down
        // must not make it take up the drag halfway.
        _camera.Enabled = false;
        _scene.Press(0, 0);
        _camera.Enabled = true;
        _scene.Move(-100, 0);
        _scene.Release(-100, 0);
        AssertView(70, 0.55f);
    }

    [Fact]
    public void While_disabled_it_leaves_the_camera_where_it_is()
    {
        _camera.Enabled = false;
        _camera.Transform.Position = new Vector3(1, 2, -10);
        _target.Transform.LocalPosition = new Vector3(5, 0, 0);
        _scene.Step();
        AssertView(1, 2);
    }

    [Fact]
    public void Zoom_stays_within_its_limits_and_the_view_stays_inside_the_room()
    {
        var camera = _camera.Camera!;
        Assert.Equal((3.695f, 7.39f), (_camera.MinOrthographicSize, _camera.MaxOrthographicSize));

        // The request is below the minimum, so the size stops at 3.695, half the maximum, and the
        // view is half as wide and high.
        _camera.Zoom(0.1f);
        Assert.Equal(3.695f, camera.OrthographicSize);
        _target.Transform.LocalPosition = new Vector3(-14, -6, 0);
        _scene.Step();
        // The target is near the lower left corner, so both axes are held: x at -16 + 6.57 =
        // -9.43, and y at the room's bottom of -6.84 plus 3.695, which is -3.145.
        AssertView(-16 + (HalfWidth / 2), 0.55f - 7.39f + 3.695f);

        _camera.ZoomTo(100);
        Assert.Equal(7.39f, camera.OrthographicSize);
        // Growing the view moves its centre back inside the room at once; no step is needed.
        AssertView(-16 + HalfWidth, 0.55f);
    }

    [Fact]
    public void Rooms_are_named_Room1_to_Room4()
    {
        Assert.True(_camera.TryGetRoom("Room3", out var room3));
        // The rectangle starts at the corner with the lowest x and y: 70 - 20 = 50 and 0.55 - 10 =
        // -9.45.
        Assert.Equal(new Rect(50, -9.45f, 40, 20), room3);
        Assert.False(_camera.TryGetRoom("Room4", out _));
        // Room4 is merely not set, so asking for it fails without an error, whereas an unknown
        // name is refused and logs the only one.
        Assert.False(_camera.SetRoom("Room5", new Rect(0, 0, 1, 1)));
        Assert.Equal(1, _scene.Loop.Log.ErrorCount);
    }

    private void AssertView(float x, float y)
    {
        Assert.Equal(x, View.X, 3);
        Assert.Equal(y, View.Y, 3);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
