/*
 * Checks digit wheels, the text forms of digits and switches, the rule for secret items, and the
 * paid skip of a puzzle popup. The wheels need a few widgets and the text rules only plain calls.
 * The skip test places a small puzzle in the in-game scene, follows it through menu, coins and
 * stored preferences, then enters the scene again to show that the payment lasts.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public class CommonMechanicsTests
{
    /// <summary>
    /// A picture's index is its digit, so a wheel showing 7 must hold DigitPictures[7].
    /// </summary>
    private static readonly Sprite[] DigitPictures = [.. Enumerable.Range(0, 10).Select(d => new Sprite("num_" + d, 40, 60))];

    private static (DigitWheels Wheels, WidgetSprite[] Widgets) Wheels(int count)
    {
        var game = new TestGame();
        var row = Build.UiObject("Wheels").Object;
        var widgets = Enumerable.Range(0, count)
            .Select(i => Build.Widget("Wheel_" + i, row, DigitPictures[0]).Object.GetComponent<WidgetSprite>()!)
            .ToArray();
        // Keeps the game reachable until the widgets are built, since nothing else in this method
        // refers to it after its creation.
        GC.KeepAlive(game);
        return (new DigitWheels(widgets, DigitPictures), widgets);
    }

    [Fact]
    public void Ten_taps_turn_a_wheel_round_to_0_and_every_tap_shows_its_digit()
    {
        var (wheels, widgets) = Wheels(4);

        // Tap 3 shows picture 3 and tap 10 shows 10 % 10 = 0, so the wheel wraps. The other three
        // wheels are untouched, which makes the final entry 0000.
        for (var tap = 1; tap <= 10; tap++)
        {
            wheels.Tap(2);
            Assert.Equal(DigitPictures[tap % 10], widgets[2].Sprite);
        }

        Assert.Equal("0000", wheels.Entry);
    }

    [Fact]
    public void Wheels_read_as_digits_keep_them_until_reset_and_refuse_a_missing_wheel()
    {
        var (wheels, widgets) = Wheels(4);
        foreach (var (wheel, taps) in new[] { (0, 2), (1, 4), (2, 7), (3, 5) })
        {
            for (var i = 0; i < taps; i++)
            {
                wheels.Tap(wheel);
            }
        }

        // Four wheels have indices 0 to 3; a tap just outside either end neither throws nor
        // changes the entry.
        wheels.Tap(4);
        wheels.Tap(-1);
        Assert.Equal("2475", wheels.Entry);

        wheels.Reset();
        Assert.Equal("0000", wheels.Entry);
        Assert.All(widgets, w => Assert.Equal(DigitPictures[0], w.Sprite));
    }

    [Theory]
    [InlineData(new[] { 2, 4, 7, 5 }, "2475")]
    [InlineData(new[] { 7, 7, -1, -1 }, "77")]     // empty keypad slots are left out
    [InlineData(new[] { -1, -1 }, "")]
    public void Digits_join_as_decimal_text(int[] values, string entry) => Assert.Equal(entry, Solution.Digits(values));

    /// <summary>
    /// Numbers count from 1: in the first case indices 0, 2, 4, 5 and 7 are on, which reads 13568.
    /// No button on gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, false, true, true, false, true, false }, "13568")]
    [InlineData(new[] { true, false, true, false, true, true, false, true, true }, "135689")]
    [InlineData(new[] { false, false }, "")]
    public void Buttons_on_read_as_their_numbers_in_order(bool[] on, string entry) => Assert.Equal(entry, Solution.ButtonsOn(on));

    /// <summary>
    /// The word hidden is not enough: s1_hidden contains it but lacks a chapter prefix such as c1_.
    /// </summary>
    [Theory]
    [InlineData("c1_hidden_card", true)]
    [InlineData("c2_hidden_ring", true)]
    [InlineData("s1_key1", false)]
    [InlineData("s1_hidden", false)]
    public void Only_chapter_items_named_hidden_count_as_secret(string key, bool secret) => Assert.Equal(secret, UseItem.IsSecret(key));

    /// <summary>
    /// A skip puzzle of two switches that tags itself when shown: the skip shows both on, then the popup's own check
    /// reports index 3.
    /// </summary>
    private sealed class TwoSwitches : PuzzleSkipPopup
    {
        public readonly bool[] On = new bool[2];

        public List<int> Reports { get; } = [];

        public static TwoSwitches Place(InGameFixture scene)
        {
            var puzzle = PopupKit.Create<TwoSwitches>(nameof(TwoSwitches), scene.Loop.Find(InGameScene.UIRootName)).Popup;
            // Bound before the popup is shown, so that an index passed to Report lands in Reports;
            // the second callback does nothing.
            puzzle.Set_Func(puzzle.Reports.Add, static _ => { });
            return puzzle;
        }

        protected override bool TagsItselfWhenShown => true;

        public override void SolutionCheck()
        {
            // Both switches on read as 1 and 2, hence "12"; one alone gives "1" or "2" and reports
            // nothing.
            if (Solution.ButtonsOn(On) == "12")
            {
                Report(3);
                Solved();
            }
        }

        /// <summary>
        /// Only sets the switches; the report and the solve come from SolutionCheck, so a skip ends
        /// as a solve by hand does.
        /// </summary>
        protected override void ShowSolution()
        {
            On[0] = true;
            On[1] = true;
        }
    }

    private static string SkipButton()
    {
        var menu = RightTop_Menu.GetInstance()!;
        return menu.m_GodHandOnFree!.ActiveSelf ? "free" : menu.m_GodHandOn!.ActiveSelf ? "on" : "off";
    }

    [Fact]
    public void The_skip_is_paid_once_and_free_ever_after_and_reports_as_a_solve_does()
    {
        var scene = new InGameFixture(coins: 100);
        var puzzle = TwoSwitches.Place(scene);
        Assert.Equal("TwoSwitches_UseGodHand", puzzle.SkipKey);

        // While this flag is set, Show_Popup leaves the popup closed, so it must be cleared before
        // the real opening.
        Common.Shared.m_isPopupAni = true;
        puzzle.Show_Popup();
        Assert.False(puzzle.Object.ActiveSelf);
        Assert.Equal("off", SkipButton());
        Common.Shared.m_isPopupAni = false;

        puzzle.Show_Popup();
        scene.Settle();
        Assert.Equal(RightTop_Menu.PuzzlePopupTag, puzzle.Object.Tag);
        Assert.True(puzzle.m_IsPuzzlePopup);
        Assert.Equal("on", SkipButton());
        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        scene.Tap("HintAskPopup/Content/Yes");
        scene.Settle();
        Assert.Equal(0, UserData.coin);
        Assert.Equal([true, true], puzzle.On);
        Assert.Equal([3], puzzle.Reports);
        Assert.True(puzzle.m_IsSuccess);
        Assert.Equal("True", scene.Pref(puzzle.SkipKey));
        Assert.Equal("1", scene.Pref("Achivement_12_ClearCount_Cur"));
        Assert.Equal("off", SkipButton());

        // The new puzzle starts with an empty Reports, so the single 3 below comes from the free
        // skip. No question popup is answered this time, and the coins stay at 0.
        scene.Enter();
        puzzle = TwoSwitches.Place(scene);
        puzzle.Show_Popup();
        scene.Settle();
        Assert.Equal("free", SkipButton());
        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        scene.Settle();
        Assert.Equal([3], puzzle.Reports);
        Assert.Equal(0, UserData.coin);

        puzzle.Show_Popup();
        Assert.Equal("off", SkipButton());
    }
}
