/*
 * Checks that SkeletonLooks changes an object's sprite to match the animation its
 * SkeletonAnimation plays. Rig builds a torch that starts with the picture torch_start and gives
 * looks to "unlit" and "lit" but not to "smoke". The tests set an animation, advance the game and
 * read the renderer's sprite name.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class SkeletonLooksTests
{
    private static readonly SkeletonData Torch = new SkeletonData("torch").Add("unlit", 1f).Add("lit", 1f).Add("smoke", 0.5f);

    private static (RoomFixture Game, SkeletonAnimation Skeleton, SpriteRenderer Picture) Rig()
    {
        var game = new RoomFixture(new StageReactions(9), (_, _) => { });
        var obj = Build.Object("Torch", game.Object("Room1")).Sprite(RoomFixture.Picture("torch_start"), 1).Object;
        var skeleton = obj.AddComponent(new SkeletonAnimation(Torch));
        SkeletonLooks.On(obj, ("unlit", RoomFixture.Picture("torch_unlit")), ("lit", RoomFixture.Picture("torch_lit")));
        return (game, skeleton, obj.GetComponent<SpriteRenderer>()!);
    }

    [Theory]
    [InlineData("unlit", "torch_unlit")]
    [InlineData("lit", "torch_lit")]
    [InlineData("smoke", "torch_start")]
    public void The_picture_follows_the_animation_at_the_end_of_the_frame_and_one_without_a_look_keeps_it(string animation, string picture)
    {
        var (game, skeleton, renderer) = Rig();

        skeleton.SetAnimation(animation, false);
        // The picture is read only after a whole frame, since the look is applied at the frame's
        // end.
        game.Step();

        Assert.Equal(picture, renderer.Sprite!.Name);
    }

    [Fact]
    public void A_look_stays_after_a_one_shot_animation_ends_and_changes_again_with_the_next_animation()
    {
        var (game, skeleton, renderer) = Rig();
        skeleton.SetAnimation("lit", false);
        // "lit" lasts 1 and does not loop, so 1.5 runs past its end and shows that the look
        // outlives the animation.
        game.Run(1.5);
        Assert.Equal("torch_lit", renderer.Sprite!.Name);

        skeleton.SetAnimation("unlit", true);
        game.Step();

        Assert.Equal("torch_unlit", renderer.Sprite!.Name);
        Assert.Empty(game.Errors);
    }
}
