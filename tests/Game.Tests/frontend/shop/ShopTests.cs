using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public class ShopTests
{
    private static Label Title(ShopAskPopupController ask) => ask.m_Title!;

    /// <summary>
    /// One coin short, the sale asks whether to get coins, and its yes opens the coin tab without charging; with exactly
    /// the price, the pack's question, and its yes spends everything on the pack.
    /// </summary>
    [Theory]
    [InlineData(1, 45, 10)]
    [InlineData(2, 135, 30)]
    [InlineData(3, 225, 50)]
    [InlineData(4, 315, 70)]
    [InlineData(5, 450, 100)]
    public void AStaminaPackCostsItsPriceAndAddsItsStaminaAboveTheMaximum(int pack, int price, int amount)
    {
        var scene = new InGameFixture(coins: price - 1);
        var shop = scene.Shop;
        shop.Show_Popup();
        scene.Settle();
        shop.Set_StmainaTap();

        scene.Tap("Page_Stamina/Button_Stamina_" + pack);
        Assert.Equal(InGameFixture.Ask(eTextData.eAskPopupCoinFailTitle), Title(scene.ShopAsk).Text);
        scene.Tap("ShopAskPopup/Content/Yes");
        scene.Settle();
        Assert.Equal(price - 1, UserData.coin);
        Assert.True(shop.m_Toggle_Coin!.Value);
        Assert.False(shop.m_Toggle_Stmaina!.Value);

        UserData.coin = price;
        shop.Set_StmainaTap();
        scene.Tap("Page_Stamina/Button_Stamina_" + pack);
        Assert.Equal(InGameFixture.Ask(eTextData.eShop_StaminaBuyTitle), Title(scene.ShopAsk).Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eShop_StaminaBuyText), scene.ShopAsk.m_Text!.Text);
        scene.Tap("ShopAskPopup/Content/Yes");
        scene.Settle();

        Assert.Equal(0, UserData.coin);
        Assert.Equal(UserData.DefaultStamina + amount, UserData.stamina);
        Assert.Equal("0", scene.Pref(StaminaClock.TimeKey));
        Assert.Equal("0", scene.Pref("Coin"));
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// The label of the in-game shop may show anything (here a stale "100"); the sale is judged and charged at the
    /// price of the table for the hit points the player has, and every raise counts achievement 13.
    /// </summary>
    [Theory]
    [InlineData(5, 300, 0, 7, "390")]
    [InlineData(7, 390, 0, 9, "480")]
    [InlineData(9, 480, 0, 11, "570")]
    [InlineData(9, 479, 479, 9, "100")]     // short by one: the coin question, nothing charged
    public void TheHitPointRaiseCostsThePriceOfTheTableForTheCurrentHitPoints(int hp, int coins, int coinsAfter, int hpAfter, string label)
    {
        var scene = new InGameFixture(coins, hp);
        var hpLabel = new List<int>();
        UserData.RegisterHpCountHandler(() => hpLabel.Add(UserData.hp), false);
        scene.Shop.Show_Popup();
        scene.Settle();
        scene.Shop.m_Hp_Price!.Text = "100";

        scene.Tap("Page_Hp/Button_Hp");
        scene.Tap("ShopAskPopup/Content/Yes");
        scene.Settle();

        var raised = hpAfter > hp;
        Assert.Equal(coinsAfter, UserData.coin);
        Assert.Equal(hpAfter, UserData.hp);
        Assert.Equal(label, scene.Shop.m_Hp_Price.Text);
        Assert.Equal(raised ? [hpAfter] : [], hpLabel);
        Assert.Equal(raised ? "1" : "0", scene.Pref("Achivement_13_ClearCount_Cur") ?? "0");
        Assert.Equal(raised, scene.Shop.m_Toggle_Hp!.Value);
    }

    /// <summary>
    /// The question stays on screen through its hide animation; a second tap on yes there, and a yes on a question
    /// already answered, neither charges again nor runs the handler again.
    /// </summary>
    [Fact]
    public void AYesIsTakenOnceEvenWhenTappedAgainDuringTheHideAnimation()
    {
        var scene = new InGameFixture(coins: 60, stamina: 50);
        var shop = scene.Shop;
        shop.Show_Popup();
        scene.Settle();
        shop.Set_StmainaTap();

        scene.Tap("Page_Stamina/Button_Stamina_1");
        var yes = scene.Loop.Find("ShopAskPopup/Content/Yes")!;
        scene.Tap(yes);
        Assert.True(yes.ActiveInHierarchy);
        scene.Tap(yes);
        scene.ShopAsk.Set_Yes();
        scene.Settle();

        Assert.Equal(15, UserData.coin);
        Assert.Equal(60, UserData.stamina);
        Assert.False(yes.ActiveInHierarchy);

        var ran = 0;
        scene.ShopAsk.Show_MainMenuPopup(() => ran++);
        scene.Settle();
        scene.ShopAsk.Set_Yes();
        scene.ShopAsk.Set_Yes();
        scene.Settle();
        scene.ShopAsk.Set_Yes();
        Assert.Equal(1, ran);
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>A question asked while the question is open changes its texts and its yes without opening it again.</summary>
    [Fact]
    public void AQuestionAskedOverAnOpenOneReplacesItsTextsAndItsYes()
    {
        var scene = new InGameFixture(coins: 0);
        string? first = null;
        string? second = null;
        scene.ShopAsk.Show_ExitPopup(() => first = "yes");
        scene.Settle();
        Assert.Equal(string.Empty, Title(scene.ShopAsk).Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eExit_Text), scene.ShopAsk.m_Text!.Text);
        Assert.Equal("Yes", scene.ShopAsk.m_Yes!.Text);
        Assert.Equal("No", scene.ShopAsk.m_No!.Text);
        var stack = AndroidButton_Manager.GetInstance()!;
        var sounds = scene.ButtonSounds();

        scene.ShopAsk.Show_MainMenuPopup(() => second = "yes");
        Assert.Equal(InGameFixture.Ask(eTextData.eAskPopupMainMenuTitle), Title(scene.ShopAsk).Text);
        Assert.Equal(1, stack.Get_StateCount());
        Assert.Equal(sounds, scene.ButtonSounds());

        scene.Tap("ShopAskPopup/Content/Yes");
        Assert.Null(first);
        Assert.Equal("yes", second);
    }

    /// <summary>
    /// The stamina question's yes opens the shop on its stamina tab, although the question's own closing holds the
    /// input lock, which otherwise refuses every opening.
    /// </summary>
    [Fact]
    public void TheStaminaQuestionOpensTheStaminaTabDespiteItsOwnClosing()
    {
        var scene = new InGameFixture(coins: 0);
        scene.Shop.Set_StaminaFailAskPopup();
        scene.Settle();

        scene.Tap("ShopAskPopup/Content/Yes");
        Assert.True(Common.Shared.m_isPopupAni);
        scene.Settle();

        Assert.True(scene.Shop.m_ShopPopup!.Object.ActiveSelf);
        Assert.True(scene.Shop.m_Toggle_Stmaina!.Value);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.Equal(1, AndroidButton_Manager.GetInstance()!.Get_StateCount());
    }

    /// <summary>
    /// A video closed before its end pays nothing; one watched to its end pays 10, 20 or 30 coins a second after its
    /// reward, holding input meanwhile, and the button shows ready again once the next video has loaded.
    /// </summary>
    [Fact]
    public void FreeCoinsArePaidOnlyForAVideoWatchedToItsEnd()
    {
        var scene = new InGameFixture(coins: 100);
        var shop = scene.Shop;
        shop.Show_Popup();
        scene.Settle();
        shop.Set_CoinTap();
        Assert.True(shop.m_FreeCoin_On!.ActiveSelf);
        Assert.Equal("100", shop.m_Coin!.Text);

        scene.Tap("Page_Coin/Button_FreeCoin");
        Assert.Equal(AdOverlay.RewardedVideo, scene.Network.CurrentOverlay);
        Assert.False(shop.m_FreeCoin_On.ActiveSelf);
        Assert.True(shop.m_FreeCoin_Off!.ActiveSelf);
        Assert.False(shop.m_Skeletal_FreeCoin!.ActiveSelf);
        scene.Game.Run(InGameFixture.VideoSeconds - 1);
        scene.Network.Close();
        scene.Game.Run(InGameFixture.AdLoadSeconds + 2);
        Assert.Equal(100, UserData.coin);
        Assert.True(shop.m_FreeCoin_On.ActiveSelf);

        scene.Tap("Page_Coin/Button_FreeCoin");
        scene.Game.Run(InGameFixture.VideoSeconds + 0.1);
        Assert.True(scene.Network.RewardPaid);
        Assert.True(Common.Shared.m_isPopupAni);
        scene.Network.Close();
        scene.Game.Run(Shop_Controller.FreeCoinDelay - 0.3);
        Assert.Equal(100, UserData.coin);
        scene.Game.Run(0.4);

        Assert.Contains(UserData.coin, new[] { 110, 120, 130 });
        Assert.Equal(UserData.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.m_Coin.Text);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.True(shop.m_FreeCoin_On.ActiveSelf);
        Assert.Empty(scene.Game.Errors);
    }

    [Fact]
    public void WithNoVideoLoadedTheFreeCoinButtonOnlySounds()
    {
        var scene = new InGameFixture(coins: 100, videosFail: true);
        scene.Shop.Show_Popup();
        scene.Settle();
        scene.Shop.Set_CoinTap();
        Assert.True(scene.Shop.m_FreeCoin_Off!.ActiveSelf);

        scene.Tap("Page_Coin/Button_FreeCoin");

        Assert.Equal(AdOverlay.None, scene.Network.CurrentOverlay);
        Assert.Equal(100, UserData.coin);
        Assert.Equal(1, scene.ButtonSounds());
    }

    /// <summary>Korean is the language the popup starts in, and its texts are written at the first opening all the same.</summary>
    [Theory]
    [InlineData(Language.Korea, "상점")]
    [InlineData(Language.English, "Shop")]
    public void TheShopWritesItsTextsAtItsFirstOpeningInEveryLanguage(Language language, string title)
    {
        var scene = new InGameFixture(coins: 0, language: language);
        var popup = scene.Shop.m_ShopPopup!;

        scene.Shop.Show_Popup();
        Assert.Equal(title, popup.m_Title!.Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eShop_Hp_Title), popup.m_Hp_Title!.Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eShop_Hp_Text), popup.m_Hp_Text!.Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eShop_Hp_Button_Text), popup.m_Hp_Button_Text!.Text);
        Assert.NotEqual(string.Empty, popup.m_Hp_Button_Text.Text);

        scene.Shop.Popup_Close();
        scene.Settle();
        UserData.language = Language.French;
        scene.Shop.Show_Popup();
        Assert.Equal("Boutique", popup.m_Title.Text);
    }

    /// <summary>
    /// In a stage the shop shows the stamina itself: opening it grants the point that came due while it was closed, its
    /// clock runs while it is open, and a pack that lifts stamina to 100 or more stops the clock.
    /// </summary>
    [Fact]
    public void TheStageShopCatchesUpTheStaminaAndRunsTheRefillClockWhileOpen()
    {
        var scene = new InGameFixture(coins: 45, stamina: 95);
        var opened = scene.Loop.WallClock.Now;
        scene.Game.Prefs.Set(StaminaClock.TimeKey, StaminaScene.Ticks(opened.AddSeconds(-30)));
        var popup = scene.Shop.m_ShopPopup!;

        scene.Shop.Show_Popup();
        scene.Game.Step(2);
        Assert.Equal(96, UserData.stamina);
        Assert.Equal("96/100", popup.m_Text_Stamina!.Text);
        Assert.Equal(0.96f, popup.m_Gage!.FillAmount, 3);
        Assert.Equal("45", popup.m_Text_Coin!.Text);
        var shown = popup.m_Text_Time!.Text;
        Assert.Matches("^01:(2[89]|30)$", shown);

        scene.Loop.WallClock.Set(scene.Loop.WallClock.Now.AddSeconds(30));
        scene.Game.Run(1.1);
        Assert.NotEqual(shown, popup.m_Text_Time.Text);

        scene.Shop.Set_StmainaTap();
        scene.Tap("Page_Stamina/Button_Stamina_1");
        scene.Tap("ShopAskPopup/Content/Yes");
        scene.Settle();
        Assert.Equal(106, UserData.stamina);
        Assert.Equal("106/100", popup.m_Text_Stamina.Text);
        Assert.Equal(StaminaClock.MaxText, popup.m_Text_Time.Text);
        Assert.Equal("0", popup.m_Text_Coin.Text);
        Assert.Equal("0", scene.Pref(StaminaClock.TimeKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABuyingAnswerRunsItsHandlerOnceAndClosesTheQuestion(bool withHandler)
    {
        var scene = new InGameFixture(coins: 0);
        var ran = 0;
        scene.ShopAsk.Show_CoinfailPopup(() => ran++);
        if (!withHandler)
        {
            scene.ShopAsk.HandlerFuc = null;
        }

        scene.Settle();
        var question = scene.ShopAsk.m_UI_Popup_Base!.Object;

        scene.ShopAsk.Set_BuyCoin();
        Assert.Equal(1, scene.ButtonSounds());
        scene.ShopAsk.Set_BuyCoin();
        scene.Settle();
        scene.ShopAsk.Set_BuyCoin();

        Assert.Equal(withHandler ? 1 : 0, ran);
        Assert.False(question.ActiveSelf);
        Assert.Empty(scene.Game.Errors);
    }

    [Fact]
    public void TheShopMarksTheHintRowOfItsSceneThatItIsGiven()
    {
        var scene = new InGameFixture(coins: 0);
        var rows = new[] { scene.Game.Add<Hint>("Row_1"), scene.Game.Add<Hint>("Row_2") };
        scene.Shop.m_HintList.AddRange(rows);

        scene.Shop.Set_HintClear(1);
        scene.Shop.Set_HintClear(2);
        scene.Shop.Set_HintClear(-1);

        Assert.Equal([false, true], rows.Select(r => r.m_IsClear));
        Assert.Equal(2, scene.Game.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("hint row", StringComparison.Ordinal)));
        Assert.Empty(scene.Game.Errors);
    }
}
