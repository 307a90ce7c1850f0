/*
 * Checks how the more-games page fits into the game's input and scene flow. One test opens the
 * page through MoreGameFixture and its loopback server while a popup is showing, sends one back
 * key and looks at who reacted. The other builds the page into four scenes of a bare GameLoop and
 * presses start, with no server, because the page is never opened there.
 */
using RoomEscape.Engine;
using TorvaneMoregame;

namespace RoomEscape.Game.Tests;

public sealed class MoreGameSceneTests
{
    [Theory]
    [InlineData(eSceneType.eChapter)]
    [InlineData(eSceneType.eMainMenu)]
    public void The_back_key_on_an_open_page_only_closes_the_page(eSceneType scene)
    {
        using var page = new MoreGameFixture();
        page.Loop.AddRoot(Build.Object("AdsManager").Add<AdsManager>());
        var manager = page.Game.Add<AndroidButton_Manager>("AndroidButton_Manager");
        manager.SetSceneState(scene);
        // Counts calls of Show_ExitPopup, so the zero below shows that the key did not get as far
        // as the exit question.
        var question = page.Game.Add<ExitQuestion>(AndroidButton_Manager.ChapterScreenObjectName);
        var popup = PopupKit.Create<UI_Popup_Base>("Setting_Popup", null);
        page.Loop.AddRoot(popup.Object);
        popup.Popup.Show_Popup();
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/a.png", "Attic", 4, "com.maker.attic")));
        page.OpenAndSettle();
        Assert.True(page.IsOpen);

        page.Loop.Input.BackKey();
        page.Game.Step();

        Assert.False(page.IsOpen);
        Assert.Equal(0, question.Asked);
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(1, manager.Get_StateCount());
    }

    /// <summary>
    /// The title moves on even with chapter 0. Scene_Chapter and Scene_StageSelect stay where they
    /// are at 0 and advance with 2 and 1. Scene_Loading stays even with a chapter chosen.
    /// </summary>
    [Theory]
    [InlineData("Scene_Title", 0, "Scene_Chapter")]
    [InlineData("Scene_Chapter", 0, "Scene_Chapter")]
    [InlineData("Scene_Chapter", 2, "Scene_StageSelect")]
    [InlineData("Scene_StageSelect", 0, "Scene_StageSelect")]
    [InlineData("Scene_StageSelect", 1, "Scene_Loading")]
    [InlineData("Scene_Loading", 1, "Scene_Loading")]
    public void The_start_button_enters_the_next_scene_only_when_it_has_what_it_needs(string from, int chapter, string reached)
    {
        var loop = new GameLoop();
        MoreGame? page = null;
        foreach (var name in new[] { "Scene_Title", "Scene_Chapter", "Scene_StageSelect", "Scene_Loading" })
        {
            // Each scene that loads overwrites the variable, so after LoadNow it holds the page of
            // the starting scene.
            loop.Scenes.Register(name, scene => page = MoreGameContent.Create(scene.Add(Build.UiObject("UI").Object)));
        }

        loop.Scenes.LoadNow(from);
        loop.Step(TestGame.Frame);
        Common.Shared.m_SelectChapter = chapter;

        page!.Start_Game();
        loop.Step(TestGame.Frame);

        Assert.Equal(reached, loop.Scenes.ActiveScene);
    }

    private sealed class ExitQuestion : Behaviour
    {
        public int Asked { get; private set; }

        public void Show_ExitPopup() => Asked++;
    }
}
