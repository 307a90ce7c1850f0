/*
 * Works the settings popup by taps and checks that the stored value, the running game and the
 * picture or text on show agree after each one. Opened builds a scene from stored values, gives
 * the popup a start button label and lets the opening animation end before a test taps anything.
 * Expected texts are looked up through XmlManager at the moment of the check, so they follow the
 * current language.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class SettingsTests
{
    private static (MenuPopupScene Scene, Setting_Popup Popup, Label StartButton) Opened(params (string Key, string Value)[] stored)
    {
        var scene = new MenuPopupScene(stored);
        var popup = SettingsContent.Create(scene.UiRoot);
        // Starts empty, so that any text found on it later was put there by the popup.
        var startButton = Build.Label("StartButtonText", scene.UiRoot, string.Empty).Get<Label>();
        popup.m_Text_StartButton = startButton;
        popup.Show_Popup();
        scene.Settle();
        return (scene, popup, startButton);
    }

    private static string Text(eTextData text) => XmlManager.instance.LoadAskPopupDataByIndex(text);

    [Fact]
    public void TheLanguageButtonVisitsEachLanguageOnceAndRelabelsThePopupAndTheStartButton()
    {
        var (scene, popup, startButton) = Opened(("Language", "Korea"));
        Assert.Equal(Text(eTextData.eSetting_Title), popup.m_Text_Title!.Text);
        Assert.Equal(string.Empty, startButton.Text);
        var seen = new List<Language>();

        // Ten presses make one full round: the list starts after Korean and comes back to it with
        // the last press.
        for (var press = 0; press < 10; press++)
        {
            scene.Tap(popup.m_Language!.Object);
            // Started counts the last frame only, and Tap ends with the frame of the release, so
            // the click has to sound on release.
            Assert.Equal(1, scene.Started(eSE.eSE_Button));
            seen.Add(UserData.language);
            Assert.Equal(LanguageNames.NameOf(UserData.language), scene.Pref("Language"));
            Assert.Equal(SoundLanguageSwitches.LanguagePicture(UserData.language), popup.m_Language.Sprite!.Name);
            Assert.Equal(
                [Text(eTextData.eSetting_Title), Text(eTextData.eSetting_BGM), Text(eTextData.eSetting_SE), Text(eTextData.eSetting_LanguageTitle),
                 Text(eTextData.eSetting_Facebook), Text(eTextData.eSetting_Privacy), Text(eTextData.eSetting_CantactUs), Text(eTextData.eButton_StageStart)],
                [popup.m_Text_Title.Text, popup.m_Text_BGM!.Text, popup.m_Text_SE!.Text, popup.m_Text_LanguageTitle!.Text,
                 popup.m_Text_Facebook!.Text, popup.m_Text_Privacy!.Text, popup.m_Text_CantactUs!.Text, startButton.Text]);
        }

        // The comparison includes the order, so adding or moving a language means changing this
        // list too.
        Assert.Equal(
            [Language.English, Language.EnglishUK, Language.Chinese_Simplified, Language.Chinese_Traditional, Language.Japanese,
             Language.Russian, Language.French, Language.German, Language.Italian, Language.Korea],
            seen);
        // A literal title checks the Korean text itself, since the other expected texts come from
        // a lookup and not from fixed words.
        Assert.Equal("설정", popup.m_Text_Title.Text);
        Assert.Empty(scene.Game.Errors);
    }

    [Theory]
    [InlineData(true, "BGM_Sound")]
    [InlineData(false, "Effect_Sound")]
    public void EachSwitchTurnsItsSoundOffAndOnAndAGameStartedLaterKeepsItOff(bool music, string key)
    {
        var (scene, popup, _) = Opened();
        var picture = music ? popup.m_BGM! : popup.m_SE!;
        var pictures = music ? popup.m_BGM_SpriteList : popup.m_SE_SpriteList;
        // Takes the scene as an argument because the same question is asked of the later game
        // below.
        bool IsOn(MenuPopupScene s) => music ? s.Sound.IsBGM() : s.Sound.IsEffect();
        Assert.Equal(pictures[0], picture.Sprite);

        scene.Tap(picture.Object);
        Assert.Equal(("False", false, pictures[1]), (scene.Pref(key), IsOn(scene), picture.Sprite));

        scene.Tap(picture.Object);
        Assert.Equal(("True", true, pictures[0]), (scene.Pref(key), IsOn(scene), picture.Sprite));

        // The third tap leaves the switch off, and the value it stored, "False", is handed to a
        // new scene as if the game had been started again.
        scene.Tap(picture.Object);
        var (later, laterPopup, _) = Opened((key, scene.Pref(key)!));
        Assert.False(IsOn(later));
        Assert.Equal(pictures[1].Name, (music ? laterPopup.m_BGM! : laterPopup.m_SE!).Sprite!.Name);
        // The other sound must still be on, which shows that the two keys are not mixed up.
        Assert.True(music ? later.Sound.IsEffect() : later.Sound.IsBGM());
    }

    [Fact]
    public void TheLinkButtonsOpenTheMakersPagesAndTheCloseButtonClosesThePopup()
    {
        var (scene, popup, _) = Opened();
        var settings = scene.Loop.Platform.Settings;

        scene.Tap("Setting_Popup/Content/Facebook");
        scene.Tap("Setting_Popup/Content/Privacy");
        scene.Tap("Setting_Popup/Content/CantactUs");
        // The list is in tap order; the contact button opens the same page as the social network
        // button.
        Assert.Equal([settings.SocialNetworkPage, settings.PrivacyPolicyPage, settings.SocialNetworkPage], scene.Game.Device.OpenedUrls);

        scene.Tap("Setting_Popup/CloseButton");
        // Must be read before Settle, whose frames would push the click out of the last frame.
        Assert.Equal(1, scene.Started(eSE.eSE_Button));
        scene.Settle();
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(0, scene.Back.Get_StateCount());
        Assert.Empty(scene.Game.Errors);
    }
}
