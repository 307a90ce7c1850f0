/*
 * Checks how a skeleton's track plays, ends, loops and is replaced, using made-up animation data
 * without any drawing. Build subscribes to both callbacks and writes them into one list, so a test
 * sees ends and events in the order they were raised. Time moves only through the loop's steps of
 * 1/60 s.
 */
namespace RoomEscape.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// The events of "ani_3_1" are given out of time order, yet "open" at 0 s must be heard before
    /// "bite" at 0.5 s. The data is shared by the tests, and each Build plays it on a new
    /// component.
    /// </summary>
    private static readonly SkeletonData Worm = new SkeletonData("s1_worm")
        .Add("ani_3_1", 1f, new SkeletonEvent(0.5f, "bite"), new SkeletonEvent(0f, "open"))
        .Add("ani_3_6", 0.5f);

    private static (GameLoop Loop, SkeletonAnimation Skeleton, List<string> Heard) Build()
    {
        var loop = new GameLoop();
        var obj = new SceneObject("worm");
        var skeleton = obj.AddComponent(new SkeletonAnimation(Worm));
        var heard = new List<string>();
        // The "end " prefix tells a completed animation from an event in the shared list.
        skeleton.Completed += name => heard.Add("end " + name);
        skeleton.EventRaised += name => heard.Add(name);
        loop.AddRoot(obj);
        return (loop, skeleton, heard);
    }

    private static void Steps(GameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(Frame);
        }
    }

    /// <summary>
    /// The animation lasts 30 frames: nothing is heard after 29, its end comes with the next, and
    /// 30 more steps add nothing while the track stays at 0.5 s. Setting the same name again starts
    /// from the beginning, so a second end follows.
    /// </summary>
    [Fact]
    public void A_one_shot_raises_its_end_once_and_keeps_its_name_and_setting_it_again_restarts_it()
    {
        var (loop, skeleton, heard) = Build();
        skeleton.SetAnimation("ani_3_6", loop: false);

        Steps(loop, 29);
        Assert.Empty(heard);
        loop.Step(Frame);
        Steps(loop, 30);

        Assert.Equal(["end ani_3_6"], heard);
        Assert.Equal("ani_3_6", skeleton.AnimationName);
        Assert.True(skeleton.IsComplete);
        Assert.Equal(0.5f, skeleton.TrackTime);

        skeleton.SetAnimation("ani_3_6", loop: false);
        Assert.False(skeleton.IsComplete);
        Steps(loop, 30);
        Assert.Equal(["end ani_3_6", "end ani_3_6"], heard);
    }

    /// <summary>
    /// 90 frames are one and a half passes of 1 s, with events in the first frame and at 0.5, 1 and
    /// 1.5 s.
    /// </summary>
    [Fact]
    public void A_loop_raises_its_events_each_pass_and_no_end()
    {
        var (loop, skeleton, heard) = Build();
        skeleton.SetAnimation("ani_3_1", loop: true);

        Steps(loop, 90);

        Assert.Equal(["open", "bite", "open", "bite"], heard);
        Assert.False(skeleton.IsComplete);
    }

    [Fact]
    public void A_name_the_skeleton_lacks_is_logged_with_both_names_and_the_track_plays_on()
    {
        var (loop, skeleton, heard) = Build();
        var lines = new List<string>();
        loop.Log.Written += entry => lines.Add(entry.Message);
        skeleton.SetAnimation("ani_3_1", loop: true);
        loop.Step(Frame);

        // The refused name must leave the running track alone: "bite" still comes, as 1 + 30
        // frames go past its 0.5 s.
        skeleton.SetAnimation("ani_9_9", loop: false);
        Steps(loop, 30);

        var error = Assert.Single(lines);
        Assert.Contains("s1_worm", error, StringComparison.Ordinal);
        Assert.Contains("ani_9_9", error, StringComparison.Ordinal);
        Assert.Contains("'worm'", error, StringComparison.Ordinal);
        Assert.Equal("ani_3_1", skeleton.AnimationName);
        Assert.Equal(["open", "bite"], heard);

        // This component belongs to no object, yet its error still arrives in the log of the loop
        // made above.
        new SkeletonAnimation(Worm).SetAnimation("ani_0", loop: true);
        Assert.Contains("ani_0", lines[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Of the 61 steps only the first, taken while the object was active, moves the track. None is
    /// not treated as a missing name: it clears the track and logs no error.
    /// </summary>
    [Fact]
    public void None_clears_the_track_and_a_hidden_skeleton_holds_still()
    {
        var (loop, skeleton, _) = Build();
        skeleton.SetAnimation("ani_3_6", loop: false);
        loop.Step(Frame);
        skeleton.Object.SetActive(false);
        Steps(loop, 60);
        Assert.Equal(1 / 60f, skeleton.TrackTime, 5);
        Assert.False(skeleton.IsComplete);

        skeleton.SetAnimation(SkeletonAnimation.None, loop: false);
        Assert.Null(skeleton.AnimationName);
        Assert.Equal(0, loop.Log.ErrorCount);
    }
}
