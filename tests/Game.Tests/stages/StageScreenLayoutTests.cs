namespace RoomEscape.Game.Tests;

/// <summary>
/// Every stage whose pictures are drawn keeps its rooms and close-ups clear of what would hide them from a player: the
/// interface's buttons, a picture drawn over a caption, a close-up's picture spilling out of its frame.
/// </summary>
public sealed class StageScreenLayoutTests
{
    public static TheoryData<int> DrawnStages =>
        [.. GameStages.All.Where(s => s.IsBuilt && GamePictures.Book.Folders.Contains(GamePictures.StageFolder(s.Number))).Select(s => s.Number)];

    [Theory]
    [MemberData(nameof(DrawnStages))]
    public void Nothing_a_player_must_tap_or_read_in_a_room_lies_under_the_interface_or_another_picture(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);

        var faults = ScreenLayout.RoomFaults(game).Concat(ScreenLayout.RoomCaptionFaults(game)).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(DrawnStages))]
    public void Every_close_up_keeps_its_pictures_inside_its_frame_and_its_captions_uncovered(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);

        var faults = ScreenLayout.PopupFaults(game);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
