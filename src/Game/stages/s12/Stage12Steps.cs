namespace RoomEscape.Game.Stages.S12;

/// <summary>Stage 12's walkthrough steps, as its hint rows count them.</summary>
public static class Stage12Steps
{
    public const int IvyCut = 0;
    public const int VaseBroken = 1;
    public const int NailsOut = 2;
    public const int MirrorSolved = 3;
    public const int HayGone = 4;
    public const int BucketMended = 5;
    public const int RedBall = 6;
    public const int PictureFinished = 7;
    public const int BonesRight = 8;
    public const int CandleSet = 9;
}
