/*
 * Follows the tutorial popup through its introduction, its six looping pages and its closing.
 * Opened stores the language, builds the scene and shows the popup without running a frame, so
 * each test decides how much of the one-second introduction plays. AssertPage checks the page
 * number, animation and text together. The closing tests also check that the popup lock is
 * released, the back stack is empty and the page is back at 0.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class TutorialTests
{
    private static (MenuPopupScene Scene, Tutorial_Popup Popup) Opened(Language language = Language.English)
    {
        var scene = new MenuPopupScene(("Language", LanguageNames.NameOf(language)));
        var popup = TutorialContent.Create(scene.UiRoot);
        popup.Show_Popup();
        return (scene, popup);
    }

    private static string Page(int p) => XmlManager.instance.LoadTutorialDataByIndex(p);

    private static void AssertPage(Tutorial_Popup popup, int page)
    {
        // Animation numbers run one ahead of page numbers, because ani_1_0 is the introduction:
        // page 0 loops ani_1_1 and page 5 loops ani_1_6.
        Assert.Equal(page, popup.m_PageNum);
        Assert.Equal($"ani_1_{page + 1}", popup.m_Skeletal_Tutorial!.AnimationName);
        Assert.True(popup.m_Skeletal_Tutorial.IsLooping);
        Assert.Equal(Page(page), popup.m_Text!.Text);
    }

    [Fact]
    public void TheIntroductionPlaysForASecondThenTheFirstPageLoops()
    {
        var (scene, popup) = Opened();
        // Read before the first step, since the sound starts with Show_Popup and Started knows
        // only the last frame.
        Assert.Equal(1, scene.Started(eSE.eSE_ChapterStart_s231));
        scene.Game.Step();

        Assert.Equal(("ani_1_0", false), (popup.m_Skeletal_Tutorial!.AnimationName, popup.m_Skeletal_Tutorial.IsLooping));
        Assert.Equal(Page(0), popup.m_Text!.Text);
        Assert.NotEmpty(popup.m_Text.Text);
        Assert.Same(popup.Object, scene.Back.m_State.Peek());

        scene.Game.Run(1);
        AssertPage(popup, 0);
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// Both rows start from page 0 and take seven taps, one more than there are pages, so each
    /// passes the wrap between 0 and 5.
    /// </summary>
    [Theory]
    [InlineData("Arrow_Left", new[] { 5, 4, 3, 2, 1, 0, 5 })]
    [InlineData("Arrow_Right", new[] { 1, 2, 3, 4, 5, 0, 1 })]
    public void TheArrowsCancelTheIntroductionsPageChangeAndWrapAround(string arrow, int[] pages)
    {
        var (scene, popup) = Opened();
        // One frame leaves the introduction playing, so the first tap lands before its own page
        // change is due.
        scene.Game.Step();

        foreach (var page in pages)
        {
            scene.Tap("Tutorial_Popup/Content/" + arrow);
            Assert.Equal(1, scene.Started(eSE.eSE_Button));
            AssertPage(popup, page);
        }

        // By now the introduction would have switched to page 0. The page must still be the last
        // one tapped, 5 for left and 1 for right.
        scene.Game.Run(1.5);
        AssertPage(popup, pages[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyClosesTheTutorialLikeItsCloseButtonAndTheNextOpeningStartsAgain(bool backKey)
    {
        var (scene, popup) = Opened();
        scene.Game.Step();
        var network = scene.Network;
        Assert.True(network.BannerVisible);
        // Leaves page 0, so that the later check for 0 proves a reset.
        scene.Tap("Tutorial_Popup/Content/Arrow_Right");

        if (backKey)
        {
            scene.Loop.Input.BackKey();
            scene.Game.Step();
        }
        else
        {
            scene.Tap("Tutorial_Popup/CloseButton");
        }

        scene.Game.Step(2);
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(scene.IsLocked);
        Assert.False(network.BannerVisible);
        Assert.Equal(0, scene.Back.Get_StateCount());
        Assert.Equal(0, popup.m_PageNum);

        // The language changes while the popup is closed, so the second opening must read its
        // texts anew instead of keeping the English ones.
        UserData.language = Language.German;
        popup.Show_Popup();
        scene.Game.Step();
        Assert.Equal("ani_1_0", popup.m_Skeletal_Tutorial!.AnimationName);
        Assert.Equal(Page(0), popup.m_Text!.Text);
        Assert.Equal(Page(0), popup.m_HintTextList[0]);
        scene.Game.Run(1);
        AssertPage(popup, 0);
        // Guards against both languages giving the same text, which would make the checks above
        // pass without a reload.
        Assert.NotEqual(popup.m_Text.Text, ReadIn(Language.English, 0));
    }

    /// <summary>
    /// An arrow's release, which turns the page, can land while the popup hides: in the frame after a back key that
    /// came with the arrow's press, or in zero-length frames after a tap on the close button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArrowPressedWhileThePopupHidesDoesNothingAndTheHideStillEnds(bool backWithThePress)
    {
        var (scene, popup) = Opened();
        // Past the introduction, so that only the arrow could still change the page.
        scene.Game.Run(1.5);
        var arrow = scene.Loop.Find("Tutorial_Popup/Content/Arrow_Right")!;
        // Worked out while the arrow is still active; the pointer is then driven by hand, because
        // Tap would run whole frames between press and release.
        var point = scene.Loop.Cameras.ForLayer(arrow.Layer)!.WorldToScreen(new Vector3(arrow.GetComponent<Collider2D>()!.WorldCenter, 0));
        double frame;
        if (backWithThePress)
        {
            scene.Loop.Input.PointerDown(point.X, point.Y);
            scene.Loop.Input.BackKey();
            frame = TestGame.Frame;
        }
        else
        {
            scene.Tap("Tutorial_Popup/CloseButton");
            scene.Loop.Input.PointerDown(point.X, point.Y);
            // Zero-length frames handle input without moving the hide animation on.
            frame = 0;
        }

        scene.Loop.Step(frame);
        // Confirms that the hide is still under way when the release arrives; otherwise the test
        // would prove nothing.
        Assert.True(scene.IsLocked);
        scene.Loop.Input.PointerUp(point.X, point.Y);
        scene.Loop.Step(frame);

        Assert.Equal(0, popup.m_PageNum);
        scene.Game.Run(0.1);
        Assert.False(scene.IsLocked);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(0, scene.Back.Get_StateCount());
    }

    private static string ReadIn(Language language, int page)
    {
        var current = UserData.language;
        // The language is shared by the whole game, so it is switched only for this lookup and
        // then put back.
        UserData.language = language;
        var text = Page(page);
        UserData.language = current;
        return text;
    }
}
