/*
 * Checks the canvas side of the interface: scaling to the screen, anchored rectangles, grids,
 * group fading, runtime pictures and scroll windows. Each scene test builds a small tree with
 * Build, steps the scene so that layout and drawing catch up, and then reads back either the
 * rectangles or the drawn items. Rectangles are in canvas units with y up, while drawn items are
 * in screen pixels with y down, so expected values often pass through the scale factor. Input
 * tests tap or drag at interface positions and look at what a CallRecorder received.
 */
using System.Buffers.Binary;
using System.Numerics;
using RoomEscape.Engine.Tests.Rendering;

namespace RoomEscape.Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// A match of 0 takes the width ratio and 1 the height ratio; between them the logarithms are
    /// blended. For 2400 × 1080 against 1280 × 720 the ratios are 1.875 and 1.5, and a match of 0.5
    /// gives √(1.875 × 1.5) ≈ 1.677, not the plain average of 1.6875.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1f, 1.5f)]
    [InlineData(1280, 720, 1920, 1080, 0f, 1.5f)]
    [InlineData(1280, 720, 2400, 1080, 0f, 1.875f)]
    [InlineData(1280, 720, 2400, 1080, 1f, 1.5f)]
    [InlineData(1280, 720, 2400, 1080, 0.5f, 1.6770510f)]
    [InlineData(720, 1280, 1080, 2400, 0f, 1.5f)]
    public void The_scaler_matches_width_height_or_a_blend_on_a_log_scale(
        float referenceWidth, float referenceHeight, float screenWidth, float screenHeight, float match, float factor)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(referenceWidth, referenceHeight), MatchWidthOrHeight = match };
        Assert.Equal(factor, scaler.ScaleFactorFor(screenWidth, screenHeight), 4);
    }

    [Fact]
    public void A_canvas_covers_the_screen_and_its_rectangles_follow_anchors_and_offsets_through_a_resize()
    {
        var scene = new TestScene(1920, 1080);
        var canvas = Build.Canvas("Canvas", scene.Ui, sortingOrder: 10, matchWidthOrHeight: 1).Get<Canvas>();
        // Anchored along the whole bottom edge with insets of 250 on both sides and y from 20 to
        // 120, so the width follows the canvas while the height stays at 100.
        var start = Build.Object("StartGame", canvas.Object)
            .Rect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(250, 20), new Vector2(-250, 120))
            .Image(new Sprite("start", 10, 10))
            .Get<Image>();
        scene.Step();

        // 1080 / 720 gives a factor of 1.5 and a canvas of 1280 × 720, which leaves 1280 − 500 =
        // 780 for the width.
        Assert.Equal((1.5f, new Vector2(1280, 720)), (canvas.ScaleFactor, canvas.Size));
        Assert.Equal(new Vector2(780, 100), start.Rect.Size);
        var item = scene.ItemOf(start);
        // An item's X and Y are its centre. The rectangle's centre is 70 units above the bottom
        // edge, so on screen it lies at 1080 − 105 = 975.
        Assert.Equal((960f, 1080 - (70 * 1.5f), 780 * 1.5f, 150f), (item.X, item.Y, item.Width, item.Height));

        scene.Loop.Screen.Resize(2400, 1080);
        scene.Step();
        // Matching the height keeps the factor at 1.5, so the wider screen adds canvas units
        // instead: 2400 / 1.5 = 1600.
        Assert.Equal(new Vector2(1600, 720), canvas.Size);
        Assert.Equal(new Vector2(1100, 100), start.Rect.Size);
        Assert.Equal(1200, scene.ItemOf(start).X, 3);

        start.Rect.SetWidth(100);
        // The new width is taken about the centre, which stays at x 800, so the left edge moves to
        // 800 − 50 = 750.
        Assert.Equal((new Vector2(100, 100), 750f, 20f), (start.Rect.Size, start.Rect.OffsetMin.X, start.Rect.OffsetMin.Y));
    }

    [Fact]
    public void A_rectangle_added_to_a_placed_object_keeps_its_place()
    {
        var scene = new TestScene();
        var canvas = Build.Canvas("Canvas", scene.Ui).Object;
        // The position is set before Image brings in a rectangle, so this covers the conversion of
        // an object that already has a place.
        var icon = Build.Object("icon", canvas).At(30, -40).Image().Get<Image>();
        Assert.Equal(new Vector3(30, -40, 0), icon.Transform.LocalPosition);
        Assert.Equal(new Vector2(100, 100), icon.Rect.Size);
    }

    [Fact]
    public void A_grid_lays_its_cells_out_row_by_row_from_the_top_left_and_again_when_cells_come()
    {
        var scene = new TestScene();
        var canvas = Build.Canvas("Canvas", scene.Ui).Object;
        var grid = Build.Object("Body", canvas).Rect(0, 0, 805, 600).Grid(400, 195, 5, 5, columns: 2).Get<GridLayoutGroup>();
        var cells = new List<UiRect>();
        for (var i = 0; i < 5; i++)
        {
            // The cells ask to stretch, but the grid's cell size is expected to win.
            cells.Add(Build.Object($"cell{i}", grid.Object).Stretch().Get<UiRect>());
        }

        scene.Step();
        // The grid's top left corner is at (−402.5, 300) from the canvas centre.
        var expected = new[] { (-202.5f, 202.5f), (202.5f, 202.5f), (-202.5f, 2.5f), (202.5f, 2.5f), (-202.5f, -197.5f) };
        for (var i = 0; i < cells.Count; i++)
        {
            var at = cells[i].Transform.Position;
            Assert.Equal(expected[i], (at.X, at.Y));
            Assert.Equal(new Vector2(400, 195), cells[i].Size);
        }

        // Five cells in two columns fill three rows: 3 × 195 + 2 × 5 = 595 high.
        Assert.Equal(new Vector2(805, 595), grid.ContentSize);

        // An inactive cell gives up its slot, so cell1 moves into the first one. With the new cell
        // there are five again, and the content size is unchanged.
        cells[0].Object.SetActive(false);
        Build.Object("cell5", grid.Object).Image();
        scene.Step();
        Assert.Equal((-202.5f, 202.5f), (cells[1].Transform.Position.X, cells[1].Transform.Position.Y));
        Assert.Equal(new Vector2(805, 595), grid.ContentSize);
    }

    [Fact]
    public void Canvas_groups_fade_what_is_below_them_and_can_stop_its_buttons()
    {
        var scene = new TestScene();
        Build.Object("recorder", scene.Root).Add(out CallRecorder recorder);
        var canvas = Build.Canvas("Canvas", scene.Ui).Object;
        var page = Build.Object("Stage", canvas).Stretch().CanvasGroup(alpha: 0.5f).Get<CanvasGroup>();
        var clicks = 0;
        var button = Build.Object("Start", page.Object).Rect(0, 0, 200, 80).Image(new Sprite("b", 10, 10))
            .UiButton(click: (recorder, nameof(CallRecorder.Clicked)))
            .Get<UiButton>();
        // A second listener, added in code, beside the binding made at build time; the two are
        // told apart further down.
        button.Clicked += () => clicks++;
        var label = Build.Object("Name", button.Object).Stretch().Text("Game", 20).Get<Text>();
        label.Color = Color.White.WithAlpha(0.5f);
        scene.Step();

        Assert.Equal(0.5f, scene.ItemOf(button.Object.GetComponent<Image>()!).Color.A);
        // The group's 0.5 multiplies the label's own 0.5.
        Assert.Equal((0.25f, "Game"), (scene.ItemOf(label).Color.A, scene.ItemOf(label).Text));

        scene.Tap(90, 30);
        Assert.Equal(["click"], recorder.Calls);
        Assert.Equal(1, clicks);

        // Blocks the click through the group first and then through the button alone; either one
        // is enough to stop it.
        page.Interactable = false;
        scene.Tap(0, 0);
        button.Interactable = true;
        page.Interactable = true;
        button.Interactable = false;
        scene.Tap(0, 0);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        button.RemoveAllListeners();
        scene.Tap(0, 0);
        // RemoveAllListeners drops the handler added in code but keeps the built binding, so the
        // recorder reaches 2 while clicks stays at 1.
        Assert.Equal((2, 1), (recorder.Calls.Count, clicks));
        Assert.Same(label.Canvas, canvas.GetComponent<Canvas>());
    }

    [Fact]
    public void An_image_of_runtime_bytes_keeps_the_picture_aspect_when_asked()
    {
        var scene = new TestScene();
        var canvas = Build.Canvas("Canvas", scene.Ui).Object;
        var image = Build.Object("icon", canvas).Rect(0, 0, 100, 100).Image(preserveAspect: true).Get<Image>();
        image.Texture = Texture.FromPng("icon.png", Png(200, 100));
        scene.Step();

        var item = scene.ItemOf(image);
        // A 200 × 100 picture in a 100 × 100 rectangle keeps its 2:1 shape by filling the width
        // and halving the height.
        Assert.Equal(("icon.png", 100f, 50f), (item.Sprite, item.Width, item.Height));
        Assert.Same(image.Texture, item.Texture);
    }

    [Fact]
    public void Runtime_pictures_are_refused_unless_they_are_png_images_within_the_caps()
    {
        // Constructing a loop sets GameLoop.Current, whose log receives the warnings counted at
        // the end: one for each of the four refusals, none for the accepted picture.
        _ = new GameLoop();
        Assert.NotNull(Texture.FromPng("ok", Png(64, 64)));
        Assert.Null(Texture.FromPng("text", "<html>not found</html>"u8));
        Assert.Null(Texture.FromPng("wide", Png(5000, 10)));
        Assert.Null(Texture.FromPng("empty", Png(0, 10)));
        Assert.Null(Texture.FromPng("huge", new byte[Texture.MaxBytes + 1]));
        Assert.Equal(4, GameLoop.Current!.Log.WarningCount);
    }

    /// <summary>A PNG signature and header chunk: all that is read of a picture.</summary>
    private static byte[] Png(uint width, uint height)
    {
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, 13 of header data and a 4-byte
        // checksum. Width and height open the data at offsets 16 and 20, big-endian as PNG
        // requires; the rest stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void A_scroll_window_over_a_grid_scrolls_by_drags_to_its_last_row_and_only_its_shown_cells_take_presses()
    {
        var scene = new TestScene();
        Build.Object("recorder", scene.Root).Add(out CallRecorder recorder);
        var canvas = Build.Canvas("Canvas", scene.Ui, sortingOrder: 5).Object;
        Build.UiObject("blocker", scene.Ui).Panel(4).Fill(Color.Clear, 2000, 2000).Collider();
        var window = Build.Object("Window", canvas).Add<BoxCollider2D>().Rect(0, 0, 400, 300).Add(out ScrollRect scroll).Object;
        var grid = Build.Object("Body", window).Stretch().Grid(400, 95, 5, 5, columns: 1).Get<GridLayoutGroup>();
        scroll.Content = grid.Rect;
        var cells = new List<SceneObject>();
        for (var i = 0; i < 8; i++)
        {
            cells.Add(Build.Object($"cell{i}", grid.Object).Stretch().Image(Sprite.Solid).UiButton((recorder, nameof(CallRecorder.Clicked))).Object);
        }

        scene.Step(2);
        var last = cells[7].GetComponent<Collider2D>()!;
        // Eight rows of 95 with gaps of 5 are 795 high, and the window shows 300, which leaves 495
        // to scroll.
        Assert.Equal(8 * 100 - 5 - 300, scroll.MaxOffset, 3);
        // The last cell's centre lies far below the window, so the press must reach the blocker
        // behind and not the hidden cell.
        Assert.Equal("blocker", scene.Loop.Physics.OverlapPoint(last.WorldCenter, Layers.UI)?.Object.Name);
        Assert.False(scene.Draws(cells[7].GetComponent<Image>()!));

        // Between two cells the window takes the press; a drag that starts on a cell scrolls and clicks nothing.
        Assert.Same(window, scene.Loop.Physics.OverlapPoint(new Vector2(0, 52.5f), Layers.UI)?.Object);
        scene.Press(0, 100);
        scene.Move(0, 200);
        scene.Move(0, 300);
        scene.Release(0, 300);
        Assert.Equal(200, scroll.Offset, 3);
        Assert.Empty(recorder.Calls);
        // Three drags of 200 on top of the first would reach 800, so the offset has to stop at its
        // limit of 495.
        for (var drag = 0; drag < 3; drag++)
        {
            scene.Press(0, -100);
            scene.Move(0, 100);
            scene.Release(0, 100);
        }

        Assert.Equal(scroll.MaxOffset, scroll.Offset, 3);
        Assert.True(scene.Draws(cells[7].GetComponent<Image>()!));
        Assert.Same(last, scene.Loop.Physics.OverlapPoint(last.WorldCenter, Layers.UI));
        scene.Tap(last.WorldCenter.X, last.WorldCenter.Y);
        Assert.Equal(["click"], recorder.Calls);
    }
}
