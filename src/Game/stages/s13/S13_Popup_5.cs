using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The handle board in the crypt: the lever fits its socket and stays in the inventory; two full turns clockwise lift
/// the gate. The crank never turns back past its rest.
/// </summary>
public sealed class S13_Popup_5 : StagePopup
{
    public const string Lever = "s3_lever_3";
    public const float Turns = 720f;

    /// <summary>The crank handle, shown once the lever is fitted.</summary>
    public SceneObject? m_Handle;

    /// <summary>The red lamp of the closed gate; hidden when solved.</summary>
    public SceneObject? m_Cur;

    /// <summary>The green lamp of the lifted gate; shown when solved.</summary>
    public SceneObject? m_Error;

    /// <summary>The popup's own collider: the socket the lever fits.</summary>
    public Collider2D? m_Socket;

    /// <summary>Turns the crank by the finger through the interface camera; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    /// <summary>The handle is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, clockwise negative.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The socket, tapped with the lever in hand.</summary>
    public void Set_Pendant()
    {
        if (!UseItem.Try(Lever, consume: false, eSE_InGame.eSE_S13_24_s19))
        {
            return;
        }

        m_Handle?.SetActive(true);
        if (m_Socket is not null)
        {
            m_Socket.Enabled = false;
        }

        Report(0);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>Wires the crank to its handle: it turns once the lever is in.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Handle is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Handle.Transform, Turns, clockwise: true), Cranked, () => m_Handle is { ActiveSelf: true });
    }

    private void Cranked()
    {
        Play(eSE_InGame.eSE_S13_31_s32);
        m_isSuccess = true;
        m_Cur?.SetActive(false);
        m_Error?.SetActive(true);
        MarkStep(Stage13Steps.Crank);
        Report(1);
    }
}
