namespace RoomEscape.Game.Stages.S13;

/// <summary>Stage 13's walkthrough steps, as its hint rows count them.</summary>
public static class Stage13Steps
{
    public const int Balloon = 0;
    public const int Panel = 1;
    public const int Monster = 2;
    public const int Dracula = 3;
    public const int Crank = 4;
    public const int Ghost = 5;
    public const int Secret = 6;
}
