namespace RoomEscape.Game.Stages.S10;

/// <summary>Stage 10's walkthrough steps, as its hint rows count them.</summary>
public static class Stage10Steps
{
    public const int DoorShot = 0;
    public const int ScrewOut = 1;
    public const int PaperDeveloped = 2;
    public const int LaserShot = 3;
    public const int FloorOrder = 4;
    public const int ClueShown = 5;
    public const int GunReloaded = 6;
}
