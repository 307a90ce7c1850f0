using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The switchboard: a padlock that the axe breaks, a front cover that opens once the lock is broken (a wire lies
/// behind it), an inner cover held by two screws of the third screwdriver, and behind that the switch, which can be
/// turned off and on any number of times. Off opens the exit; on closes it again (the rooms' rows).
/// </summary>
public sealed class S4_Popup_5 : StagePopup
{
    public const string Axe = "s4_axe";
    public const string Screwdriver = "s4_driver_3";
    public const int LockStep = Stage04Steps.LockBroken;

    public SceneObject? m_LockBrokenObj;

    public WidgetSprite? m_Cover_1;

    public Collider2D? m_Cover_1_Collider;

    public SceneObject? m_Cover_2;

    /// <summary>The collider of the inner cover, on its own object.</summary>
    public Collider2D? m_Cover_3;

    public readonly List<SceneObject> m_ScrewList = new(2);

    public SceneObject? m_Switch_On;

    public SceneObject? m_Switch_Off;

    private ScrewPanel? _screws;

    private ScrewPanel Screws => _screws ??= new ScrewPanel(Screwdriver, m_ScrewList, m_Cover_3!.Object);

    /// <summary>Bound to the padlock before its own reveal, which plays the blow.</summary>
    public void Broken_Lock()
    {
        if (!UseItem.InHand(Axe))
        {
            return;
        }

        MarkStep(LockStep);
        Report(0);
    }

    public void Open_Cover_1()
    {
        if (m_LockBrokenObj is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S4_26_s7);
        m_LockBrokenObj.Parent?.SetActive(false);
        if (m_Cover_1 is not null)
        {
            m_Cover_1.Enabled = false;
        }

        if (m_Cover_1_Collider is not null)
        {
            m_Cover_1_Collider.Enabled = false;
        }

        m_Cover_2?.SetActive(true);
        m_Cover_3?.Object.SetActive(true);
        Report(1);
    }

    /// <summary>Bound to the wire before its pick-up.</summary>
    public void Get_Wire() => Report(2);

    public void UnLock_Screw_1() => Unscrew(1);

    public void UnLock_Screw_2() => Unscrew(2);

    public void Open_Cover_3()
    {
        if (m_Cover_3 is not { Enabled: true })
        {
            return;
        }

        Screws.Open(m_Switch_On, eSE_InGame.eSE_S4_27_s19);
        Report(4);
    }

    public void Set_Switch_Off() => Turn(on: false, 5);

    public void Set_Switch_On() => Turn(on: true, 6);

    protected override void Start() => m_Cover_1_Collider = m_Cover_1?.Object.GetComponent<Collider2D>();

    private void Unscrew(int screw)
    {
        if (Screws.Unscrew(screw, eSE_InGame.eSE_S4_10_s25))
        {
            Report(3);
        }
    }

    private void Turn(bool on, int index)
    {
        Play(eSE_InGame.eSE_S4_28_s57);
        m_Switch_On?.SetActive(on);
        m_Switch_Off?.SetActive(!on);
        Report(index);
    }
}
