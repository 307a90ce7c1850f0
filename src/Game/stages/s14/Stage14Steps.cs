namespace RoomEscape.Game.Stages.S14;

/// <summary>Stage 14's walkthrough steps, as its hint rows count them.</summary>
public static class Stage14Steps
{
    public const int CabinetBroken = 0;
    public const int SandDug = 1;
    public const int DrawingDeveloped = 2;
    public const int FireOut = 3;
    public const int LeverFound = 4;
    public const int FloorLockOpened = 5;
    public const int CaseOpened = 6;
    public const int SlabWallOpened = 7;
    public const int PasswordSolved = 8;
    public const int ExitUnlocked = 9;
}
