namespace RoomEscape.Game.Stages.S06;

/// <summary>Stage 6's walkthrough steps, as its hint rows count them.</summary>
public static class Stage06Steps
{
    public const int FloorStain = 0;
    public const int Combination = 1;
    public const int BatteryBox = 2;
    public const int SwitchOn = 3;
    public const int PipeFitted = 4;
    public const int DoorStain = 5;
    public const int Stethoscope = 6;
    public const int SafeOpened = 7;

    /// <summary>The stage's hint count: its highest step + 1.</summary>
    public const int Count = 8;
}
