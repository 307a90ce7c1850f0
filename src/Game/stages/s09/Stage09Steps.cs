namespace RoomEscape.Game.Stages.S09;

/// <summary>Stage 9's walkthrough steps, as its hint rows count them.</summary>
public static class Stage09Steps
{
    /// <summary>The loose floorboard in the kitchen prised up with the claw bar.</summary>
    public const int FloorOpened = 0;

    public const int RangeLit = 1;
    public const int WallBlast = 2;
    public const int PinLock = 3;

    /// <summary>The push blocks of the back room, which bring out the secret key.</summary>
    public const int PushBlocks = 4;

    /// <summary>The stage's hint count: its highest step + 1.</summary>
    public const int Count = 5;
}
