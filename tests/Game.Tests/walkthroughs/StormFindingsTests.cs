/*
 * Proves that the storm can find faults, by planting one at a time in the real game. A row of the
 * fault table, or the store test's own, gives a start, a fault and the finding expected;
 * FindAndReplay storms a PlantedGame with it, checks the first finding, then plays the finding's
 * script on a game with the same fault. Each fault is a factory whose inner action runs in every
 * frame, so what it remembers belongs to one game and starts afresh after a relaunch.
 */
using System.Collections.Concurrent;
using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// Each kind of fault the storm looks for, planted in the real game: the storm finds it, and the script it writes
/// fails the same way when it is played. The faults need what the storm does beyond a script (another screen, a
/// relaunch from the store's file) or what it checks beyond a script's expectations.
/// </summary>
public sealed class StormFindingsTests
{
    /// <summary>
    /// Static fields are set in the order they are written: this one must stand above
    /// HandHoldsTheRemote, which copies its lines, and all three starts above the table that uses
    /// them.
    /// </summary>
    private static readonly StormStart BagHoldsTheRemote = new("stage 1-1, the remote taken",
        ["start 1 1", "tap tvdrawer_1", "tap s1_remocon_1", "take"]);

    /// <summary>
    /// Stops short of `take`, so that the item enters the bag during the storm's own play.
    /// </summary>
    private static readonly StormStart DisplayShowsTheRemote = new("stage 1-1, the remote showing",
        ["start 1 1", "tap tvdrawer_1", "tap s1_remocon_1"]);

    private static readonly StormStart HandHoldsTheRemote = new("stage 1-1, the remote in hand",
        [.. BagHoldsTheRemote.Lines, "use s1_remocon_1"]);

    /// <summary>
    /// Keyed by the name that the theory shows for the case.
    /// </summary>
    private static readonly Dictionary<string, Planted> Faults = new(StringComparer.Ordinal)
    {
        ["an error while the start plays"] = new(StormStart.Stage(1, 1), StormFault.Error, "planted: the stage began", () =>
        {
            // One flag for each game made: the error is logged once, not in every frame of the
            // stage, and can come again after a relaunch.
            var told = false;
            return loop =>
            {
                if (!told && loop.Scenes.ActiveScene == InGameScene.Name)
                {
                    Log.Error("planted: the stage began");
                    told = true;
                }
            };
        }),
        ["a screen wider than 2:1"] = new(StormStart.Menus, StormFault.Error, "planted: a screen wider than 2:1", () =>
        {
            var told = false;
            return loop =>
            {
                // Multiplied rather than divided, to stay exact in whole numbers: 2340 × 1080 sets
                // it off (2340 > 2160), 1280 × 720 does not (1280 < 1440), nor does exactly 2:1.
                if (!told && loop.Screen.Width > 2 * loop.Screen.Height)
                {
                    Log.Error("planted: a screen wider than 2:1");
                    told = true;
                }
            };
        }),
        ["room taps kept off once the bag holds something"] = new(BagHoldsTheRemote, StormFault.SoftLock, "room taps are still off", () => loop =>
        {
            // Waits until slot 0 is filled, the back button's state list is empty and no find is
            // showing. From then on the flag is set again in each such frame, after the game's own
            // updates.
            if (Inventory.Shared is { } bag && !bag.m_SlotList[0].Get_IsEmpty() && loop.FindObjectOfType<TouchController>() is { } touch
                && loop.FindObjectOfType<AndroidButton_Manager>() is { m_State.Count: 0 } && !Settling.IsShowingFind(loop.FindObjectOfType<UI_GetItem>()))
            {
                touch.IsNoTouch_NoGlider = true;
            }
        }),
        ["the hand's slot emptied"] = new(HandHoldsTheRemote, StormFault.Inconsistent, "the hand holds the empty slot", () => _ =>
        {
            // Empties the slot but leaves m_UseItem pointing at it, which is the mismatch the
            // storm should report.
            if (Inventory.Shared?.m_UseItem is { } hand && !hand.Get_IsEmpty())
            {
                hand.Set_Empty();
            }
        }),
        ["a gained item put in a second slot"] = new(DisplayShowsTheRemote, StormFault.Inconsistent, "came into a slot of the bag without the item display showing it", () =>
        {
            var done = false;
            return _ =>
            {
                // Copies the first item into slot 1 a single time; without the flag, slot 1 would
                // be written over in every later frame.
                if (!done && Inventory.Shared is { } bag && !bag.m_SlotList[0].Get_IsEmpty())
                {
                    bag.m_SlotList[1].Set_Item(bag.m_SlotList[0].Get_ItemName());
                    done = true;
                }
            };
        }),
        ["a gained item taken out while it shows"] = new(BagHoldsTheRemote, StormFault.Inconsistent, "the bag does not hold it once the display closed", () => _ =>
        {
            // Has no flag, so whatever lands in slot 0 is gone by the end of that frame, each
            // time.
            if (Inventory.Shared is { } bag && !bag.m_SlotList[0].Get_IsEmpty())
            {
                bag.m_SlotList[0].Set_Empty();
            }
        }),
        ["lives above the maximum"] = new(StormStart.Stage(1, 1), StormFault.Inconsistent, "outside 0 to the maximum", () => loop => SetLives(loop, UserData.hp + 1)),
        ["lives below 0"] = new(StormStart.Stage(1, 1), StormFault.Inconsistent, "outside 0 to the maximum", () => loop => SetLives(loop, -1)),
    };

