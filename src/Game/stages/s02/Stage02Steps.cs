namespace RoomEscape.Game.Stages.S02;

/// <summary>Stage 2's walkthrough steps, as its hint rows count them.</summary>
public static class Stage02Steps
{
    /// <summary>The phone with its SIM card lights the dark screen.</summary>
    public const int ScreenLit = 0;

    /// <summary>The pincers come out of the number box and prise the steel plate off; the box's opening marks it too.</summary>
    public const int SteelPlate = 1;

    public const int HoleLit = 2;

    /// <summary>The boss's key is taken in the storeroom.</summary>
    public const int BossKey = 3;

    public const int NumberBox = 4;

    public const int MachineKey = 5;
}
