using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>The workshop's board, held by four screws that the second screwdriver takes out; behind it hangs a pendant.</summary>
public sealed class S4_Popup_4 : StagePopup
{
    public const string Screwdriver = "s4_driver_2";
    public const string Pendant = "s4_pendant_b";
    public const int PendantStep = Stage04Steps.PendantB;

    public readonly List<SceneObject> m_ScrewList = new(4);

    public SceneObject? m_Panel;

    public Collider2D? m_PanelCollider;

    public SceneObject? m_Pendant_B;

    private ScrewPanel? _screws;

    private ScrewPanel Screws => _screws ??= new ScrewPanel(Screwdriver, m_ScrewList, m_Panel!);

    public void UnLock_Screw_1() => Unscrew(1);

    public void UnLock_Screw_2() => Unscrew(2);

    public void UnLock_Screw_3() => Unscrew(3);

    public void UnLock_Screw_4() => Unscrew(4);

    public void Open_Panel()
    {
        if (m_PanelCollider is not { Enabled: true })
        {
            return;
        }

        Screws.Open(m_Pendant_B, eSE_InGame.eSE_S4_11_s7);
        Report(1);
    }

    /// <summary>Bound to the pendant before its pick-up.</summary>
    public void Get_Pendant()
    {
        MarkStep(PendantStep);
        Report(2);
    }

    private void Unscrew(int screw)
    {
        if (Screws.Unscrew(screw, eSE_InGame.eSE_S4_10_s25))
        {
            Report(0);
        }
    }
}
