/*
 * Plays the hint list of stage 12 in a running scene: opening it, tapping rows, answering the
 * question and watching coins, saved purchases and covers. Scene builds an InGameFixture around a
 * generated hint table, while Row and Ask fetch the live objects from the Hint_Controller. Input
 * goes through taps and pointer moves, and the tests let time pass before they read a result that
 * depends on an animation. The cases cover texts and prices, a drag, too few coins, a purchase and
 * a later visit, steps marked done and rows outside the window.
 */
using System.Numerics;
using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public class HintTests
{
    /// <summary>
    /// Counted across chapters of ten stages: chapter 2, stage 2, as Scene passes it.
    /// </summary>
    private const int Stage = 12;

    /// <summary>A hint table whose stage 12 has four hints, the third of them secret; each text names its language and number.</summary>
    private static string HintTable()
    {
        var table = new StringBuilder("<HintData><Stage_12>");
        for (var n = 1; n <= 4; n++)
        {
            table.Append("<Hint IsSecret=\"").Append(n == 3 ? "True" : "False").Append('"');
            foreach (var language in LanguageNames.All)
            {
                // The attribute name and the text both start with the language, so hint 3 reads
                // English="English 3" and a row showing the wrong language or number is
                // recognisable.
                table.Append(' ').Append(language).Append("=\"").Append(language).Append(' ').Append(n).Append('"');
            }

            table.Append(" />");
        }

        return table.Append("</Stage_12></HintData>").ToString();
    }

    private static InGameFixture Scene(int coins, Language language = Language.English) =>
        new(coins, chapter: 2, stage: 2, language: language, hintData: HintTable());

    /// <summary>
    /// Takes the walkthrough number from 1, while the list counts from 0. The row is looked up anew
    /// on each call, so after a scene is entered again it returns that scene's row.
    /// </summary>
    private static Hint Row(int number) => Hint_Controller.GetInstance()!.m_HintList[number - 1];

    private static HintAskPopupController Ask => Hint_Controller.GetInstance()!.m_HintAskPopupController!;

    /// <summary>
    /// Opens the list's popup directly instead of tapping its button, then runs two frames before
    /// the caller taps or reads.
    /// </summary>
    private static void OpenList(InGameFixture scene)
    {
        Hint_Controller.GetInstance()!.Object.FindChild(HintContent.ListPopupName)!.GetComponent<UI_Popup_Base>()!.Show_Popup();
        scene.Game.Step(2);
    }

    [Theory]
    [InlineData(Language.Korea)]
    [InlineData(Language.English)]
    [InlineData(Language.Italian)]
    [InlineData(Language.French)]
    public void TheRowsFollowTheWalkthroughAndEveryLanguageReadsItsOwnText(Language language)
    {
        var scene = Scene(0, language);
        var rows = Hint_Controller.GetInstance()!.m_HintList;

        Assert.Equal(4, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var secret = i == 2;
            // Rows are 195.7 apart going down: the third, with i = 2, sits at 169.7 - 391.4 =
            // -221.7.
            Assert.Equal(new Vector3(18f, 169.7f - (195.7f * i), 0), row.Transform.LocalPosition);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row.m_Hint_Num!.Text);
            Assert.Equal(language + " " + (i + 1), row.m_Hint_Text!.Text);
            Assert.Equal(secret, row.m_IsSecret);
            // A secret hint costs twice the normal price, and the label must agree with the number
            // that is charged.
            Assert.Equal(secret ? 80 : 40, row.m_Price);
            Assert.Equal(secret ? "80" : "40", row.m_Hint_Price!.Text);
            Assert.Same(row.m_Hint_CoverSpriteList[secret ? 1 : 0], row.m_Hint_Cover!.Sprite);
        }

        // The rows were filled in another language, so this shows that an existing list takes up
        // the change by the time it is open.
        UserData.language = Language.German;
        OpenList(scene);
        Assert.Equal("German 1", Row(1).m_Hint_Text!.Text);
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// 39 coins for a 40-coin hint: yes shows the shortage and charges nothing; yes again opens the shop on its coin tab
    /// and the question shows its question view again.
    /// </summary>
    /// <summary>
    /// A finger that scrolls the list by a row's height and lets go over the row it pressed asks nothing; a tap on
    /// that row afterwards still asks.
    /// </summary>
    [Fact]
    public void ADragOverTheListIsNoTapOnARow()
    {
        var scene = Scene(100);
        OpenList(scene);
        var row = Row(2).Object;
        // The pointer works in screen coordinates, so the collider's centre goes through the
        // camera that draws the row's layer.
        var screen = scene.Loop.Cameras.ForLayer(row.Layer)!.WorldToScreen(new Vector3(row.GetComponent<Collider2D>()!.WorldCenter, 0));
        scene.Loop.Input.PointerDown(screen.X, screen.Y);
        scene.Game.Step();
        // Ten moves of 8 make 80 in all, with a frame after each so that the scroll follows
        // gradually. The release below is at the last move's position and adds no movement of its
        // own.
        for (var step = 1; step <= 10; step++)
        {
            scene.Loop.Input.PointerMove(screen.X, screen.Y - (8 * step));
            scene.Game.Step();
        }

        scene.Loop.Input.PointerUp(screen.X, screen.Y - 80);
        scene.Game.Step();
        scene.Settle();
        Assert.False(Ask.Object.ActiveSelf);

        // The same row is tapped next, to show that the drag left nothing behind that blocks a
        // normal tap.
        scene.Tap(Row(2).Object);
        scene.Settle();
        Assert.True(Ask.Object.ActiveSelf);
    }

    [Fact]
    public void ThirtyNineCoinsShowTheShortageAndASecondYesOpensTheCoinShop()
    {
        var scene = Scene(39);
        OpenList(scene);
        scene.Tap(Row(1).Object);
        scene.Settle();
        // The shown question is the table's text with the price in its slot.
        Assert.Equal(InGameFixture.Ask(eTextData.eHintAskPopupText).Replace("%d", "40", StringComparison.Ordinal), Ask.m_Text!.Text);
        Assert.Equal("39", Ask.m_MyCoin!.Text);

        scene.Tap("HintAskPopup/Content/Yes");
        Assert.Equal(InGameFixture.Ask(eTextData.eAskPopupCoinFailTitle), Ask.m_Title!.Text);
        // The question and the shortage are two views under the same popup, switched through the
        // parents of their texts.
        Assert.False(Ask.m_Text.Object.Parent!.ActiveSelf);
        Assert.True(Ask.m_CoinText!.Object.Parent!.ActiveSelf);
        Assert.Equal(InGameFixture.Ask(eTextData.eAskPopupCoinFailText), Ask.m_CoinText.Text);

        scene.Tap("HintAskPopup/Content/Yes");
        scene.Settle();
        var shop = scene.Shop;
        Assert.True(shop.m_ShopPopup!.Object.ActiveSelf);
        Assert.True(shop.m_Toggle_Coin!.Value);
        Assert.Equal(InGameFixture.Ask(eTextData.eHintAskPopupTitle), Ask.m_Title.Text);
        Assert.True(Ask.m_Text.Object.Parent.ActiveSelf);
        Assert.False(Ask.m_CoinText.Object.Parent.ActiveSelf);
        Assert.Equal(39, UserData.coin);
        // A key that was never written reads as null, so the refused purchase left no record.
        Assert.Null(scene.Pref(Hint.BuyKey(Stage, 1)));
        Assert.Equal(3, AndroidButton_Manager.GetInstance()!.Get_StateCount());
    }

    /// <summary>
    /// 40 coins buy a 40-coin hint; a yes tapped again while the question closes charges nothing more, with coins
    /// enough for two. A bought hint stays bought: on the next visit the row shows it and uncovers without a question
    /// and without a charge.
    /// </summary>
    [Fact]
    public void FortyCoinsBuyTheHintOnceAndItStaysBought()
    {
        var scene = Scene(40);
        OpenList(scene);
        scene.Tap(Row(1).Object);
        scene.Settle();
        scene.Tap("HintAskPopup/Content/Yes");
        // Long enough for the question to close and the cover to fade; the alpha of 0 checked
        // below is reached only after that.
        scene.Game.Run(0.7);

        var row = Row(1);
        Assert.Equal(0, UserData.coin);
        Assert.Equal("0", Hint_Controller.GetInstance()!.m_Coin!.Text);
        // The purchase also moves the counter of achievement 11.
        Assert.Equal("1", scene.Pref("Achivement_11_ClearCount_Cur"));
        Assert.Equal("True", scene.Pref(Hint.BuyKey(Stage, 1)));
        Assert.Equal(0f, row.m_Hint_Cover!.Color.A);
        Assert.False(row.m_Hint_Price!.Object.ActiveSelf);
        // With its button off, an uncovered row cannot ask again.
        Assert.False(row.GetComponent<Button>()!.IsEnabled);

        // Enough for two hints of 40, so a double charge would leave 20 instead of the expected
        // 60.
        UserData.coin = 100;
        scene.Tap(Row(2).Object);
        scene.Settle();
        var yes = scene.Loop.Find("HintAskPopup/Content/Yes")!;
        scene.Tap(yes);
        // Guards the test itself: if the button had already gone, the second tap would hit nothing
        // and prove nothing.
        Assert.True(yes.ActiveInHierarchy);
        scene.Tap(yes);
        // Calls the purchase directly as well, so the protection must lie in the buying step and
        // not just in the button.
        Ask.Set_BuyHint();
        scene.Settle();
        Assert.Equal(60, UserData.coin);
        Assert.Equal("True", scene.Pref(Hint.BuyKey(Stage, 2)));

        // Enters the stage again. The earlier row belongs to the previous visit, so it is fetched
        // anew, and its bought state must come from the saved value.
        scene.Enter();
        row = Row(1);
        Assert.True(row.m_IsBuy);
        Assert.True(row.m_Hint_Free!.ActiveSelf);
        Assert.False(row.m_Hint_Price!.Object.ActiveSelf);
        Assert.False(Row(4).m_IsBuy);

        OpenList(scene);
        // A bought hint starts covered on a new visit; the tap below fades the cover without
        // asking.
        Assert.Equal(1f, row.m_Hint_Cover!.Color.A);
        scene.Tap(row.Object);
        scene.Game.Run(0.7);
        Assert.False(Ask.m_UI_Popup_Base!.Object.ActiveSelf);
        Assert.Equal(0f, row.m_Hint_Cover.Color.A);
        Assert.Equal(60, UserData.coin);
        Assert.Empty(scene.Game.Errors);
    }

    [Fact]
    public void AStepMarkedDoneShowsItsMarkAndTheQuestionSaysSo()
    {
        var scene = Scene(100);
        var hints = Hint_Controller.GetInstance()!;
        // Takes the step's index from 0, so this marks Row(1).
        hints.Set_HintClear(0);
        Assert.True(Row(1).m_IsClear);
        Assert.True(Row(1).m_Hint_ClearMark!.ActiveSelf);
        Assert.False(Row(2).m_Hint_ClearMark!.ActiveSelf);

        OpenList(scene);
        scene.Tap(Row(1).Object);
        Assert.Equal(InGameFixture.Ask(eTextData.eClearHintAskPopupText).Replace("%d", "40", StringComparison.Ordinal), Ask.m_Text!.Text);

        // Four hints have indices 0 to 3, so 4 is out of range and is recorded as an error instead
        // of throwing. Being the single error, it also shows that the steps before it raised none.
        hints.Set_HintClear(4);
        Assert.Single(scene.Game.Errors);
    }

    /// <summary>A row scrolled out of the list's window takes no press: a press there lands on the dimmed cover.</summary>
    [Fact]
    public void OnlyTheRowsInsideTheWindowTakePresses()
    {
        var scene = Scene(100);
        OpenList(scene);
        // At the starting offset the fourth row lies below the window and the first inside it;
        // after scrolling to the end the two change places.
        Assert.False(Reaches(Row(4)));
        Assert.True(Reaches(Row(1)));

        var window = Hint_Controller.GetInstance()!.m_ScrollView!;
        Assert.Equal(4 * Hint_Controller.RowPitch, window.ContentSize.Y, 2);
        window.Offset = window.MaxOffset;
        // The frame lets the new offset take effect on the rows before their colliders are
        // queried.
        scene.Game.Step();
        Assert.True(Reaches(Row(4)));
        Assert.False(Reaches(Row(1)));

        static bool Reaches(Hint row)
        {
            var collider = row.GetComponent<Collider2D>()!;
            // Asks the physics what lies at the row's centre on the UI layer. When something else
            // is returned there, a press would not land on the row, so the result is false.
            return collider.Object.Loop!.Physics.OverlapPoint(collider.WorldCenter, Layers.UI) == collider;
        }
    }
}
