/*
 * Checks the start banner of a stage through StageFixture: which animation and caption it picks,
 * and that input is held back until it has gone. Time passes only as the fixture steps frames, so
 * the waits add up across taps, key presses and runs.
 */
namespace RoomEscape.Game.Tests;

public sealed class InGameStartTests
{
    /// <summary>
    /// The banner uses the stage number within the chapter: chapter 2 stage 3 is global stage 13
    /// but plays stage_start_3. The captions are Korean as the fixture sets no language.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "stage_start_1", "챕터 1 · 스테이지 1")]
    [InlineData(2, 1, "stage_start_1", "챕터 2 · 스테이지 1")]
    [InlineData(2, 3, "stage_start_3", "챕터 2 · 스테이지 3")]
    [InlineData(2, 10, "stage_start_10", "챕터 2 · 스테이지 10")]
    public void TheStartBannerShowsTheStageWithinItsChapter(int chapter, int stage, string banner, string wordsInKorean)
    {
        var game = new StageFixture(chapter, stage);
        game.Step();

        var start = game.Component<Engine.SkeletonAnimation>("StageStart");
        Assert.Equal(banner, start.AnimationName);
        Assert.Equal(wordsInKorean, start.GetComponent<Engine.WidgetSprite>()!.Caption);
    }

    [Fact]
    public void DuringTheBannerTapsAndTheBackKeyDoNothingThenPlayBegins()
    {
        var game = new StageFixture();
        var pause = PopupKit.Create<UI_Popup_Base>("Pause_Popup", game.UIRoot, depth: 30);
        game.Component<InGameManager>("InGameManager").m_Pause_Popup = pause.Popup;
        game.Step();

        game.TapRoom(StageFixture.BoxAt);
        game.Back();
        // With the four frames already stepped, this reaches about 2.57 seconds; the 0.4 below
        // brings it to about 2.97, so the banner must end in between.
        game.Run(2.5);
        Assert.True(game.IsLocked);
        // TapCounter raises Received even for taps it ignores, so zero means the tap never reached
        // the box.
        Assert.Equal(0, game.Box.Received);
        Assert.False(pause.Object.ActiveSelf);
        Assert.False(game.RoomCamera.Enabled);

        game.Run(0.4);
        Assert.Null(game.Loop.Find("StageStart"));
        Assert.False(game.IsLocked);
        Assert.True(game.RoomCamera.Enabled);
        game.TapRoom(StageFixture.BoxAt);
        Assert.Equal(1, game.Box.Acted);
        game.Back();
        Assert.True(pause.Object.ActiveSelf);
    }
}
