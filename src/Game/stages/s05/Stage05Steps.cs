namespace RoomEscape.Game.Stages.S05;

/// <summary>Stage 5's walkthrough steps, as its hint rows count them.</summary>
public static class Stage05Steps
{
    /// <summary>The curtain and the carpet both cut with the knife, in either order.</summary>
    public const int KnifeCuts = 0;

    public const int Umbrella = 1;
    public const int DragonHandle = 2;
    public const int WallKey = 3;
    public const int ButtonsKey = 4;

    /// <summary>The secret pendant behind the mirror.</summary>
    public const int Mirror = 5;
}
