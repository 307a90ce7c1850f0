using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The bolt of the front door: the pendant fits its socket and becomes a crank; two full turns clockwise draw the
/// bolt, and the door can be opened.
/// </summary>
public sealed class S7_Popup_6 : StagePopup
{
    public const string Pendant = "s7_pendant";
    public const float Turns = 720f;

    /// <summary>The pendant crank, shown once the pendant is fitted.</summary>
    public SceneObject? m_Pendant;

    /// <summary>Turns the crank by the finger; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    /// <summary>The crank is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, negative clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The socket, tapped with the pendant in hand.</summary>
    public void Set_Pendant()
    {
        if (!UseItem.Try(Pendant, consume: true, eSE_InGame.eSE_S7_28_s26))
        {
            return;
        }

        m_Pendant?.SetActive(true);
        Report(0);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>Wires the crank to its handle: it turns once the pendant is in.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant.Transform, Turns, clockwise: true), Cranked, () => m_Pendant is { ActiveSelf: true });
    }

    private void Cranked()
    {
        m_isSuccess = true;
        Play(eSE_InGame.eSE_S7_31_s4);
        Report(1);
    }
}
