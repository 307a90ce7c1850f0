/*
 * Checks what loading the in-game scene builds for a selected chapter and stage: the room
 * template, the popup list, the sound list and the rectangles that bound the room camera.
 * StageFixture registers small templates for the global stage numbers it is given, selects the
 * stage and loads the scene in its constructor, so building is over before the first check.
 * Templates and rectangles are independent: the templates hold only two rooms, yet four rectangles
 * are set.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class StageBuildingTests
{
    /// <summary>
    /// Expected rectangle of a room, centred at height 0.55. Room(35, 32, 16.7f) spans x 19 to 51,
    /// which leaves a gap of 3 units after room 1, ending at 16.
    /// </summary>
    private static Rect Room(float x, float width, float height) => Rect.FromCenter(new(x, 0.55f), new(width, height));

    private static Rect RoomOf(StageFixture game, int room)
    {
        // Failing here names the missing room, where comparing an empty rectangle would not.
        Assert.True(game.RoomCamera.TryGetRoom("Room" + room, out var rect), $"Room{room} has no rectangle");
        return rect;
    }

    [Fact]
    public void Chapter2Stage3BuildsTheTemplatesOfStage13AndItsThreeRooms()
    {
        // Chapter 2 stage 3 is global stage 10 + 3 = 13. Stage 1 is registered too, to show that
        // it is left unbuilt.
        var game = new StageFixture(chapter: 2, stage: 3, popups: 3, registered: [1, 13]);

        Assert.Equal(13, InGameManager.CurStage);
        Assert.NotNull(game.Loop.Find("Stage_13"));
        Assert.Null(game.Loop.Find("Stage_1"));
        Assert.Equal(game.UIRoot, game.Require("S13_List").Parent);
        var sounds = SoundManager.GetInstance()!;
        Assert.Equal(sounds.Object, game.Require("S13_SE_List").Parent);
        Assert.Equal("S13_SE_List", sounds.m_StageSoundList!.Name);

        Assert.Equal(Room(0, 32, 17.3f), RoomOf(game, 1));
        Assert.Equal(Room(35, 32, 16.7f), RoomOf(game, 2));
        Assert.Equal(Room(70, 32, 20), RoomOf(game, 3));
        Assert.Equal(Room(105, 32, 14.78f), RoomOf(game, 4));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheStageIsPublishedAndRecordedBeforeItsObjectsAreCreated()
    {
        var game = new StageFixture(chapter: 2, stage: 3, popups: 1, registered: [13]);

        // The room template notes both values as it runs, so they must be set before it is
        // created: the global number 13, but the number within the chapter, "3", as last played.
        Assert.Equal(13, game.StageSeenAtCreation);
        Assert.Equal("3", game.LastPlayedSeenAtCreation);
    }

    [Fact]
    public void EachPopupOfTheListBelongsToTheOpenerOfItsPlace()
    {
        var game = new StageFixture(popups: 3);
        var stage = game.Component<InGame_Stage>("Stage_1");

        // Openers and popups come from separate templates and are joined only by index, so the
        // order of both lists matters.
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(game.Popup(i), stage.m_Obj_Popup[i].m_UI_Popup_Base);
        }

        Assert.Equal("Popup_2", stage.m_Obj_Popup[2].m_UI_Popup_Base!.Name);
    }

    [Fact]
    public void AStageAboveTheHighestBuildsNoObjectsButStillSetsItsRooms()
    {
        // Only stage 1 exists, so chapter 1 stage 10 has nothing to build.
        var game = new StageFixture(chapter: 1, stage: 10, registered: [1]);
        game.Started();

        Assert.Equal(10, InGameManager.CurStage);
        Assert.Equal("10", game.Loop.Platform.Preferences.Get("Chapter_1_LastPlayIndex"));
        Assert.Null(game.Loop.Find("Stage_10"));
        Assert.Null(game.Loop.Find("Stage_1"));
        Assert.DoesNotContain(game.UIRoot.Children, c => c.Name.EndsWith("_List", StringComparison.Ordinal));
        Assert.Null(SoundManager.GetInstance()!.m_StageSoundList);
        // Rooms stand at x 0, 35, 70 and 105, all with the height 14.78.
        for (var room = 1; room <= 4; room++)
        {
            Assert.Equal(Room((room - 1) * 35, 32, 14.78f), RoomOf(game, room));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSceneBuildsAndStartsEveryStageWithoutAnError()
    {
        var all = Enumerable.Range(1, Common.StageCount).ToArray();
        for (var n = 1; n <= Common.StageCount; n++)
        {
            // Stages 1 to 10 belong to chapter 1 and later ones to chapter 2: n = 10 gives chapter
            // 1 stage 10, n = 13 gives chapter 2 stage 3.
            var chapter = n <= 10 ? 1 : 2;
            var game = new StageFixture(chapter, n - ((chapter - 1) * 10), popups: 2, registered: all).Started();

            Assert.Equal(Common.StageCount, game.Component<StageManager>("StageManager").m_MaxStage);
            Assert.NotNull(game.Loop.Find("Stage_" + n));
            Assert.NotNull(game.Loop.Find("S" + n + "_List"));
            Assert.Equal("S" + n + "_SE_List", SoundManager.GetInstance()!.m_StageSoundList?.Name);
            Assert.True(game.Errors.ToList() is [], $"stage {n}: {string.Join("; ", game.Errors)}");
        }
    }

    [Fact]
    public void ASecondVisitBuildsTheStageAfreshWithTheManagersOfTheFirst()
    {
        var game = new StageFixture(popups: 1, registered: [1, 2]).Started();
        var backStack = game.BackStack;
        var sounds = SoundManager.GetInstance()!;
        // Marks the first visit's box; finding the flag true after the reload shows that the box
        // is a new one.
        game.Box.b_exist = false;

        Common.Shared.m_SelectStage = 2;
        game.Loop.Scenes.LoadNow(InGameScene.Name);
        game.Started();

        Assert.Same(backStack, game.BackStack);
        Assert.Same(sounds, SoundManager.GetInstance());
        // The sound manager outlives the scene, so the first stage's sound list has to be gone
        // from under it once the second is attached.
        Assert.Single(sounds.Object.Children, c => c.GetComponent<StageSoundList>() is not null);
        Assert.Equal("S2_SE_List", sounds.m_StageSoundList!.Name);
        Assert.True(game.Box.b_exist);
        Assert.Equal(eSceneType.eInGame, backStack.GetSceneState());
        Assert.Empty(game.Errors);
    }
}
