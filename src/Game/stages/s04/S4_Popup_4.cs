using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>The workshop's board, held by four screws that the second screwdriver takes out; behind it hangs a pendant.</summary>
public sealed class S4_Popup_4 : ScrewPanelPopup
{
    public const string Screwdriver = "s4_driver_2";
    public const string Pendant = "s4_pendant_b";
    public const int PendantStep = Stage04Steps.PendantB;

    public SceneObject? m_Pendant_B;

    protected override string ScrewdriverItem => Screwdriver;

    protected override eSE_InGame UnscrewSound => eSE_InGame.eSE_S4_10_s25;

    protected override eSE_InGame OpenSound => eSE_InGame.eSE_S4_11_s7;

    protected override SceneObject? Behind => m_Pendant_B;

    /// <summary>Bound to the pendant before its pick-up.</summary>
    public void Get_Pendant()
    {
        MarkStep(PendantStep);
        Report(2);
    }
}