    /// <summary>
    /// Gets an entry in every frame of every game, perhaps from several threads at once, hence a
    /// concurrent collection and the Distinct below.
    /// </summary>
    private static readonly ConcurrentBag<string> DataFolders = [];

    /// <summary>
    /// Hands over the names alone, since a row holds a delegate, which xunit cannot serialise as
    /// test data.
    /// </summary>
    public static TheoryData<string> Cases() => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_storm_finds_the_planted_fault_and_its_script_plays_it_again(string fault)
    {
        var planted = Faults[fault];

        FindAndReplay(planted);
    }

    [Fact]
    public void A_game_started_again_reads_the_store_from_the_file_the_last_game_left_in_a_data_folder_the_run_removes()
    {
        // The error appears only when a later game reads the broken file, so the fault needs a
        // quit and then a relaunch to show.
        var planted = new Planted(StormStart.Menus, StormFault.Error, "preference store file", () => loop =>
        {
            var device = loop.Platform.Device;
            DataFolders.Add(device.DataFolder);
            if (loop.Input.BackPressedThisFrame)
            {
                device.Quit();
            }

            // Runs in each frame once the quit is requested, after the game's own updates, so the
            // cut text replaces what they saved.
            if (device is DeviceStandIn { QuitRequested: true })
            {
                // The save the player quits on is cut short: the store in memory is whole, its file is not.
                File.WriteAllText(Path.Combine(device.DataFolder, FilePreferenceStore.FileName), "{ \"format\": \"roomescape-pref");
            }
        });

        var script = FindAndReplay(planted);

        Assert.Contains("relaunch", script, StringComparison.Ordinal);
        // Checked first because Assert.All passes on an empty collection.
        Assert.NotEmpty(DataFolders);
        Assert.All(DataFolders.Distinct(), folder => Assert.False(Directory.Exists(folder), folder));
    }

    /// <summary>Storms the planted game; returns the script of the first finding, checked to be the planted fault and to fail the same way.</summary>
    private static string FindAndReplay(Planted planted)
    {
        // Shrinking is bounded by 400 replays and not by time, so a slow machine reaches the same
        // script.
        var options = new StormOptions { Seeds = 8, Actions = 200, Checkpoint = 50, MaxReported = 1, ShrinkBudget = StormOptions.NoTimeLimit, ShrinkReplays = 400 };

        var report = Storm.Run(() => new PlantedGame(planted.Fault), planted.Start, options);

        Assert.False(report.Passed, report.Summary);
        var finding = report.Findings[0];
        Assert.Equal(planted.Kind, finding.Fault.Kind);
        Assert.Contains(planted.Message, finding.Fault.Message, StringComparison.Ordinal);
        // A script's result is compared by its failure text alone; the kind is checked on the
        // finding above.
        var replayed = new ScriptRunner(() => new PlantedGame(planted.Fault)).Run("found.play", finding.Reproduction);
        Assert.False(replayed.Passed, finding.Reproduction);
        Assert.Contains(planted.Message, replayed.Failure, StringComparison.Ordinal);
        return finding.Reproduction;
    }

    /// <summary>
    /// Does nothing while the scene has no life counter, as in the menus; in a stage it overwrites
    /// the count in every frame.
    /// </summary>
    private static void SetLives(GameLoop loop, int lives)
    {
        if (loop.FindObjectOfType<InGame_HpController>() is { } hp)
        {
            hp.m_LifeCount = lives;
        }
    }

    /// <summary>
    /// Message is only a fragment, looked for in both the finding's message and the replay's
    /// failure.
    /// </summary>
    private sealed record Planted(StormStart Start, string Kind, string Message, Func<Action<GameLoop>> Fault);
}
