using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The winch beside the shutter in the storage room: the lever fits its socket and becomes a crank; three full turns
/// counter-clockwise roll the shutter up and light the lamp green.
/// </summary>
public sealed class S7_Popup_2 : StagePopup
{
    public const string Lever = "s7_lever";
    public const float Turns = 1080f;

    /// <summary>The lever crank, shown once the lever is fitted.</summary>
    public SceneObject? m_Pendant_A;

    public SceneObject? m_RedLed;

    public SceneObject? m_GreenLed;

    /// <summary>The popup's own collider: the socket the lever fits.</summary>
    public Collider2D? m_Socket;

    /// <summary>Turns the crank by the finger; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    /// <summary>The crank is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, counter-clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The socket, tapped with the lever in hand.</summary>
    public void Set_Pendant()
    {
        if (!UseItem.Try(Lever, consume: true, eSE_InGame.eSE_S7_17_s26))
        {
            return;
        }

        m_Pendant_A?.SetActive(true);
        Report(0);
        if (m_Socket is not null)
        {
            m_Socket.Enabled = false;
        }
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>Wires the crank to its handle: it turns once the lever is in.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant_A is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant_A.Transform, Turns, clockwise: false), Cranked, () => m_Pendant_A is { ActiveSelf: true });
    }

    private void Cranked()
    {
        m_IsSuccess = true;
        m_RedLed?.SetActive(false);
        m_GreenLed?.SetActive(true);
        Report(1);
        Play(eSE_InGame.eSE_S7_18_s32);
    }
}
