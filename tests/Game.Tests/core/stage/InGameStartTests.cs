namespace RoomEscape.Game.Tests;

public sealed class InGameStartTests
{
    [Theory]
    [InlineData(1, 1, "stage_start_1")]
    [InlineData(2, 1, "stage_start_1")]
    [InlineData(2, 3, "stage_start_3")]
    [InlineData(2, 10, "stage_start_10")]
    public void TheStartBannerShowsTheStageWithinItsChapter(int chapter, int stage, string banner)
    {
        var game = new StageFixture(chapter, stage);
        game.Step();

        var start = game.Component<Engine.SkeletonAnimation>("StageStart");
        Assert.Equal(banner, start.AnimationName);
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
        game.Run(2.5);
        Assert.True(game.IsLocked);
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
