/*
 * Numbers stage 18's walkthrough steps from 0 to 10 without a gap; the values must stay in line
 * with the hint rows, which count from the same zero.
 */
namespace RoomEscape.Game.Stages.S18;

/// <summary>Stage 18's walkthrough steps, as its hint rows count them.</summary>
public static class Stage18Steps
{
    public const int RobotShot = 0;
    public const int DollHouseUnlocked = 1;
    public const int WireCut = 2;
    public const int CoinSucked = 3;
    public const int CapsuleCranked = 4;
    public const int SpringWound = 5;
    public const int JewelTaken = 6;
    public const int JewelInCrown = 7;
    public const int BearDoorOpened = 8;
    public const int BeadGiven = 9;
    public const int LeverPulled = 10;
}
