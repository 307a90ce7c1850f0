namespace RoomEscape.Game.Stages.S11;

/// <summary>Stage 11's walkthrough steps, as its hint rows count them.</summary>
public static class Stage11Steps
{
    public const int FirstBowl = 0;
    public const int Batter = 1;
    public const int SecondBowl = 2;
    public const int CatFed = 3;
    public const int CoverScrews = 4;
    public const int Keypad = 5;
    public const int SecretPanel = 6;
}
