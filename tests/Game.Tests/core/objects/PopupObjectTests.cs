/*
 * Tests objects that open a popup and react to what it reports. A tap first runs the object's
 * refusal row, then opens the popup, sends its extras and connects its success and fail callbacks;
 * the tests call those callbacks by hand in place of solving a puzzle. Rows act on four marks in
 * the room, so a result is read as four flags. The last test follows a chain of timed steps driven
 * by a skeleton's animation.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class PopupObjectTests
{
    private const int Stage = 15;

    private static RoomFixture Safes(StageReactions table) => new(table, (room, stage) =>
    {
        // Both objects affect the same four marks, and mark 0 alone starts shown, so a row run for
        // the wrong object leaves a different pattern.
        var marks = Enumerable.Range(0, 4).Select(i => Build.Object("Mark_" + i, room).At(-6f + (2 * i), 4f).Inactive().Object).ToArray();
        marks[0].SetActive(true);
        var safe = ObjKit.Place<Obj_Popup>(room, "safe_1", -4f, 0f, RoomFixture.Picture("safe")).Affecting(marks);
        var panel = ObjKit.Place<Obj_Popup>(room, "panel_1", 4f, 0f, RoomFixture.Picture("panel")).Affecting(marks);
        stage.m_Obj_Popup.Add(safe);
        stage.m_Obj_Popup.Add(panel);
    }, popups: 2);

    /// <summary>
    /// The extras depend on mark 0: gimmick 2 while it is shown, -1 once it is hidden. Index 0 of
    /// safe_1 has its own row, and its other indexes share the one that shows mark 3.
    /// </summary>
    private static readonly StageReactions Table = new StageReactions(Stage)
        .Extras("safe_1", [If(Shown(0), Gimmick(2)).Else(Gimmick(-1))])
        .Success("safe_1", 0, [Hide(0), Show(1)])
        .Success("safe_1", AnyOtherIndex, [Show(3)])
        .Refusal("panel_1", [If(Shown(2), Sound(5), Hide(2), AnswersFalse)])
        .Success("panel_1", 0, [Show(2)]);

    private static void Close(RoomFixture game, UI_Popup_Base popup)
    {
        AndroidButton_Manager.GetInstance()!.PopState();
        game.Run(1);
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void APopupObjectOpensItsPopupWithItsExtrasAndTheLastOpenerGetsTheReports()
    {
        var game = Safes(Table);
        var popup = game.Popup(0);

        game.Tap("safe_1");
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal([2], popup.Gimmicks);
        popup.m_SuccessFunc!(0);
        Assert.Equal([false, true, false, false], Marks(game));

        Close(game, popup);
        // Makes the panel open the safe's popup. Index 0 must now run the panel's row, which shows
        // mark 2, and the gimmick list does not grow because the panel has no extras.
        game.Get<Obj_Popup>("panel_1").m_UI_Popup_Base = popup;
        game.Tap("panel_1");
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal([2], popup.Gimmicks);
        popup.m_SuccessFunc!(0);
        Assert.Equal([false, true, true, false], Marks(game));

        Close(game, popup);
        game.Tap("safe_1");
        // The list keeps earlier gimmicks; -1 is added because the first report has hidden mark 0.
        Assert.Equal([2, -1], popup.Gimmicks);
        // Index 5 has no row of its own and falls to AnyOtherIndex, which shows mark 3. The fail
        // report is logged and changes no mark.
        popup.m_SuccessFunc!(5);
        popup.m_FailFunc!(1);
        Assert.Equal([false, true, true, true], Marks(game));
        Assert.Contains("Fail : 1", game.Lines);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnIndexWithoutARowChangesNothing()
    {
        var game = Safes(Table);
        game.Tap("panel_1");

        // The panel has a row for index 0 alone and none for other indexes, so 3 matches nothing.
        game.Popup(1).m_SuccessFunc!(3);

        Assert.Equal([true, false, false, false], Marks(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void WhileTheInputLockIsSetATapOpensNothingAndSendsNoExtras()
    {
        var game = Safes(Table);
        Common.Shared.m_isPopupAni = true;

        game.Tap("safe_1");

        Assert.False(game.Popup(0).Object.ActiveSelf);
        Assert.Empty(game.Popup(0).Gimmicks);
        // The callbacks are connected by opening, so a refused tap leaves them unset.
        Assert.Null(game.Popup(0).m_SuccessFunc);
    }

    [Fact]
    public void ARefusingRowChangesTheRoomInsteadOfOpeningThePopup()
    {
        var game = Safes(Table);
        var popup = game.Popup(1);
        game.Object("Room1").FindChild("Mark_2")!.SetActive(true);

        game.Tap("panel_1");
        Assert.Equal([game.Sound(5)], game.SoundsStarted);
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(game.Object("Room1").FindChild("Mark_2")!.ActiveSelf);

        // The refusal hid mark 2 and with it its own condition, so the same tap now opens the
        // popup.
        game.Tap("panel_1");
        Assert.True(popup.Object.ActiveSelf);
    }

    [Fact]
    public void AGimmickChainStepsBySkeletonHoldingTheInputLockBetweenItsSteps()
    {
        // Each Set_Gimic message takes one step, chosen by the animation now playing. The ElseIf
        // matters: the first branch starts ani_2_3, which a separate second If would match at
        // once, running both steps together.
        var wall = new SkeletonData("wall").Add("ani_2_1", 1f).Add("ani_2_2", 1f).Add("ani_2_3", 1f).Add("ani_2_4", 1f);
        var game = new RoomFixture(
            new StageReactions(Stage)
                .Success("Wall", 1, [Skeleton(0, "ani_2_2"), After(3.0, "Set_Gimic")])
                .Gimic("Wall", [
                    If(Playing(0, "ani_2_2"), Gimmick(0), Skeleton(0, "ani_2_3"), LockOn, After(1.0, "Set_Gimic"))
                    .ElseIf(Playing(0, "ani_2_3"), Gimmick(0), Skeleton(0, "ani_2_4"), LockOff),
                ]),
            (room, stage) =>
            {
                var picture = Build.Object("WallPicture", room).At(0f, 4f).Object;
                picture.AddComponent(new SkeletonAnimation(wall));
                stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room, "Wall", 0f, 0f, RoomFixture.Picture("wall")).Affecting(picture));
            },
            popups: 1);
        var skeleton = game.Get<SkeletonAnimation>("WallPicture");
        game.Tap("Wall");

        game.Popup(0).m_SuccessFunc!(1);
        game.Run(2.9);
        Assert.Equal(("ani_2_2", false), (skeleton.AnimationName, Common.Shared.m_isPopupAni));
        // The first message is due at 3.0 seconds: 2.9 is just before it and 3.1 just after. The
        // next comes one second later, so 4.1 is past it and the lock is free again.
        game.Run(0.2);
        Assert.Equal(("ani_2_3", true), (skeleton.AnimationName, Common.Shared.m_isPopupAni));
        game.Run(1);
        Assert.Equal(("ani_2_4", false), (skeleton.AnimationName, Common.Shared.m_isPopupAni));
        Assert.Equal([0, 0], game.Popup(0).Gimmicks);
    }

    private static bool[] Marks(RoomFixture game) =>
        [.. Enumerable.Range(0, 4).Select(i => game.Object("Room1").FindChild("Mark_" + i)!.ActiveSelf)];
}
