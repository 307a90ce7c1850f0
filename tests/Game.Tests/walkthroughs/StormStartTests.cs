/*
 * Checks how a seed picks its start: the first test compares many seeds' prefixes with the
 * walkthroughs they come from, the second plays a prefix whose last lines fail and expects the
 * storm to go on from the part that held.
 */
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>Where the seeds of a stage's storm begin: each at a prefix of one of the stage's walkthroughs.</summary>
public sealed class StormStartTests
{
    [Fact]
    public void The_seeds_of_a_stage_start_from_prefixes_of_every_one_of_its_walkthroughs_each_past_its_start_line()
    {
        var stage = StormArguments.Everything(WalkthroughTests.Folder()).Single(s => s.Name.StartsWith("stage 1-3,", StringComparison.Ordinal));
        // 200 seeds over 8 walkthroughs leave ample room for each to be picked and for lengths to
        // vary.
        var starts = Enumerable.Range(1, 200).Select(stage.For).ToList();

        Assert.Equal(8, stage.Walkthroughs.Count);
        Assert.Equal(stage.Walkthroughs.Select(w => w.Script), starts.Select(s => s.Script).Distinct().Order(StringComparer.Ordinal));
        Assert.All(starts, start =>
        {
            var whole = stage.Walkthroughs.Single(w => w.Script == start.Script);
            Assert.Equal(whole.Lines.Take(start.Lines.Count), start.Lines);
            Assert.True(start.StartsTheGame, start.Name);
            Assert.True(start.EndsWhereItFails, start.Name);
        });
        Assert.True(starts.Select(s => s.Lines.Count).Distinct().Count() > 50, "the prefixes' lengths hardly vary");
        // The same seed must give the same prefix, or a finding could not be played again.
        Assert.Equal(stage.For(17).Lines, stage.For(17).Lines);
    }

    [Fact]
    public void A_prefix_whose_line_no_longer_holds_under_the_seed_ends_before_it_on_a_game_made_again()
    {
        var script = StormStart.FromScript("s01-test.play", "seed 3\nset Coin 300\nstart 1 1\nexpect lives 4 # a deal this seed does not give\nwait 1")!;
        var stage = StormStart.Prefixes(1, 1, [script]);
        // The `seed` line is not among a start's lines, so more than two means that the prefix
        // reaches `expect lives 4`, the line meant to fail.
        var seed = Enumerable.Range(1, 50).First(s => stage.For(s).Lines.Count > 2);

        var run = new StormPlayer(() => new RoomEscapeGame()).Run(stage, seed, actions: 5, checkpoint: 0);

        Assert.Null(run.Fault);
        Assert.Equal(["set Coin 300", "start 1 1"], run.Start.Lines);
        Assert.Equal("s01-test.play (first 2 lines)", run.Start.Name);
        // The shortened start costs no actions: all five are still played, checks not counted.
        Assert.Equal(5, run.Actions.Count(a => !a.IsCheck));
    }
}
