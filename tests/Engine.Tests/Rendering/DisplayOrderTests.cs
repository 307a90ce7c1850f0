/*
 * Tests what the display list contains and in which order. Each test builds a small tree in a
 * TestScene, steps it so that the list is rebuilt, and looks items up by their drawable or reads
 * the list directly. The first test compares drawing order with the physics point query on random
 * trees; the others cover camera depth, culling of what cannot be seen, stable item ids and
 * mirrored or solid sprites. Changes to an object show up only after the next step.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Rendering;

public sealed class DisplayOrderTests
{
    /// <summary>
    /// Random trees of overlapping objects, on both layers: the drawing order of each camera, read top down, must be the
    /// order in which the point query returns them as the topmost collider is switched off one at a time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Drawing_order_is_the_hit_order_of_overlapping_colliders(int seed)
    {
        var scene = new TestScene();
        var random = new GameRandom(seed);
        var owners = new Dictionary<int, SceneObject>();
        var parents = new List<SceneObject> { scene.Root, scene.Ui };
        for (var i = 0; i < 24; i++)
        {
            // Each new object joins the list of possible parents, so later ones may nest at any
            // depth under either root. The small ranges for z, depth and sorting order make ties
            // frequent, which puts the tie-breaking rules to the test as well.
            var parent = parents[random.Range(0, parents.Count)];
            var obj = Build.Object($"o{i}", parent).At(0, 0, random.Range(-1, 2)).Object;
            IDrawable drawable;
            if (obj.Layer == Layers.UI)
            {
                if (random.Range(0, 3) == 0)
                {
                    obj.AddComponent<Panel>().Depth = random.Range(-1, 2);
                }

                var widget = obj.AddComponent<WidgetSprite>();
                widget.Sprite = new Sprite("w", 10, 10);
                widget.Depth = random.Range(-2, 3);
                // The collider has to match the drawn widget, because the query below can only
                // find what has a collider at the tested point.
                widget.FitCollider();
                drawable = widget;
            }
            else
            {
                var renderer = obj.AddComponent<SpriteRenderer>();
                renderer.Sprite = new Sprite("s", 100, 100);
                renderer.SortingOrder = random.Range(-1, 2);
                obj.AddComponent<BoxCollider2D>();
                drawable = renderer;
            }

            // Items carry only an id, so this map leads back from a drawn item to its object.
            // Every drawable must be entered, or the lookup below throws.
            owners[scene.Loop.Display.IdOf(drawable)] = obj;
            parents.Add(obj);
        }

        // An object kept across scenes is a root of its own, outside the two scene roots, and must
        // take its place in both orders too. Its 1 by 1 box matches a sprite of 100 pixels.
        var kept = Build.Object("kept").Sprite("k", 100, 100).Box(1, 1).Object;
        scene.Loop.AddRoot(kept);
        SceneObject.KeepAcrossScenes(kept);
        owners[scene.Loop.Display.IdOf(kept.GetComponent<SpriteRenderer>()!)] = kept;

        scene.Step();

        foreach (var (layer, camera) in new[] { (Layers.Default, scene.RoomCamera), (Layers.UI, scene.InterfaceCamera) })
        {
            // Items come in drawing order with the topmost last, so the list is reversed to start
            // with the topmost, as the query does.
            var drawn = scene.ItemsOf(layer).Select(item => owners[item.Id]).Reverse().ToList();
            var hits = new List<SceneObject>();
            // Everything sits at x and y 0, so the centre of the 1280 by 720 screen lies on every
            // collider of the layer.
            var point = camera.ScreenToWorld(new Vector2(640, 360));
            // Switching off each hit uncovers the next one below. The loop ends when the query
            // returns null, and it would never end if the hit stayed enabled.
            while (scene.Loop.Physics.OverlapPoint(point, layer) is { } hit)
            {
                hits.Add(hit.Object);
                hit.Enabled = false;
            }

            Assert.Equal(drawn.Select(o => o.Name), hits.Select(o => o.Name));
        }
    }

    [Fact]
    public void Cameras_draw_by_ascending_depth_each_only_its_own_layer()
    {
        var scene = new TestScene();
        var widget = Build.Widget("first in the tree", scene.Ui, "w", 10, 10).Get<WidgetSprite>();
        var sprite = Build.Object("room", scene.Root).Sprite("s", 100, 100).Get<SpriteRenderer>();
        scene.Step();
        Assert.Equal([Layers.Default, Layers.UI], scene.Loop.Display.Items.ToArray().Select(i => i.Layer));

        // Raising the room camera above the interface camera reverses the order of the layers, and
        // the display then takes its background from the interface camera, which now draws first.
        scene.RoomCamera.Depth = 5;
        scene.Step();
        Assert.Equal([Layers.UI, Layers.Default], scene.Loop.Display.Items.ToArray().Select(i => i.Layer));
        Assert.Equal(scene.InterfaceCamera.Background, scene.Loop.Display.Background);

        // Without its camera a layer draws nothing, while the other layer is unaffected.
        scene.InterfaceCamera.Enabled = false;
        scene.Step();
        Assert.True(scene.Draws(sprite));
        Assert.False(scene.Draws(widget));
    }

    /// <summary>
    /// Each case pairs a reason, used as the failure message, with a change that hides the picture.
    /// The view reaches 8.89 units sideways and 5 up and down, and the picture is 1 unit wide and
    /// high: at x 9.9 its left edge is at 9.4, and at y -5.6 its top is at -5.1, so both lie just
    /// outside.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SpriteRenderer>> Hidden => new()
    {
        { "object inactive", (obj, _) => obj.SetActive(false) },
        { "parent inactive", (obj, _) => obj.Parent!.SetActive(false) },
        { "renderer disabled", (_, r) => r.Enabled = false },
        { "no sprite", (_, r) => r.Sprite = null },
        { "alpha 0", (_, r) => r.Color = Color.White.WithAlpha(0) },
        { "right of the view", (obj, _) => obj.Transform.LocalPosition = new Vector3(9.9f, 0, 0) },
        { "below the view", (obj, _) => obj.Transform.LocalPosition = new Vector3(0, -5.6f, 0) },
        { "scaled to nothing", (obj, _) => obj.Transform.LocalScale = new Vector3(0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void What_cannot_be_seen_is_left_out(string why, Action<SceneObject, SpriteRenderer> hide)
    {
        ArgumentNullException.ThrowIfNull(hide);
        var scene = new TestScene();
        var group = Build.Object("group", scene.Root).Object;
        var renderer = Build.Object("picture", group).Sprite("s", 100, 100).Get<SpriteRenderer>();
        scene.Step();
        // The picture must be drawn first; otherwise its absence after the change would prove
        // nothing.
        Assert.True(scene.Draws(renderer), why);

        hide(renderer.Object, renderer);
        scene.Step();
        Assert.False(scene.Draws(renderer), why);
    }

    [Fact]
    public void A_picture_partly_in_view_is_drawn_and_a_rotated_one_is_judged_by_its_turned_corners()
    {
        var scene = new TestScene();
        // The view is 17.8 wide; a 2-unit picture at x = 9.7 reaches 8.7, inside the edge at 8.89.
        var edge = Build.Object("edge", scene.Root).At(9.7f, 0).Sprite("s", 200, 200).Get<SpriteRenderer>();
        // A long thin picture beyond the top edge shows only when turned upright.
        var bar = Build.Object("bar", scene.Root).At(0, 5.5f).Sprite("bar", 400, 10).Get<SpriteRenderer>();
        scene.Step();
        Assert.True(scene.Draws(edge));
        Assert.False(scene.Draws(bar));

        // Lying flat, the 4 by 0.1 bar reaches down only to y 5.45, above the edge at 5. Turned by
        // 90 degrees it spans 3.5 to 7.5 and crosses that edge.
        bar.Transform.LocalRotation = 90;
        scene.Step();
        Assert.True(scene.Draws(bar));
        Assert.Equal(90, scene.ItemOf(bar).Rotation);
    }

    [Fact]
    public void Items_keep_their_ids_across_frames_and_carry_the_frame_number()
    {
        var scene = new TestScene();
        var a = Build.Object("a", scene.Root).Sprite("s", 100, 100).Get<SpriteRenderer>();
        var b = Build.Object("b", scene.Root).Sprite("s", 100, 100).Get<SpriteRenderer>();
        scene.Step();
        var idA = scene.ItemOf(a).Id;
        var idB = scene.ItemOf(b).Id;
        Assert.NotEqual(idA, idB);

        // Sorting a above b swaps their places in the list, so b becomes the first item, yet both
        // keep their ids.
        a.SortingOrder = 3;
        scene.Step(2);
        Assert.Equal(idA, scene.ItemOf(a).Id);
        Assert.Equal(idB, scene.Loop.Display.Items[0].Id);
        // One step before and two after the change make three frames.
        Assert.Equal(3, scene.Loop.Display.Frame);
    }

    [Fact]
    public void A_mirrored_sprite_is_flipped_and_a_solid_one_is_a_plain_fill()
    {
        var scene = new TestScene();
        // The horizontal flip comes from the negative scale and the vertical one from FlipY, so
        // both sources must reach the item. The width stays positive: one unit at 72 pixels.
        var mirrored = Build.Object("m", scene.Root).Scale(-1, 1).Sprite("s", 100, 100).Get<SpriteRenderer>();
        mirrored.FlipY = true;
        var cover = Build.Widget("cover", scene.Ui, Sprite.Solid, 0).Get<WidgetSprite>();
        cover.Size = new Vector2(1280, 720);
        scene.Step();

        var item = scene.ItemOf(mirrored);
        Assert.True(item.FlipX && item.FlipY);
        Assert.Equal(72, item.Width, 3);
        Assert.Equal(DrawKind.Fill, scene.ItemOf(cover).Kind);
    }
}
