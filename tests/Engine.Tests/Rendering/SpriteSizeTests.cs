/*
 * Checks what a drawn item takes from its renderer: its size in screen pixels, its caption, its
 * look and the name of the animation playing. Each test sets up pictures on the room or interface
 * layer, steps the scene once so that the display list is built, and finds the items by their
 * drawable. The shared room size of 3.6 makes a room unit exactly 100 pixels on the 720-pixel
 * screen.
 */
namespace RoomEscape.Engine.Tests.Rendering;

public sealed class SpriteSizeTests
{
    [Theory]
    [InlineData(Layers.Default, 1f, 120f)] // 1.2 world units of a view 7.2 units high on a 720-pixel screen
    [InlineData(Layers.UI, 0.2f, 24f)]     // a fifth of the picture, in interface pixels
    [InlineData(Layers.UI, 1f, 120f)]
    public void A_sprite_renderer_is_sized_by_the_units_of_its_layer(string layer, float scale, float screenPixels)
    {
        var scene = new TestScene(roomSize: 3.6f);
        var parent = layer == Layers.UI ? scene.Ui : scene.Root;
        var picture = Build.Object("picture", parent).Sprite("item", 120, 120).Object;
        // The layer decides the units. In the room, 120 sprite pixels are 1.2 units and so 120
        // screen pixels; on the interface layer they count as interface pixels, which are scaled
        // by the transform: 120 * 0.2 = 24.
        picture.Layer = layer;
        picture.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        scene.Step();

        var renderer = picture.GetComponent<SpriteRenderer>()!;
        Assert.True(scene.Loop.Display.TryFind(renderer, out var item));
        Assert.Equal(screenPixels, item.Width, 2);
    }

    [Fact]
    public void A_caption_is_carried_by_the_picture_it_belongs_to_and_an_empty_one_is_none()
    {
        var scene = new TestScene(roomSize: 3.6f);
        var renderer = Build.Object("tv", scene.Root).Sprite("tv", 120, 80).Get<SpriteRenderer>();
        var dial = Build.Object("dial", scene.Ui).Widget("dial", 40, 40).Get<WidgetSprite>();
        renderer.Caption = "2475";
        // An empty caption reaches the item as null, so a reader of the list has to test only for
        // null.
        dial.Caption = "";
        scene.Step();

        Assert.True(scene.Loop.Display.TryFind(renderer, out var picture));
        Assert.Equal("2475", picture.Caption);
        Assert.True(scene.Loop.Display.TryFind(dial, out var widget));
        Assert.Null(widget.Caption);
    }

    /// <summary>A picture says how it covers, and one whose object plays a skeleton shows the animation now playing.</summary>
    [Fact]
    public void A_picture_carries_its_look_and_its_skeletons_current_animation()
    {
        var scene = new TestScene(roomSize: 3.6f);
        var bird = Build.Object("bird", scene.Root).Sprite("bird", 120, 120).Get<SpriteRenderer>();
        // The animation is found through the skeleton on the same object as the renderer; nothing
        // links the two explicitly.
        var skeleton = bird.Object.AddComponent(new SkeletonAnimation(new SkeletonData("bird").Add("idle", 1f).Add("eat", 0.5f)));
        var frame = Build.Object("frame", scene.Ui).Widget("frame", 40, 40).Look(PictureLook.Frame).Get<WidgetSprite>();
        var lockSkeleton = new SkeletonData("lock").Add("open", 1f);
        var flash = Build.Object("flash", scene.Ui).Object;
        var flashSkeleton = flash.AddComponent(new SkeletonAnimation(lockSkeleton));
        flash.AddComponent<WidgetSprite>().Sprite = new Sprite("flash", 40, 40);
        flash.GetComponent<WidgetSprite>()!.Size = new System.Numerics.Vector2(40, 40);
        flash.GetComponent<WidgetSprite>()!.Look = PictureLook.Overlay;
        // The animations are set before the step because the item records the state at the time
        // the list is built.
        skeleton.SetAnimation("idle", true);
        flashSkeleton.SetAnimation("open", false);
        scene.Step();

        Assert.True(scene.Loop.Display.TryFind(bird, out var idle));
        Assert.Equal(("idle", PictureLook.Solid), (idle.State, idle.Look));
        Assert.True(scene.Loop.Display.TryFind(frame, out var outline));
        // A picture without a skeleton has a null state, and the bird above shows that Solid is
        // the look when none is set.
        Assert.Equal((null, PictureLook.Frame), (outline.State, outline.Look));
        Assert.True(scene.Loop.Display.TryFind(flash.GetComponent<WidgetSprite>()!, out var overlay));
        Assert.Equal(("open", PictureLook.Overlay), (overlay.State, overlay.Look));

        // Switching animation needs another step and a fresh lookup before the new name can be
        // read.
        skeleton.SetAnimation("eat", false);
        scene.Step();
        Assert.True(scene.Loop.Display.TryFind(bird, out var eating));
        Assert.Equal("eat", eating.State);
    }
}
