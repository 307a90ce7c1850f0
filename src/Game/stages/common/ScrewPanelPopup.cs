using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of a popup whose panel is held by four screws: each screw comes out with the popup's screwdriver in hand,
/// the last one out reports event 0, and a tap on the freed panel opens it on what lay behind and reports event 1.
/// </summary>
public abstract class ScrewPanelPopup : StagePopup
{
    public readonly List<SceneObject> m_ScrewList = new(4);

    public SceneObject? m_Panel;

    public Collider2D? m_PanelCollider;

    private ScrewPanel? _screws;

    /// <summary>The item key the screws need in hand.</summary>
    protected abstract string ScrewdriverItem { get; }

    protected abstract eSE_InGame UnscrewSound { get; }

    protected abstract eSE_InGame OpenSound { get; }

    /// <summary>What the open panel shows.</summary>
    protected abstract SceneObject? Behind { get; }

    private ScrewPanel Screws => _screws ??= new ScrewPanel(ScrewdriverItem, m_ScrewList, m_Panel!);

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

        Screws.Open(Behind, OpenSound);
        Report(1);
        PanelOpened();
    }

    /// <summary>What else the panel's opening starts, after its report.</summary>
    protected virtual void PanelOpened()
    {
    }

    private void Unscrew(int screw)
    {
        if (Screws.Unscrew(screw, UnscrewSound))
        {
            Report(0);
        }
    }
}
