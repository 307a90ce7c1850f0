namespace RoomEscape.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameTests
{
    [Fact]
    public void Building_the_display_list_of_a_steady_frame_allocates_nothing()
    {
        var scene = Crowd();
        // Long enough a warm-up that the runtime has finished tiering the frame's code up.
        scene.Step(120);
        Assert.True(scene.Loop.Display.Count > 450, $"only {scene.Loop.Display.Count} items");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            scene.Loop.Display.Build();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_steady_frame_with_buttons_a_room_camera_and_a_canvas_allocates_nothing()
    {
        var scene = Crowd();
        var roomCamera = scene.RoomCamera.Object.AddComponent<Engine.RoomCamera>();
        roomCamera.SetRoom("Room1", 0, 0, 30, 14);
        Build.Object("CameraTarget", scene.Root);
        var canvas = Build.Canvas("Canvas", scene.Ui, sortingOrder: 5).Object;
        var grid = Build.Object("Body", canvas).Stretch(100, 100, 100, 100).Grid(200, 100, 5, 5, columns: 2).Object;
        for (var i = 0; i < 6; i++)
        {
            Build.Object($"cell{i}", grid).Image(new Sprite("icon", 64, 64)).UiButton().Child("name", c => c.Stretch().Text($"Game {i}"));
        }

        // The pointer moves over the buttons without pressing: hover colours are worked out, nothing is pressed.
        for (var i = 0; i < 10; i++)
        {
            scene.Loop.Input.PointerMove(640 + i, 330);
            scene.Step();
        }

        // Only the frames are counted: handing the host's events over is not part of a frame.
        var allocated = 0L;
        for (var i = 0; i < 50; i++)
        {
            scene.Loop.Input.PointerMove(640 + (i % 20), 330);
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(ButtonState.Hover, scene.Loop.Interface.WidgetAt(new System.Numerics.Vector2(650, 330))!.GetComponent<Button>()!.State);
    }

    /// <summary>Two hundred room pictures, a hundred and fifty buttons with labels, and a clipped panel of widgets.</summary>
    private static TestScene Crowd()
    {
        var scene = new TestScene();
        for (var i = 0; i < 200; i++)
        {
            Build.Object($"thing{i}", scene.Root).At((i % 20) - 9, (i / 20) - 4.5f, i % 3).Sprite($"pic{i % 7}", 80, 80, i % 4).Box(0.8f, 0.8f);
        }

        var menu = Build.Panel("menu", scene.Ui, depth: 2).Object;
        for (var i = 0; i < 150; i++)
        {
            Build.Button($"button{i}", menu, "btn", 60, 30, depth: i % 5).At((i % 15 * 80) - 560, (i / 15 * 60) - 270)
                .Child("label", label => label.Label($"Button {i}", 18, 60, 30, depth: 6));
        }

        var list = Build.Panel("list", scene.Ui, depth: 3, alpha: 0.8f).Clip(400, 300).Object;
        for (var i = 0; i < 100; i++)
        {
            var row = Build.Widget($"row{i}", list, "row", 380, 28, depth: 1).At(0, 140 - (i * 30)).Object;
            row.GetComponent<WidgetSprite>()!.FillAmount = (i % 10) / 10f;
        }

        return scene;
    }
}
