namespace RoomEscape.Game.Stages.S04;

/// <summary>Stage 4's walkthrough steps, as its hint rows count them.</summary>
public static class Stage04Steps
{
    public const int SwordTaken = 0;
    public const int TableDrawer = 1;
    public const int DoorKey = 2;
    public const int PendantB = 3;
    public const int PendantBPlaced = 4;
    public const int LockBroken = 5;
    public const int Lead = 6;
}
