using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The crank beside the furnace-room hatch: the lever fits its socket as a handle, two full turns clockwise raise a
/// button, and the button opens the hatch. The crank never turns back past its start.
/// </summary>
public sealed class S15_Popup_1 : StagePopup
{
    public const string Lever = "s5_lever";

    /// <summary>Two full turns, clockwise.</summary>
    public const float Turns = 720f;

    /// <summary>The handle, hidden until the lever is fitted.</summary>
    public SceneObject? m_Handle;

    /// <summary>The button the crank raises, hidden at first.</summary>
    public SceneObject? m_OnButton;

    /// <summary>The socket's tap area, off once the lever is in.</summary>
    public Collider2D? m_SocketCollider;

    /// <summary>Turns the crank by the finger; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    /// <summary>The crank is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, negative clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The socket: the lever becomes the crank's handle.</summary>
    public void Set_Pendant()
    {
        if (m_Handle is not { ActiveSelf: false } || !UseItem.Try(Lever, consume: true, eSE_InGame.eSE_S15_7_s47))
        {
            return;
        }

        m_Handle.SetActive(true);
        if (m_SocketCollider is not null)
        {
            m_SocketCollider.Enabled = false;
        }

        Report(0);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>The raised button: pressed once, it sinks and opens the hatch.</summary>
    public void Set_Button()
    {
        if (m_OnButton is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_9_s37);
        m_OnButton.SetActive(false);
        Report(1);
    }

    /// <summary>Wires the crank to its handle: it turns only once the handle is fitted.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Handle is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Handle.Transform, Turns, clockwise: true), Cranked, () => m_Handle.ActiveSelf);
    }

    private void Cranked()
    {
        Play(eSE_InGame.eSE_S15_8_s20);
        m_isSuccess = true;
        m_OnButton?.SetActive(true);
        MarkStep(Stage15Steps.Crank);
    }
}
