namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The dial lock on the kitchen shelf: its cover opens on the key of the locked cupboard, which is taken inside the
/// close-up; the rooms learn nothing of it.
/// </summary>
public sealed class S17_Popup_2 : FourDialLock
{
    public const string m_Solution = "9145";

    protected override string Answer => m_Solution;

    protected override eSE_InGame DialSound => eSE_InGame.eSE_S17_7_s36;

    protected override eSE_InGame CheckSound => eSE_InGame.eSE_S17_5_s26;

    protected override eSE_InGame OpenSound => eSE_InGame.eSE_S17_6_s19;
}
