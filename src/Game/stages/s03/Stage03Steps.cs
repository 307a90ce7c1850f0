namespace RoomEscape.Game.Stages.S03;

/// <summary>Stage 3's walkthrough steps, as its hint rows count them.</summary>
public static class Stage03Steps
{
    public const int Keypad = 0;
    public const int CarKey = 1;
    public const int BoxUnlocked = 2;
    public const int GearLeverDoor = 3;
    public const int RustKey = 4;
    public const int FishFed = 5;
    public const int CartReady = 6;
    public const int SecretRoom = 7;
}
