namespace RoomEscape.Game.Stages.S17;

/// <summary>The dial lock of the attic box: its cover opens on the telescope's lens, and the room shows the box open.</summary>
public sealed class S17_Popup_6 : FourDialLock
{
    public const string m_Solution = "4253";

    protected override string Answer => m_Solution;

    protected override eSE_InGame DialSound => eSE_InGame.eSE_S17_25_s36;

    protected override eSE_InGame CheckSound => eSE_InGame.eSE_S17_26_s36;

    protected override eSE_InGame OpenSound => eSE_InGame.eSE_S17_27_s48;

    protected override void Opened()
    {
        Report(0);
        MarkStep(Stage17Steps.BoxLock);
    }
}
