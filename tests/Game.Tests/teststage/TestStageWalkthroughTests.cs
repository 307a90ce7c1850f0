/*
 * Runs the test stage through ScriptRunner from text scripts, one command a line, and checks
 * whether the script passes or with which message it fails. One full solution is the base: the
 * other tests cut it short, extend it or repeat it by searching its text. The failure tests show
 * that a tap which could not reach its target stops the script and says why.
 */
using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>The runtime's test stage, played by the scripted player through the real pointer from its start to its exit.</summary>
public sealed class TestStageWalkthroughTests
{
    /// <summary>
    /// Other tests edit this text by matching pieces of it, such as "tap Solve", "tap box " with
    /// its trailing space, "tap spikes", "expect cleared" and the BestScore line. Rewording one of
    /// these makes a Replace do nothing or a cut run to the end, so change the users with it.
    /// </summary>
    internal const string Walkthrough = """
        start 1 1
        expect room 1
        expect lives 5
        tap drawer                      # the drawer opens on one half of a key
        tap s1_half_a
        take
        tap box                         # the box shows the other half
        tap s1_half_b
        take
        combine s1_half_a s1_half_b
        expect has s1_key1
        expect lacks s1_half_a
        expect lacks s1_half_b
        use s1_key1
        expect hand s1_key1
        tap Door_Room1                  # unlocks it, using the key up
        expect hand none
        expect lacks s1_key1
        tap Door_Room1                  # shows it open
        tap Door_Room1                  # goes through
        wait 1.2
        expect room 2
        tap spikes
        wait 2.5
        expect lives 4
        tap safe
        await Popup_Safe
        expect inactive s1_bundle
        tap Solve
        back
        wait 1
        expect active s1_bundle
        tap s1_bundle
        take
        dismantle s1_bundle
        expect has s1_key3
        expect has s1_note
        use s1_key3
        tap Door_Clear
        tap Door_Clear
        tap Door_Clear
        wait 0.5
        expect cleared
        expect pref Chapter_1_StageClearAni_1 False
        expect pref Chapter_1_UnlockStage_2 False
        expect pref Chapter_1_Stage_1_GetSecretItem absent
        expect pref Achivement_1_ClearCount_Cur 1
        expect pref Achivement_4_ClearCount_Cur 1
        expect pref Achivement_7_ClearCount_Cur 0
        expect pref Achivement_14_ClearCount_Cur 0
        expect pref BestScore 3000
        expect pref Chapter_1_LastPlayIndex 1
        """;

    [Fact]
    public void The_test_stage_is_cleared_from_its_start_through_the_real_pointer()
    {
        var result = new ScriptRunner(() => new TestStageGame()).Run("teststage.play", Walkthrough);

        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// The first row taps an object in the room while the safe's popup covers it; the second taps
    /// the drawer from room 2, where it lies off the screen.
    /// </summary>
    [Theory]
    [InlineData("tap safe\nawait Popup_Safe\ntap spikes", "`tap spikes`: expected spikes uncovered at its centre, found covered by ", "Popup_Safe/Cover on layer UI")]
    [InlineData("tap drawer", "`tap drawer`: expected drawer's tap point on the 1280 × 720 screen, found (", "), off the screen")]
    public void A_tap_the_game_would_not_deliver_fails_the_script_with_what_took_it(string taps, string expected, string found)
    {
        // Keeps the lines before the first tap on the spikes, so the script ends just after
        // "expect room 2" and the row's taps start from there.
        var toRoomTwo = string.Join('\n', Walkthrough.Split('\n').TakeWhile(l => !l.Contains("tap spikes", StringComparison.Ordinal)));
        var result = new ScriptRunner(() => new TestStageGame()).Run("teststage-lost-tap.play", toRoomTwo + "\n" + taps);

        Assert.False(result.Passed);
        // The message is checked by its beginning and its end, leaving out the middle: the leading
        // part of the covering object's path in one row, the coordinates in the other.
        Assert.Contains(expected, result.Failure, StringComparison.Ordinal);
        Assert.EndsWith(found, result.Failure, StringComparison.Ordinal);
    }

    /// <summary>The test stage with one more command that switches room taps off, as a stage start or a room change does.</summary>
    private sealed class RoomTapsOffGame : IPlayGame
    {
        /// <summary>
        /// The wrapped stage answers each call unchanged; only the command table gains an entry.
        /// Its refusal reason is therefore the real one, set off by the flag the new command
        /// switches on.
        /// </summary>
        private readonly TestStageGame _stage = new();

        public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences) => _stage.Create(seed, preferences);

        public string? ReadPreference(GameLoop game, string key) => _stage.ReadPreference(game, key);

        public string? RefusesTap(GameLoop game, SceneObject target) => _stage.RefusesTap(game, target);

        public void AddCommands(CommandTable commands)
        {
            _stage.AddCommands(commands);
            commands.Add("rooms-off", static (_, _) => TouchController.GetInstance()!.IsNoTouch_NoGlider = true);
        }
    }

    [Fact]
    public void A_tap_while_room_taps_are_off_fails_the_script_with_the_reason()
    {
        var result = new ScriptRunner(() => new RoomTapsOffGame()).Run("rooms-off.play", "start 1 1\nrooms-off\ntap drawer");

        Assert.False(result.Passed);
        Assert.EndsWith("`tap drawer`: expected a tap on drawer to reach it, found room taps are off (TouchController.IsNoTouch)", result.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_clear_stores_no_first_clear_again_and_counts_the_clears()
    {
        // The second start goes right after the BestScore line, so the last check of the first
        // run, LastPlayIndex, is made after the restart. The preferences must carry over from the
        // first run for the count to reach 2.
        var script = Walkthrough.Replace("expect pref BestScore 3000", "expect pref BestScore 3000\nstart 1 1", StringComparison.Ordinal);
        // Skips the opening "start 1 1", which the replacement above already supplies, and stops
        // before "expect cleared", because the checks after it expect a clear count of 1.
        var secondRun = Walkthrough.Split('\n').Skip(1).TakeWhile(l => !l.Contains("expect cleared", StringComparison.Ordinal));
        var result = new ScriptRunner(() => new TestStageGame()).Run(
            "teststage-twice.play",
            script + "\n" + string.Join('\n', secondRun) + """

                expect cleared
                expect pref Chapter_1_StageClearAni_1 False
                expect pref Achivement_1_ClearCount_Cur 2
                expect pref BestScore 3000
                """);

        Assert.True(result.Passed, result.Failure);
    }
}
