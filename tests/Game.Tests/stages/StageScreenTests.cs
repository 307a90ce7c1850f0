/*
 * Builds each stage in a StageHarness and measures its objects in world units. One test takes the
 * colliders and compares their smaller side with LeastSide; the other takes the room backgrounds
 * and compares their edges with the area the room camera can show. Both search the stage's whole
 * tree with inactive objects included, so things that are hidden at the start are measured too.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// What every shipped stage shows a player on the screen: a finger can hit each thing in its rooms, and each room's
/// background fills the room camera's view wherever the camera stands.
/// </summary>
public sealed partial class StageScreenTests
{
    /// <summary>About 48 pixels of a 720-pixel screen: the least a fingertip hits without a second try.</summary>
    private const float LeastSide = 1f;

    public static TheoryData<int> BuiltStages => EveryStageTests.BuiltStages;

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void Every_tappable_thing_in_the_rooms_is_at_least_a_world_unit_on_its_smaller_side(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);
        var colliders = new List<Collider2D>();
        game.Stage.Object.GetComponentsInChildren(colliders, includeInactive: true);

        // Colliders on layers other than the default one are left out. The slack of 0.001 keeps
        // rounding from failing a side of exactly one unit.
        var small = colliders
            .Where(c => c.Object.Layer == Layers.Default)
            .Select(c => (c.Object.Path, Side: SmallerSide(c)))
            .Where(c => c.Side < LeastSide - 1e-3f)
            .Select(c => $"{c.Path}: {c.Side:0.00}")
            .ToList();
        Assert.True(small.Count == 0, "too small to tap:\n" + string.Join('\n', small));
    }

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void Every_rooms_background_fills_the_room_cameras_view(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);
        var renderers = new List<SpriteRenderer>();
        game.Stage.Object.GetComponentsInChildren(renderers, includeInactive: true);

        // The camera's size is half the height of its view, and the width follows at 16:9: a size
        // of 5 would give about 17.78 by 10.
        var view = new Vector2(2 * InGameScene.RoomCameraSize * 16 / 9, 2 * InGameScene.RoomCameraSize);
        var backgrounds = renderers.Where(r => r.Sprite is { } sprite && RoomBackground().IsMatch(sprite.Name)).ToList();
        // Without this, a stage with no picture named as a background would pass unchecked.
        Assert.NotEmpty(backgrounds);
        foreach (var background in backgrounds)
        {
            var room = int.Parse(RoomBackground().Match(background.Sprite!.Name).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            var size = StageRooms.SizeOf(n, room) ?? StageRooms.DefaultRoom;
            var centre = new Vector2(StageRooms.RoomX(room), StageRooms.CenterY);
            // The larger of room and view is taken on each axis, since a room narrower than the
            // view must still fill it. A room 30 wide needs 15 on either side of its centre.
            var half = Vector2.Max(new Vector2(size.Width, size.Height), view) / 2;
            var at = new Vector2(background.Transform.Position.X, background.Transform.Position.Y);
            var reach = background.WorldSize / 2;
            Assert.True(at.X - reach.X <= centre.X - half.X + 1e-3f && at.X + reach.X >= centre.X + half.X - 1e-3f
                && at.Y - reach.Y <= centre.Y - half.Y + 1e-3f && at.Y + reach.Y >= centre.Y + half.Y - 1e-3f,
                $"{background.Sprite.Name} covers {at - reach} to {at + reach}, not room {room}'s view from {centre - half} to {centre + half}");
        }
    }

    /// <summary>
    /// A mirrored object has a negative scale, hence the absolute values. A collider that is
    /// neither box nor circle gets the largest float and so is never reported as too small.
    /// </summary>
    private static float SmallerSide(Collider2D collider)
    {
        var scale = collider.Transform.LossyScale;
        return collider switch
        {
            BoxCollider2D box => MathF.Min(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)),
            CircleCollider2D circle => 2 * circle.WorldRadius,
            _ => float.MaxValue,
        };
    }

    /// <summary>
    /// The group is the room's single digit, 2 in s9_room2_back. The anchors keep out names with
    /// anything before or after.
    /// </summary>
    [GeneratedRegex(@"^s\d+_room(\d)_back$")]
    private static partial Regex RoomBackground();
}
