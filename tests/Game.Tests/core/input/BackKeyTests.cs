/*
 * Checks what one press of the Android back key does, both in a running stage and on the menu
 * screens. The stage tests use a StageFixture and follow its back stack, input lock and room
 * camera while popups hide. The menu tests use MenuFixture, which builds a bare game loop around
 * an AndroidButton_Manager set to one scene, and small counting components placed under the object
 * names that the manager declares. A press takes effect when the loop steps, so each fixture
 * helper must run before the state is read.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class BackKeyTests
{
    [Fact]
    public void InAStageTheBackKeyClosesThePopupsTopFirstAndTheMenuReturnsAfterTheLast()
    {
        var game = new StageFixture(popups: 2).Started();
        var below = game.Popup(0);
        var top = game.Popup(1);
        below.Show_Popup();
        Assert.False(game.RoomCamera.Enabled);
        top.Show_Popup();
        game.Run(0.5);

        // The count falls from 2 to 1 at the press itself, while the popup is still hiding under
        // the input lock.
        game.Back();
        Assert.True(game.IsLocked);
        Assert.True(game.Touch.IsNoTouch);
        Assert.Equal(1, game.BackStack.Get_StateCount());
        // A press during the lock is ignored: the count stays at 1, so the lower popup is not
        // closed by an impatient second press.
        game.Back();
        Assert.Equal(1, game.BackStack.Get_StateCount());
        game.Run(PopupAnimation.DefaultHideSeconds);
        Assert.False(top.Object.ActiveSelf);
        Assert.True(below.Object.ActiveSelf);
        Assert.False(game.IsLocked);

        game.Back();
        // The last popup is gone within 0.3 seconds, but taps and panning come back later, by 0.35
        // seconds, so the two have to be checked at separate moments.
        game.Run(0.3);
        Assert.False(below.Object.ActiveSelf);
        Assert.True(game.Touch.IsNoTouch);
        Assert.False(game.RoomCamera.Enabled);
        game.Run(0.05);
        Assert.False(game.Touch.IsNoTouch);
        Assert.True(game.RoomCamera.Enabled);
    }

    [Fact]
    public void APopupHiddenWithoutBeingPoppedIsOnlyDroppedByTheNextBackPress()
    {
        var game = new StageFixture(popups: 2).Started();
        game.Popup(0).Show_Popup();
        game.Popup(1).Show_Popup();
        game.Run(0.5);
        // Deactivating the object directly goes round the stack, which still holds two entries.
        game.Popup(1).Object.SetActive(false);

        // This press spends itself on the stale entry: the count goes from 2 to 1, no hide starts
        // and so no lock is taken, and m_CurrentObject still refers to the hidden popup.
        game.Back();
        Assert.Equal(1, game.BackStack.Get_StateCount());
        Assert.False(game.IsLocked);
        Assert.True(game.Popup(0).Object.ActiveSelf);
        Assert.Same(game.Popup(1).Object, game.BackStack.m_CurrentObject);

        game.Back();
        game.Run(0.5);
        Assert.False(game.Popup(0).Object.ActiveSelf);
        Assert.Equal(0, game.BackStack.Get_StateCount());
    }

    /// <summary>
    /// The question object exists in all three cases, so a count of 0 comes from the scene and not
    /// from a missing object.
    /// </summary>
    [Theory]
    [InlineData(eSceneType.eChapter, 1)]
    [InlineData(eSceneType.eTitle, 0)]
    [InlineData(eSceneType.eMainMenu, 0)]
    public void WithNoPopupOnlyTheChapterScreenAsksWhetherToQuit(eSceneType scene, int asked)
    {
        var menu = new MenuFixture(scene);
        var question = menu.Add<ExitQuestion>(AndroidButton_Manager.ChapterScreenObjectName);

        menu.Back();

        Assert.Equal(asked, question.Asked);
        Assert.Empty(menu.Errors);
    }

    [Fact]
    public void OnTheTitleTheBackKeyClosesTheMoreGamesPageBeforeAnyPopup()
    {
        var menu = new MenuFixture(eSceneType.eTitle);
        var page = menu.Add<MoreGamesPage>(AndroidButton_Manager.MoreGameObjectName);
        var popup = PopupKit.Create<UI_Popup_Base>("Setting_Popup", null);
        menu.Loop.AddRoot(popup.Object);
        popup.Popup.Show_Popup();
        menu.Step();

        menu.Back();
        Assert.Equal(1, page.Ended);
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(1, menu.Manager.Get_StateCount());

        // EndMoreGame merely counts here and leaves the page active, so the test puts the page
        // away itself; otherwise the next press would go to the page again instead of the popup.
        page.Object.SetActive(false);
        menu.Back();
        menu.Step(30);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(1, page.Ended);
        Assert.Empty(menu.Errors);
    }

    private sealed class MenuFixture
    {
        private readonly List<LogEntry> _lines = [];

        public MenuFixture(eSceneType scene)
        {
            Loop = new GameLoop();
            // Listening starts before any object is added, so errors logged while the scene is
            // being set up are collected too.
            Loop.Log.Written += _lines.Add;
            Loop.AddRoot(Build.InterfaceCamera().Object);
            Loop.AddRoot(Build.Object("AdsManager").Add<AdsManager>());
            Manager = Loop.AddRoot(new SceneObject("AndroidButton_Manager")).AddComponent<AndroidButton_Manager>();
            Manager.SetSceneState(scene);
            Step();
        }

        public GameLoop Loop { get; }

        public AndroidButton_Manager Manager { get; }

        public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

        public T Add<T>(string name)
            where T : Component, new() => Loop.AddRoot(new SceneObject(name)).AddComponent<T>();

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                Loop.Step(StageFixture.Frame);
            }
        }

        public void Back()
        {
            // The key is entered first and handled during the step that follows.
            Loop.Input.BackKey();
            Step();
        }
    }

    private sealed class ExitQuestion : Behaviour
    {
        public int Asked { get; private set; }

        public void Show_ExitPopup() => Asked++;
    }

    private sealed class MoreGamesPage : Behaviour
    {
        public int Ended { get; private set; }

        public void EndMoreGame() => Ended++;
    }
}
