namespace RoomEscape.Game.Stages.S20;

/// <summary>Stage 20's walkthrough steps, as its hint rows count them.</summary>
public static class Stage20Steps
{
    public const int WoodCut = 0;
    public const int Necklace = 1;
    public const int DogFed = 2;
    public const int Chip = 3;
    public const int DoorCode = 4;
    public const int PaperSprayed = 5;
    public const int TypewriterButtons = 6;
    public const int Books = 7;
    public const int FuseDisplay = 8;
    public const int ExitCode = 9;
}
