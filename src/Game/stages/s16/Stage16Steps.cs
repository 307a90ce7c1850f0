namespace RoomEscape.Game.Stages.S16;

/// <summary>Stage 16's walkthrough steps, as its hint rows count them.</summary>
public static class Stage16Steps
{
    public const int Desk = 0;
    public const int Crank = 1;
    public const int Fridge = 2;
    public const int Covers = 3;
    public const int Tape = 4;
    public const int Pipes = 5;
    public const int ChainDoor = 6;
    public const int LightBug = 7;
    public const int Lantern = 8;
    public const int TrapButtons = 9;
    public const int SecretDrawer = 10;
}
