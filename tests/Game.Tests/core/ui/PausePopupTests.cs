/*
 * Drives the pause popup of a running stage through real taps and checks what each control
 * changes. Paused starts the stage, opens the popup with the back action and steps a frame, and
 * each test begins from there. The tests then compare the popup's pictures and texts with the
 * stored preferences, the sound manager, the advert banner and the scene that is showing.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class PausePopupTests
{
    private static PlayFlowStage Paused()
    {
        var game = new PlayFlowStage().Started();
        game.Back();
        Assert.True(game.Pause.Object.ActiveSelf);
        // One frame runs with the popup open before any test taps on it.
        game.Step();
        return game;
    }

    [Theory]
    [InlineData(true, "BGM_Sound")]
    [InlineData(false, "Effect_Sound")]
    public void EachSwitchTurnsItsSoundOffAndOnAndStoresIt(bool music, string key)
    {
        var game = Paused();
        var pause = game.Pause;
        var picture = music ? pause.m_BGM! : pause.m_SE!;
        var pictures = music ? pause.m_BGM_SpriteList : pause.m_SE_SpriteList;
        // In both sprite lists index 0 is the picture for on and index 1 the one for off; a fresh
        // game starts with both sounds on.
        Assert.Equal(pictures[0], picture.Sprite);

        game.TapWidget(picture.Object);
        Assert.Equal("False", game.Game.Prefs.Get(key));
        Assert.False(music ? game.Sound.IsBGM() : game.Sound.IsEffect());
        Assert.Equal(pictures[1], picture.Sprite);

        game.TapWidget(picture.Object);
        Assert.Equal("True", game.Game.Prefs.Get(key));
        Assert.True(music ? game.Sound.IsBGM() : game.Sound.IsEffect());
        Assert.Equal(pictures[0], picture.Sprite);
    }

    [Fact]
    public void TheLanguageButtonStepsThroughTheTenLanguagesAndRefreshesTheTexts()
    {
        var game = Paused();
        var pause = game.Pause;
        // Korea is the last language in the cycle, so the first press must wrap round to English
        // and the tenth must come back to Korea, where the Korean texts are checked.
        UserData.language = Language.Korea;
        var seen = new List<Language>();

        for (var press = 0; press < 10; press++)
        {
            game.TapWidget(pause.m_Language!.Object);
            seen.Add(UserData.language);
            Assert.Equal(LanguageNames.NameOf(UserData.language), game.Game.Prefs.Get("Language"));
            Assert.Equal(SoundLanguageSwitches.LanguagePicture(UserData.language), pause.m_Language.Sprite!.Name);
            // The title is compared after each press, so a text refreshed only on opening the
            // popup would fail at the first change.
            Assert.Equal(XmlManager.instance.LoadAskPopupDataByIndex(eTextData.ePause_Title), pause.m_Text_Title!.Text);
        }

        Assert.Equal(
            [Language.English, Language.EnglishUK, Language.Chinese_Simplified, Language.Chinese_Traditional, Language.Japanese,
             Language.Russian, Language.French, Language.German, Language.Italian, Language.Korea],
            seen);
        Assert.Equal("일시정지", pause.m_Text_Title!.Text);
        Assert.Equal("배경음악", pause.m_Text_BGM!.Text);
        Assert.Equal(Language.Korea, pause.m_language);
    }

    [Fact]
    public void TheBannerShowsWhileThePopupIsOpen()
    {
        var game = Paused();
        Assert.True(game.Network.BannerVisible);

        game.TapWidget(game.Loop.Find("Pause_Popup/CloseButton")!);
        // Closing takes time, so a second of play passes before the popup, the banner and the
        // input lock are checked.
        game.Run(1);

        Assert.False(game.Pause.Object.ActiveSelf);
        Assert.False(game.Network.BannerVisible);
        Assert.False(game.IsLocked);
    }

    [Fact]
    public void NoToTheLeaveQuestionReturnsToThePauseAndYesShowsAnAdvertAndLoadsTheStageList()
    {
        var game = Paused();
        var question = game.Pause.m_ShopAskPopupController!;

        game.TapWidget(game.Loop.Find("Pause_Popup/Content/MainMenu")!);
        game.Run(0.5);
        Assert.True(question.m_UI_Popup_Base!.Object.ActiveSelf);
        Assert.Equal("Leave Stage", question.m_Title!.Text);
        Assert.Equal("Main Menu", game.Pause.m_Text_MainMenu!.Text);

        // Closing the question stands for answering no: the pause popup beneath it must stay open
        // and the stage must not be left.
        question.Popup_Close();
        game.Run(1);
        Assert.False(question.m_UI_Popup_Base.Object.ActiveSelf);
        Assert.True(game.Pause.Object.ActiveSelf);
        Assert.False(game.InStageList);

        // The question is opened a second time, which also shows that an earlier no does not block
        // it.
        game.TapWidget(game.Loop.Find("Pause_Popup/Content/MainMenu")!);
        game.Run(0.5);
        question.Set_Yes();
        game.Step();

        // Both hold after a single frame: the stage list is loaded while the advert is still on
        // screen, without waiting for it to close.
        Assert.Equal(AdOverlay.Interstitial, game.Network.CurrentOverlay);
        Assert.True(game.InStageList);
    }
}
