namespace RoomEscape.Game.Stages.S01;

/// <summary>Stage 1's walkthrough steps, as its hint rows count them.</summary>
public static class Stage01Steps
{
    public const int TvOn = 0;
    public const int NumberLock = 1;
    public const int InnerLock = 2;
    public const int Faucet = 3;
    public const int BathDrawer = 4;
    public const int Canvas = 5;
    public const int Powder = 6;
    public const int BirdFed = 7;
}
