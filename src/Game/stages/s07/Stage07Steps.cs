namespace RoomEscape.Game.Stages.S07;

/// <summary>Stage 7's walkthrough steps, as its hint rows count them.</summary>
public static class Stage07Steps
{
    public const int MouseAsleep = 0;
    public const int RopeCut = 1;
    public const int GridSolved = 2;
    public const int VentPlugged = 3;
    public const int DialsOpened = 4;
}
