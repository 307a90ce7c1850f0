using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The toaster: bread goes into its slot, the lever holds it down for three seconds and it pops up as toast; bread or
/// toast is taken out with a tap. The lever also works with an empty slot, but not while it is down already nor while
/// the toast is still inside.
/// </summary>
public sealed class S17_Popup_1 : StagePopup
{
    public const string Bread = "s7_bread_1";
    public const string Toast = "s7_bread_2";
    public const float ToastSeconds = 3f;

    /// <summary>The slot, which takes the bread.</summary>
    public Collider2D? m_Collider;

    public SceneObject? m_Bread;

    public SceneObject? m_Bread_Bake;

    public SceneObject? m_SwitchPop;

    public SceneObject? m_SwitchPush;

    public void Use_Item()
    {
        if (IsLocked || !UseItem.Try(Bread, consume: true, eSE_InGame.eSE_S17_2_s78))
        {
            return;
        }

        m_Bread?.SetActive(true);
        SetSlot(false);
        Report(0);
    }

    public void Use_Toster()
    {
        // A second press while the lever is down would schedule a second end, which would free the lock later, under
        // whatever holds it then.
        if (IsLocked || m_Bread_Bake is { ActiveSelf: true } || m_SwitchPush is { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_3_s19);
        Play(eSE_InGame.eSE_S17_4_s253);
        Lock();
        m_SwitchPop?.SetActive(false);
        m_SwitchPush?.SetActive(true);
        Invoke(nameof(TasterEnd), ToastSeconds);
    }

    public void TasterEnd()
    {
        Play(eSE_InGame.eSE_S17_3_s19);
        m_SwitchPop?.SetActive(true);
        m_SwitchPush?.SetActive(false);
        if (m_Bread is { ActiveSelf: true })
        {
            m_Bread.SetActive(false);
            m_Bread_Bake?.SetActive(true);
            Report(2);
            MarkStep(Stage17Steps.Toast);
        }

        Unlock();
    }

    public void Get_Bread()
    {
        if (IsLocked || m_Bread is not { ActiveSelf: true })
        {
            return;
        }

        UI_GetItem.GetInstance()?.Set_Get_Item(Bread);
        m_Bread.SetActive(false);
        SetSlot(true);
        Report(1);
    }

    public void Get_BreadBake()
    {
        if (IsLocked || m_Bread_Bake is not { ActiveSelf: true })
        {
            return;
        }

        UI_GetItem.GetInstance()?.Set_Get_Item(Toast);
        m_Bread_Bake.SetActive(false);
        SetSlot(true);
        Report(3);
    }

    private void SetSlot(bool takes)
    {
        if (m_Collider is not null)
        {
            m_Collider.Enabled = takes;
        }
    }
}
