/*
 * Exercises the PageInput queue without a browser or server, by filling it directly and then
 * forwarding it to a GameLoop's input. Control alternates strictly: ForwardPointer or ForwardBack
 * puts waiting events into game.Input, then Step makes the game apply them, and the flags for that
 * frame are read before the next forward. Drain repeats that cycle until nothing waits, so the
 * flood tests can compare what was accepted with what the game saw.
 */
using RoomEscape.Engine;

namespace RoomEscape.Web.Tests;

/// <summary>A page's input waits in a bounded queue and reaches the game at the pace the game applies it.</summary>
public sealed class PageInputTests
{
    [Fact]
    public void A_flood_of_taps_keeps_a_second_of_them_and_every_press_kept_keeps_its_release()
    {
        var input = new PageInput();
        var kept = 0;
        for (var i = 0; i < 1000; i++)
        {
            // The return value tells whether the press was queued, so kept counts acceptances
            // rather than calls.
            kept += input.PointerDown(10, 10) ? 1 : 0;
            input.PointerMove(11, 11);
            input.PointerUp(12, 12);
        }

        var game = new GameLoop();
        var (presses, releases, frames) = Drain(game, input);

        Assert.Equal(PageInput.MaxPressesAndReleases / 2, kept);
        Assert.Equal((kept, kept), (presses, releases));
        // A press and its release never share a frame, so each kept tap costs two steps.
        Assert.Equal(2 * kept, frames);
        Assert.False(game.Input.IsHeld);

        // Once the backlog is taken the page's next tap is queued again.
        Assert.True(input.PointerDown(20, 20));
        Assert.True(input.PointerUp(20, 20));
    }

    [Fact]
    public void Each_frame_is_handed_the_moves_up_to_one_press_or_release()
    {
        var input = new PageInput();
        input.PointerMove(5, 5);
        input.PointerDown(6, 6);
        input.PointerMove(7, 7);
        input.PointerMove(8, 8);
        input.PointerUp(9, 9);
        var game = new GameLoop();

        Assert.True(input.ForwardPointer(game.Input));
        game.Step(1 / 60.0);
        Assert.True(game.Input.PressedThisFrame);
        Assert.Equal(new System.Numerics.Vector2(6, 6), game.Input.Position);

        // The moves to (7, 7) and (8, 8) are taken together with the release, so the position seen
        // is the release's own (9, 9).
        Assert.True(input.ForwardPointer(game.Input));
        game.Step(1 / 60.0);
        Assert.True(game.Input.ReleasedThisFrame);
        Assert.Equal(new System.Numerics.Vector2(9, 9), game.Input.Position);
        Assert.False(input.ForwardPointer(game.Input));
    }

    [Fact]
    public void A_back_press_goes_ahead_of_a_pointer_backlog_and_few_of_them_wait()
    {
        var input = new PageInput();
        for (var i = 0; i < 100; i++)
        {
            input.PointerDown(10, 10);
            input.PointerUp(10, 10);
        }

        var backs = Enumerable.Range(0, 10).Count(_ => input.BackKey());
        var game = new GameLoop();

        // The single step that follows must already show the back press, although 100 taps were
        // offered before it.
        input.ForwardBack(game.Input);
        input.ForwardPointer(game.Input);
        game.Step(1 / 60.0);

        Assert.Equal(PageInput.MaxBackPresses, backs);
        Assert.True(game.Input.BackPressedThisFrame);
    }

    [Fact]
    public void Moves_beyond_a_second_of_messages_are_dropped_but_the_release_of_a_kept_press_is_not()
    {
        var input = new PageInput();
        Assert.True(input.PointerDown(1, 1));
        var moves = Enumerable.Range(0, 2 * PageInput.MaxEvents).Count(i => input.PointerMove(i, i));

        // Two places are missing from the count: one is filled by the press, the other stays free
        // for its release, which is accepted below after moves have been refused.
        Assert.Equal(PageInput.MaxEvents - 2, moves);
        Assert.True(input.PointerUp(3, 3));
        var game = new GameLoop();
        var (presses, releases, _) = Drain(game, input);
        Assert.Equal((1, 1), (presses, releases));
    }

    /// <summary>Steps the game until the page's input is all taken, as the host does, counting what the game saw.</summary>
    private static (int Presses, int Releases, int Frames) Drain(GameLoop game, PageInput input)
    {
        var (presses, releases, frames) = (0, 0, 0);
        while (input.ForwardPointer(game.Input))
        {
            // The flags describe one frame, so they are read after this step and before the next
            // forward.
            game.Step(1 / 60.0);
            frames++;
            presses += game.Input.PressedThisFrame ? 1 : 0;
            releases += game.Input.ReleasedThisFrame ? 1 : 0;
        }

        return (presses, releases, frames);
    }
}
