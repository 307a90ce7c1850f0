/*
 * Numbers the steps from 0 to 12 without gaps, so a step put in the middle shifts every later
 * constant, and the hint rows must move in the same order.
 */
namespace RoomEscape.Game.Stages.S19;

/// <summary>Stage 19's walkthrough steps, as its hint rows count them.</summary>
public static class Stage19Steps
{
    public const int Magnet = 0;
    public const int MagnetKey = 1;
    public const int Sensor = 2;
    public const int SwitchboardLock = 3;
    public const int GeneratorFull = 4;
    public const int DoorCode = 5;
    public const int LeverPulled = 6;
    public const int GlassBroken = 7;
    public const int PlantCut = 8;
    public const int Tube = 9;
    public const int SampleLoaded = 10;
    public const int ExitCode = 11;
    public const int SecretGlass = 12;
}
