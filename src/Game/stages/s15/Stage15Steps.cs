namespace RoomEscape.Game.Stages.S15;

/// <summary>Stage 15's walkthrough steps, as its hint rows count them.</summary>
public static class Stage15Steps
{
    /// <summary>The crank turned twice round: its button is up.</summary>
    public const int Crank = 0;

    /// <summary>The card opened the power box.</summary>
    public const int Card = 1;

    public const int Keypad = 2;

    /// <summary>The coal in the brazier: the fire burns.</summary>
    public const int Coal = 3;

    public const int Slabs = 4;

    /// <summary>The empty battery filled from the syringe (marked by the combination itself).</summary>
    public const int BatteryFilled = 5;

    /// <summary>The charger's second charge.</summary>
    public const int SecondCharge = 6;

    /// <summary>The power box switched on with three charged batteries.</summary>
    public const int PowerBox = 7;
}
