namespace RoomEscape.Game.Stages.S17;

/// <summary>Stage 17's walkthrough steps, as its hint rows count them.</summary>
public static class Stage17Steps
{
    public const int Toast = 0;

    /// <summary>Marked by the inventory when the key baked into the toast is gained.</summary>
    public const int TableKey = 1;

    public const int CupidPlaced = 2;
    public const int WireAttached = 3;
    public const int CupidMachine = 4;
    public const int BoxLock = 5;
    public const int FrameGaveWay = 6;
    public const int CowBone = 7;
}
