/*
 * Checks that puzzle skips and the shared input lock do not trip over each other, using a small
 * puzzle placed in an in-game scene. PulsePuzzle can take the lock itself through a wrong press,
 * and its SolutionCheck refuses to run while the lock is held. The tests start a sequence that
 * holds the lock, ask for a skip or close the puzzle meanwhile, and then run time forward to see
 * that the lock is free and no error was written.
 */
using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>The puzzle skip and popup sequences under the input lock.</summary>
public sealed class PuzzleSkipLockTests
{
    /// <summary>
    /// Comes to "PulsePuzzle" plus the suffix. A stored True under this key makes the skip free,
    /// and a paid skip writes it.
    /// </summary>
    private const string FreeKey = nameof(PulsePuzzle) + PuzzleSkipPopup.KeySuffix;

    /// <summary>
    /// A puzzle as the later stages build them: a wrong press holds the lock for an error pulse whose end clears the
    /// entry, and its check does nothing while the lock is set.
    /// </summary>
    private sealed class PulsePuzzle : PuzzleSkipPopup
    {
        public const string Answer = "42";

        public const double PulseSeconds = 1;

        public string m_Entry = string.Empty;

        public static PulsePuzzle Place(InGameFixture scene)
        {
            var puzzle = PopupKit.Create<PulsePuzzle>(nameof(PulsePuzzle), scene.Loop.Find(InGameScene.UIRootName)).Popup;
            puzzle.Object.Tag = RightTop_Menu.PuzzlePopupTag;
            puzzle.Show_Popup();
            scene.Settle();
            return puzzle;
        }

        /// <summary>
        /// The wrong entry stays readable during the pulse. The lock taken here is given back by
        /// ErrorPulse, so the two must stay paired.
        /// </summary>
        public void WrongPress()
        {
            m_Entry = "7";
            Lock();
            StartRoutine(ErrorPulse());
        }

        public override void SolutionCheck()
        {
            if (IsLocked || m_Entry != Answer)
            {
                return;
            }

            Solved();
            Report(0);
        }

        protected override void ShowSolution() => m_Entry = Answer;

        private IEnumerator ErrorPulse()
        {
            yield return Wait.Seconds(PulseSeconds);
            // The entry is cleared before the lock is released, so input that becomes possible
            // again starts from an empty entry.
            m_Entry = string.Empty;
            Unlock();
        }
    }

    private static RightTop_Menu Menu => RightTop_Menu.GetInstance()!;

    [Theory]
    [InlineData("damage")]
    [InlineData("pulse")]
    [InlineData("closing")]
    public void AFreeSkipUnderTheLockDoesNothingAndLeavesNoLock(string during)
    {
        // With no coins a skip can succeed only by being free, so a success further down cannot
        // come from a payment.
        var scene = new InGameFixture(coins: 0);
        scene.Game.Prefs.Set(FreeKey, StoredValues.True);
        var puzzle = PulsePuzzle.Place(scene);
        Assert.True(Menu.m_GodHandOnFree!.ActiveSelf);

        switch (during)
        {
            case "damage":
                DamageController.GetInstance()!.Show_DamageType_1(0, null);
                break;
            case "pulse":
                puzzle.WrongPress();
                break;
            default:
                puzzle.Pop_Hide_Popup();
                break;
        }

        Assert.True(Common.Shared.m_isPopupAni);
        Menu.Show_GodHandPopup();
        // One wait serves all three cases, so it has to outlast the one second pulse and the
        // popup's hide as well as the damage sequence.
        scene.Game.Run(DamageController.DamageSeconds + 0.1);

        Assert.False(puzzle.m_IsSuccess);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.NotEqual("1", scene.Pref("Achivement_12_ClearCount_Cur"));
        // In the closing case the puzzle is gone by now, so there is nothing left to skip.
        if (during != "closing")
        {
            // Once the sequence is over the same skip works.
            Menu.Show_GodHandPopup();
            Assert.True(puzzle.m_IsSuccess);
            Assert.Equal(PulsePuzzle.Answer, puzzle.m_Entry);
        }

        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>A paid skip arrives from the question's yes while the question is closing; the puzzle's own check still runs.</summary>
    [Fact]
    public void APaidSkipSolvesAPuzzleWhoseCheckWaitsForTheLock()
    {
        var scene = new InGameFixture(coins: 150);
        var puzzle = PulsePuzzle.Place(scene);
        var reports = new List<int>();
        puzzle.m_SuccessFunc = reports.Add;

        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        scene.Tap("HintAskPopup/Content/Yes");
        // The puzzle counts as solved while the closing question still holds the lock; its report
        // is read after settling, because SolutionCheck returns early under the lock.
        Assert.True(puzzle.m_IsSuccess);
        Assert.True(Common.Shared.m_isPopupAni);
        scene.Settle();

        Assert.Equal([0], reports);
        Assert.Equal(50, UserData.coin);
        Assert.Equal(StoredValues.True, scene.Pref(FreeKey));
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.False(Menu.m_HintAskPopupController!.m_UI_Popup_Base!.Object.ActiveSelf);
    }

    [Fact]
    public void APopupClosedDuringItsOwnSequenceLeavesNoHoldBehind()
    {
        var scene = new InGameFixture(coins: 0);
        var puzzle = PulsePuzzle.Place(scene);

        puzzle.WrongPress();
        Assert.True(Common.Shared.m_isPopupAni);
        // Switching the object off in mid-pulse must free the lock at once, without waiting for
        // ErrorPulse to reach its Unlock. The run below passes the pulse's end to show that
        // nothing changes late.
        puzzle.Object.SetActive(false);
        Assert.False(Common.Shared.m_isPopupAni);

        scene.Game.Run(PulsePuzzle.PulseSeconds + 0.1);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.Empty(scene.Game.Errors);
    }
}
