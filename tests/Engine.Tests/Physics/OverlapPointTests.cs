/*
 * Checks which collider a point query returns: the topmost of several, the next one down when the
 * top one cannot be hit, and the right answer for moved, turned and scaled shapes. Pair builds the
 * two-object trees for the ordering and skipping tests, while Box and Circle describe single
 * shapes for the geometry table. The last test queries once before it changes anything and again
 * afterwards, so a position remembered from the first query would make it fail. Rows that are
 * named by a string are turned into a setup by a switch on that same string, so the two must be
 * changed together.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Physics;

public sealed class OverlapPointTests
{
    /// <summary>
    /// Where the two objects stand in the tree, which decides the winner when their draw orders are
    /// equal. It is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Relation
    {
        Siblings,
        Roots,
        ChildOfFirst,
        ParentOfFirst,
        Cousins,
    }

    /// <summary>Two objects covering the origin; "first" comes before "second" in tree order unless one contains the other.</summary>
    private static (GameLoop Loop, SceneObject First, SceneObject Second) Pair(Relation relation, DrawOrder? first, DrawOrder? second)
    {
        var loop = new GameLoop();
        var a = new SceneObject("first");
        var b = new SceneObject("second");
        switch (relation)
        {
            case Relation.Siblings:
                var parent = loop.AddRoot(new SceneObject("parent"));
                // The filler objects put "first" at index 1 and "second" at index 3, so neither
                // the first slot nor direct neighbourhood can decide the result.
                new SceneObject("before", parent);
                a.SetParent(parent);
                new SceneObject("between", parent);
                b.SetParent(parent);
                break;
            case Relation.Roots:
                loop.AddRoot(a);
                loop.AddRoot(new SceneObject("between"));
                loop.AddRoot(b);
                break;
            case Relation.ChildOfFirst:
                loop.AddRoot(a);
                // The object in between makes "second" a grandchild, so containment is tested over
                // more than one level.
                b.SetParent(new SceneObject("middle", a));
                break;
            case Relation.ParentOfFirst:
                loop.AddRoot(b);
                a.SetParent(b);
                break;
            case Relation.Cousins:
                var root = loop.AddRoot(new SceneObject("root"));
                var left = new SceneObject("left", root);
                // The inner constructor runs first, so the path is root, left, deeper, deep,
                // first. That is two levels deeper than "second", yet "second" wins a tie because
                // its branch comes later: depth alone does not count.
                a.SetParent(new SceneObject("deep", new SceneObject("deeper", left)));
                b.SetParent(new SceneObject("right", root));
                break;
        }

        // A null order leaves the object without a Drawn component. The table expects such an
        // object to rank above (-1, 0) and below (0, 0.5).
        if (first is { } orderA)
        {
            a.AddComponent(new Drawn { Order = orderA });
        }

        if (second is { } orderB)
        {
            b.AddComponent(new Drawn { Order = orderB });
        }

        return (loop, a, b);
    }

    /// <summary>
    /// Columns are the relation, the order of "first", the order of "second" and the winner's name.
    /// The first number of an order outweighs the second, so (0, 0) beats (-1, 5); the second
    /// number counts only when the first ones are equal, so (0, 2) beats (0, 1). On a full tie the
    /// object later in the tree wins, which puts a child above its parent. A draw order still beats
    /// nesting: a child with (0, -1) loses to its parent with (0, 0).
    /// </summary>
    public static TheoryData<Relation, DrawOrder?, DrawOrder?, string> TopmostCases => new()
    {
        { Relation.Siblings, new DrawOrder(1, 0), new DrawOrder(0, 0), "first" },
        { Relation.Siblings, new DrawOrder(0, 0), new DrawOrder(-1, 5), "first" },
        { Relation.Siblings, new DrawOrder(0, 2), new DrawOrder(0, 1), "first" },
        { Relation.Siblings, new DrawOrder(0, 0), new DrawOrder(0, 0), "second" },
        { Relation.Siblings, null, null, "second" },
        { Relation.Siblings, null, new DrawOrder(-1, 0), "first" },
        { Relation.Roots, new DrawOrder(3, 0), new DrawOrder(3, 0), "second" },
        { Relation.Roots, new DrawOrder(4, 0), new DrawOrder(3, 0), "first" },
        { Relation.ChildOfFirst, null, null, "second" },
        { Relation.ChildOfFirst, new DrawOrder(1, 0), null, "first" },
        { Relation.ParentOfFirst, null, null, "first" },
        { Relation.ParentOfFirst, new DrawOrder(0, -1), new DrawOrder(0, 0), "second" },
        { Relation.Cousins, null, null, "second" },
        { Relation.Cousins, new DrawOrder(0, 0.5f), null, "first" },
    };

    [Theory]
    [MemberData(nameof(TopmostCases))]
    public void The_topmost_of_overlapping_colliders_wins_every_time_whatever_order_they_were_added_in(
        Relation relation, DrawOrder? first, DrawOrder? second, string winner)
    {
        // Both orders of adding the colliders must give the same winner, so each pass starts from
        // a fresh pair.
        foreach (var firstAddedFirst in new[] { true, false })
        {
            var (loop, a, b) = Pair(relation, first, second);
            if (firstAddedFirst)
            {
                a.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
                b.AddComponent(new CircleCollider2D { Radius = 1 });
            }
            else
            {
                b.AddComponent(new CircleCollider2D { Radius = 1 });
                a.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
            }

            // The query is repeated to show that asking does not change the answer. The point is
            // about 0.22 from the origin, well inside both the box, which reaches 1 to each side,
            // and the circle of radius 1.
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(winner, loop.Physics.OverlapPoint(new Vector2(0.1f, -0.2f), Layers.Default)?.Name);
            }
        }
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("hidden")]
    [InlineData("hidden parent")]
    [InlineData("other layer")]
    [InlineData("destroyed")]
    public void A_collider_that_cannot_be_hit_is_skipped_for_the_one_below(string why)
    {
        // Without draw orders the later sibling is on top, so "first" can be the answer only if
        // the collider of "second" was passed over.
        var (loop, first, second) = Pair(Relation.Siblings, null, null);
        first.AddComponent<BoxCollider2D>();
        var top = second.AddComponent<BoxCollider2D>();
        switch (why)
        {
            case "disabled":
                top.Enabled = false;
                break;
            case "hidden":
                second.SetActive(false);
                break;
            case "hidden parent":
                // The holder is hidden before "second" moves under it, so the object's own active
                // flag is never touched and only an ancestor hides it.
                var holder = new SceneObject("holder", second.Parent);
                holder.SetActive(false);
                second.SetParent(holder);
                break;
            case "other layer":
                second.Layer = Layers.UI;
                break;
            case "destroyed":
                SceneObject.Destroy(second);
                // The query comes one step after Destroy, so this case says nothing about a query
                // within the same frame.
                loop.Step(1 / 60.0);
                break;
        }

        Assert.Equal("first", loop.Physics.OverlapPoint(Vector2.Zero, Layers.Default)?.Name);
        top.Enabled = true;
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(5, 5), Layers.Default));
    }

    /// <summary>
    /// One row's collider and transform. Rotation is in degrees, and for a circle only Size.X is
    /// read, as the radius.
    /// </summary>
    public sealed record Shape(string Kind, Vector2 Size, Vector2 Offset, Vector2 Position, float Rotation, Vector2 Scale);

    /// <summary>
    /// The defaults describe an unturned, unscaled shape at the origin, so a row names only what it
    /// changes: x and y are the position, sx and sy the scale, ox and oy the collider's offset.
    /// </summary>
    private static Shape Box(float w, float h, float x = 0, float y = 0, float rotation = 0, float sx = 1, float sy = 1, float ox = 0, float oy = 0) =>
        new("box", new Vector2(w, h), new Vector2(ox, oy), new Vector2(x, y), rotation, new Vector2(sx, sy));

    private static Shape Circle(float r, float x = 0, float y = 0, float rotation = 0, float sx = 1, float sy = 1, float ox = 0, float oy = 0) =>
        new("circle", new Vector2(r, r), new Vector2(ox, oy), new Vector2(x, y), rotation, new Vector2(sx, sy));

    /// <summary>
    /// Columns are the name, the shape, the point's x and y, and whether it hits. For the box at
    /// (10, 0) turned 45 degrees, (10.6, 0.6) lies 0.85 along its long axis, within the half length
    /// of 1, while (10.6, -0.6) lies 0.85 across it, beyond the half height of 0.5. An offset turns
    /// with the object: (1, 0) becomes (0, 1) after a quarter turn. A circle takes the larger
    /// scale, so radius 0.5 at scale (2, 1) reaches 1 in every direction. A box with a zero scale
    /// on either axis is not hit, nor is a circle scaled to zero.
    /// </summary>
    public static TheoryData<string, Shape, float, float, bool> ShapeCases => new()
    {
        { "plain box, inside", Box(2, 1), 0.9f, 0.4f, true },
        { "plain box, above", Box(2, 1), 0.9f, 0.6f, false },
        { "box turned a quarter, inside", Box(2, 1, rotation: 90), 0.4f, 0.9f, true },
        { "box turned a quarter, beside", Box(2, 1, rotation: 90), 0.9f, 0.4f, false },
        { "box turned 45 degrees, along it", Box(2, 1, x: 10, rotation: 45), 10.6f, 0.6f, true },
        { "box turned 45 degrees, across it", Box(2, 1, x: 10, rotation: 45), 10.6f, -0.6f, false },
        { "scaled box, inside", Box(1, 1, sx: 2, sy: 3), 0.9f, 1.4f, true },
        { "scaled box, beside", Box(1, 1, sx: 2, sy: 3), 1.1f, 0, false },
        { "mirrored box, inside", Box(2, 1, sx: -1), 0.9f, 0.4f, true },
        { "turned box with an offset, on the offset", Box(1, 1, rotation: 90, ox: 1), 0, 1.4f, true },
        { "turned box with an offset, where the offset was", Box(1, 1, rotation: 90, ox: 1), 1, 0, false },
        { "box squashed to nothing, its centre", Box(1, 1, sx: 0, sy: 0), 0, 0, false },
        { "box squashed to nothing, far away", Box(1, 1, sx: 0, sy: 0), 40, -30, false },
        { "box squashed flat, beside its line", Box(1, 1, sy: 0), 0.2f, 3, false },
        { "circle, inside", Circle(0.5f, x: 3, y: 4), 3.3f, 4.3f, true },
        { "circle, past the edge", Circle(0.5f, x: 3, y: 4), 3.4f, 4.4f, false },
        { "scaled circle, inside", Circle(0.5f, sx: 2, sy: 2), 0.9f, 0, true },
        { "scaled circle, outside", Circle(0.5f, sx: 2, sy: 2), 1.1f, 0, false },
        { "unevenly scaled circle stays round", Circle(0.5f, sx: 2, sy: 1), 0, 0.9f, true },
        { "unevenly scaled circle, outside", Circle(0.5f, sx: 1, sy: 2), 1.1f, 0, false },
        { "turned circle with an offset", Circle(0.5f, rotation: 90, ox: 1), 0, 1.4f, true },
        { "circle squashed to nothing", Circle(0.5f, sx: 0, sy: 0), 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Boxes_and_circles_are_hit_where_they_are_drawn_when_moved_turned_and_scaled(string name, Shape shape, float x, float y, bool hit)
    {
        var loop = new GameLoop();
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(shape.Position, 0);
        obj.Transform.LocalRotation = shape.Rotation;
        obj.Transform.LocalScale = new Vector3(shape.Scale, 1);
        Collider2D collider = shape.Kind == "box"
            ? new BoxCollider2D { Size = shape.Size, Offset = shape.Offset }
            : new CircleCollider2D { Radius = shape.Size.X, Offset = shape.Offset };
        obj.AddComponent(collider);
        loop.AddRoot(obj);

        // The world query and the collider's own test must agree on every row.
        Assert.Equal(hit, loop.Physics.OverlapPoint(new Vector2(x, y), Layers.Default) is not null);
        Assert.Equal(hit, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_collider_under_a_turned_and_scaled_parent_is_hit_where_the_parent_puts_it()
    {
        var loop = new GameLoop();
        var parent = loop.AddRoot(new SceneObject("parent"));
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent);
        // Scaling by 2 and turning by 90 degrees takes (1, 0) to (0, 2). The box becomes 1 wide
        // and 2 high, covering x from -0.5 to 0.5 and y from 1 to 3. The point (0.9, 2) would hit
        // if the turn were left out, and (1, 0) would hit if the parent were ignored altogether.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent(new BoxCollider2D { Size = new Vector2(1, 0.5f) });

        Assert.NotNull(loop.Physics.OverlapPoint(new Vector2(0.4f, 2.9f), Layers.Default));
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(0.9f, 2), Layers.Default));
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(1, 0), Layers.Default));
    }

    // Each change moves the collider, centred first on the origin, so that it covers (5, 0) and no longer the origin.
    [Theory]
    [InlineData("move the object")]
    [InlineData("move the parent")]
    [InlineData("move the parent's parent")]
    [InlineData("turn the parent")]
    [InlineData("scale the parent")]
    [InlineData("give it another parent")]
    [InlineData("take it off its parent")]
    [InlineData("move the offset")]
    [InlineData("resize the box")]
    [InlineData("move the circle's offset")]
    [InlineData("grow the circle")]
    public void A_collider_is_hit_where_it_is_now_after_it_or_a_parent_changed_between_two_queries(string change)
    {
        var loop = new GameLoop();
        var top = loop.AddRoot(new SceneObject("top"));
        var parent = new SceneObject("parent", top);
        var elsewhere = loop.AddRoot(new SceneObject("elsewhere"));
        elsewhere.Transform.LocalPosition = new Vector3(5, 0, 0);
        var obj = new SceneObject("obj", parent);
        // The word "circle" in the case name selects the collider type, and the casts further down
        // rely on it.
        var circle = change.Contains("circle", StringComparison.Ordinal);
        Collider2D collider = circle ? new CircleCollider2D { Radius = 0.5f } : new BoxCollider2D();
        obj.AddComponent(collider);
        // This query has to come before the change, as it gives the physics code a chance to store
        // the old placement.
        Assert.NotNull(loop.Physics.OverlapPoint(Vector2.Zero, Layers.Default));
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(5, 0), Layers.Default));

        switch (change)
        {
            case "move the object":
                obj.Transform.Position = new Vector3(5, 0, 0);
                break;
            case "move the parent":
                parent.Transform.LocalPosition = new Vector3(5, 0, 0);
                break;
            case "move the parent's parent":
                top.Transform.LocalPosition = new Vector3(5, 0, 0);
                break;
            case "turn the parent":
                // A quarter turn of the parent takes (0, -5) to (5, 0).
                obj.Transform.LocalPosition = new Vector3(0, -5, 0);
                parent.Transform.LocalRotation = 90;
                break;
            case "scale the parent":
                // The parent's scale of 5 takes (1, 0) to (5, 0).
                obj.Transform.LocalPosition = new Vector3(1, 0, 0);
                parent.Transform.LocalScale = new Vector3(5, 5, 1);
                break;
            case "give it another parent":
                // With keepWorld false the local position stays (0, 0), so the object lands on its
                // new parent at (5, 0).
                obj.SetParent(elsewhere, keepWorld: false);
                break;
            case "take it off its parent":
                // Under the parent the object sits at -5 + 10 = 5, and the query below confirms
                // it. Once detached, local 5 is also world 5; if the old parent still counted, it
                // would be at 0 and the last checks would fail.
                top.Transform.LocalPosition = new Vector3(-5, 0, 0);
                obj.Transform.LocalPosition = new Vector3(10, 0, 0);
                Assert.NotNull(loop.Physics.OverlapPoint(new Vector2(5, 0), Layers.Default));
                obj.SetParent(null, keepWorld: false);
                obj.Transform.LocalPosition = new Vector3(5, 0, 0);
                break;
            case "move the offset":
                collider.Offset = new Vector2(5, 0);
                break;
            case "resize the box":
                // Centred on 3, a width of 4 covers 1 to 5, so the final query falls exactly on
                // the edge, which counts as a hit.
                obj.Transform.LocalPosition = new Vector3(3, 0, 0);
                Assert.Null(loop.Physics.OverlapPoint(new Vector2(5, 0), Layers.Default));
                ((BoxCollider2D)collider).Size = new Vector2(4, 1);
                break;
            case "move the circle's offset":
                collider.Offset = new Vector2(5, 0);
                break;
            case "grow the circle":
                // A radius of 3.5 around x = 8 reaches down to 4.5 and so covers (5, 0), which the
                // starting radius of 0.5 did not. The small offset set afterwards leaves the
                // distance at about 3.
                obj.Transform.LocalPosition = new Vector3(8, 0, 0);
                Assert.Null(loop.Physics.OverlapPoint(new Vector2(5, 0), Layers.Default));
                ((CircleCollider2D)collider).Radius = 3.5f;
                collider.Offset = new Vector2(0, 0.1f);
                break;
        }

        Assert.Same(collider, loop.Physics.OverlapPoint(new Vector2(5, 0), Layers.Default));
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(0, 0.1f), Layers.Default));
    }
}
