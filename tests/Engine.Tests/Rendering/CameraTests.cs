/*
 * Checks how cameras convert between world units and screen pixels, and how drawn items scale with
 * the screen. One test maps the centre and two opposite corners of the room camera's view to the
 * screen, then turns a point back again. The other builds a picture and a label, steps the scene
 * so that it draws, and compares the items with pixel positions worked out by hand. AssertNear
 * compares vectors by component to two decimal places.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    public void The_room_camera_maps_its_view_onto_the_whole_screen(int width, int height)
    {
        var scene = new TestScene(width, height, roomSize: 7.39f);
        scene.RoomCamera.Transform.Position = new Vector3(35, 0.4f, -10);
        var camera = scene.RoomCamera;
        // The camera's size is half the view's height, so the half width follows from the aspect
        // ratio: 7.39 * 1280 / 720 is about 13.14 units.
        var halfWidth = 7.39f * width / height;

        Assert.Equal(height / 14.78f, camera.PixelsPerUnit, 3);
        AssertNear(new Vector2(width / 2f, height / 2f), camera.WorldToScreen(new Vector3(35, 0.4f, 0)));
        AssertNear(Vector2.Zero, camera.WorldToScreen(new Vector3(35 - halfWidth, 0.4f + 7.39f, 0)));
        AssertNear(new Vector2(width, height), camera.WorldToScreen(new Vector3(35 + halfWidth, 0.4f - 7.39f, 0)));
        AssertNear(new Vector2(36.5f, -2f), camera.ScreenToWorld(camera.WorldToScreen(new Vector3(36.5f, -2f, 3))));
        var view = camera.ViewRect;
        AssertNear(new Vector2(35 - halfWidth, 0.4f - 7.39f), new Vector2(view.X, view.Y));
        AssertNear(new Vector2(2 * halfWidth, 14.78f), new Vector2(view.Width, view.Height));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Drawn_rectangles_and_font_sizes_follow_the_screen_size(int width, int height)
    {
        var scene = new TestScene(width, height, roomSize: 5f);
        var picture = Build.Object("picture", scene.Root).At(1, 1).Scale(2).Sprite("pic", 150, 100).Get<SpriteRenderer>();
        var label = Build.Label("label", scene.Ui, "Hello", fontSize: 24, width: 200, height: 40).At(-640, 360).Pivot(0, 1).Get<Label>();
        scene.Step();

        // A size of 5 shows 10 units of height, so at 720 pixels a unit is 72. The 150 by 100
        // sprite is 1.5 by 1 units, doubled by the scale to 216 by 144 pixels, and its centre
        // lands at (712, 288) because screen y grows downwards.
        var roomPixels = height / 10f;
        var item = scene.ItemOf(picture);
        Assert.Equal((width / 2f) + roomPixels, item.X, 2);
        Assert.Equal((height / 2f) - roomPixels, item.Y, 2);
        Assert.Equal(3 * roomPixels, item.Width, 2);
        Assert.Equal(2 * roomPixels, item.Height, 2);
        Assert.Equal("pic", item.Sprite);

        var interfacePixels = height / 720f;
        var text = scene.ItemOf(label);
        Assert.Equal(DrawKind.Label, text.Kind);
        Assert.Equal("Hello", text.Text);
        Assert.Equal(24 * interfacePixels, text.FontSize, 2);
        // Pivot at the top left, placed at the virtual screen's top left corner (a 16:9 screen).
        Assert.Equal(100 * interfacePixels, text.X, 2);
        // The item's position is the centre of the 200 by 40 box, hence 100 and 20 interface
        // pixels from the corner; at a height of 1080 these become 150 and 30.
        Assert.Equal(20 * interfacePixels, text.Y, 2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
