/*
 * Plays the clear of a stage through its exit door and checks what is left behind: stored keys,
 * stage entries, achievement counters, the clear animation and the best score. Exit builds a room
 * whose door already stands open, so one tap on it is the whole clear. What differs between cases
 * is set up between building the room and that tap, because the tap reads and writes the shared
 * state. Results are read back from the preference store and from Common.Shared.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class StageClearTests
{
    /// <summary>An exit shown open, so that the next tap clears the stage, in the given global stage.</summary>
    private static RoomFixture Exit(int chapter, int stage, Obj_Door.Direction direction) =>
        new(new StageReactions(StageManager.GlobalStage(chapter, stage)), (room, _) =>
        {
            // The open flag and the door's first child are set together, so the state and the
            // picture agree from the start and no opening tap is needed.
            var door = ObjKit.Door(room, "Door_Exit", 0f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), direction);
            door.m_isOpen = true;
            door.Object.Children[0].SetActive(true);
        });

    private static GameServiceStandIn SignedIn(RoomFixture game)
    {
        game.Loop.AddRoot(new SceneObject("GameCenterManager")).AddComponent<GameCenterManager>().LogIn();
        game.Step();
        return (GameServiceStandIn)game.Loop.Platform.GameService;
    }

    /// <summary>
    /// A counter that was never written reads as 0 rather than failing, which lets the tests ask
    /// for achievements that must not have counted.
    /// </summary>
    private static int Count(RoomFixture game, int n) => StoredValues.ReadInt(game.Prefs.Get($"Achivement_{n}_ClearCount_Cur")) ?? 0;

    /// <summary>
    /// Picking up the item is not enough for the secret key: 1-2 stores none, 1-1 does. A secret
    /// exit does not always count achievement 10 either: 1-5 and 2-6 do, 1-3 and 2-5 do not. Stage
    /// 10 has no next stage to unlock.
    /// </summary>
    [Theory]
    // chapter, stage, secret exit, secret item picked up, cleared before | the next stage's unlock key, the secret-item key,
    // the achievements counted besides 1 to 4 and 14 (every life is left)
    [InlineData(1, 4, false, false, false, "False", null, "")]
    [InlineData(1, 4, false, false, true, "True", null, "")]
    [InlineData(1, 10, false, false, false, null, null, "")]
    [InlineData(1, 2, false, true, false, "False", null, "")]
    [InlineData(1, 1, false, true, false, "False", "True", "7 8")]
    [InlineData(1, 5, true, true, false, "False", "True", "7 8 10")]
    [InlineData(1, 5, true, false, false, "False", null, "10")]
    [InlineData(1, 9, true, true, true, "True", "True", "7 8 10")]
    [InlineData(1, 3, true, true, false, "False", "True", "7 8")]
    [InlineData(2, 9, false, true, false, "False", "True", "7 9")]
    [InlineData(2, 6, true, true, false, "False", "True", "7 9 10")]
    [InlineData(2, 5, true, false, false, "False", null, "")]
    [InlineData(2, 10, false, false, true, null, null, "")]
    public void AClearStoresTheKeysAndCountsTheAchievementsOfItsKindOfExit(
        int chapter, int stage, bool secretExit, bool pickedUp, bool clearedBefore, string? unlocked, string? secret, string counted)
    {
        var game = Exit(chapter, stage, secretExit ? Obj_Door.Direction.SecretClear : Obj_Door.Direction.Clear);
        var service = SignedIn(game);
        var clearKey = $"Chapter_{chapter}_StageClearAni_{stage}";
        var unlockKey = $"Chapter_{chapter}_UnlockStage_{stage + 1}";
        if (clearedBefore)
        {
            game.Prefs.Set(clearKey, "True");
            game.Prefs.Set(unlockKey, "True");
        }

        // The list is loaded after the keys are written, so that it starts from the earlier clear
        // where the case has one.
        Common.Shared.Load_StageDataList();
        Common.Shared.m_IsGetSecretItem = pickedUp;

        game.Tap("Door_Exit");
        game.Step();

        Assert.Equal(clearedBefore ? "True" : "False", game.Prefs.Get(clearKey));
        // A missing key and an empty one both become null here, so the expected value need not
        // tell them apart.
        Assert.Equal(clearedBefore ? "True" : unlocked, game.Prefs.Get(unlockKey) is { Length: > 0 } v ? v : null);
        Assert.Equal(secret, game.Prefs.Get($"Chapter_{chapter}_Stage_{stage}_GetSecretItem") is { Length: > 0 } s ? s : null);
        var entries = Common.Shared.m_StageDataList;
        Assert.True(entries[Common.EntryIndex(chapter, stage)].m_IsClear);
        Assert.Equal(secret is not null, entries[Common.EntryIndex(chapter, stage)].m_IsGetSecret);
        if (stage < Common.StagesPerChapter)
        {
            // The next stage counts as open once its key is stored, even with the value "False",
            // as after a first clear of 1-4.
            Assert.Equal(unlocked is not null || clearedBefore, entries[Common.EntryIndex(chapter, stage + 1)].m_IsOpen);
        }

        // "7 8" becomes 1, 2, 3, 4, 7, 8 and 14. The loop then visits the other numbers too and
        // expects 0, so an achievement counted by mistake fails as well.
        var expected = counted.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Concat([1, 2, 3, 4, 14]).ToHashSet();
        for (var n = 1; n <= Common.AchievementCount; n++)
        {
            Assert.True((expected.Contains(n) ? 1 : 0) == Count(game, n), $"achievement {n}");
        }

        Assert.Equal(secretExit ? InGameManager.SecretClearAnimation : InGameManager.StageClearAnimation, game.Manager.m_InGameClear!.AnimationName);
        Assert.True(game.Manager.m_InGameClear.Object.ActiveSelf);
        // A repeated clear still raises the counters above, but it unlocks nothing in the service
        // and stores no best score.
        Assert.Equal(clearedBefore ? 0 : 1, service.UnlockedAchievements.Count);
        Assert.Equal(clearedBefore ? null : "3000", game.Prefs.Get("BestScore") is { Length: > 0 } score ? score : null);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AClearWithALifeLostDoesNotCountAchievement14()
    {
        var game = Exit(1, 4, Obj_Door.Direction.Clear);
        // The life is lost before the exit is tapped; achievement 4 still counts, 14 does not.
        InGame_HpController.GetInstance()!.Damage(1);

        game.Tap("Door_Exit");

        Assert.Equal((1, 0), (Count(game, 4), Count(game, 14)));
    }

    [Fact]
    public void AClearAfterARaiseBoughtInTheStageCountsAchievement14()
    {
        var game = Exit(1, 4, Obj_Door.Direction.Clear);
        // The coins match the price exactly. Buy_Hp only asks, and the purchase happens on Set_Yes
        // once the question has had time to appear.
        UserData.coin = Shop_Controller.HpPrice(UserData.hp);
        var shop = Shop_Controller.GetInstance()!;
        shop.Buy_Hp();
        game.Run(0.5);
        shop.m_ShopAskPopupController!.Set_Yes();
        game.Run(1);
        Assert.Equal(UserData.DefaultHp + 2, InGame_HpController.GetInstance()!.Get_LifeCount());

        game.Tap("Door_Exit");

        // The raise itself counts achievement 13, which a plain clear leaves at 0, and the two
        // added lives do not spoil 14.
        Assert.Equal((1, 1, 1), (Count(game, 4), Count(game, 13), Count(game, 14)));
    }
}
