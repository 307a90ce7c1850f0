namespace RoomEscape.Game.Stages.S08;

/// <summary>Stage 8's walkthrough steps, as its hint rows count them.</summary>
public static class Stage08Steps
{
    /// <summary>The fingerprint reader took the lifted print: the study's door is free.</summary>
    public const int Reader = 0;

    public const int LeverCooled = 1;

    public const int SmallSafeDrilled = 2;

    /// <summary>The vault's safe unlocked with the key ab.</summary>
    public const int SafeAb = 3;

    public const int GearSafe = 4;
}
