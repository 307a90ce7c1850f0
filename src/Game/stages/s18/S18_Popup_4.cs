using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The crocodile door: its socket takes the spring, which becomes a winding handle; two and a quarter turns clockwise
/// open the door, and the handle stays at a quarter turn. The handle is hidden until the spring is in.
/// </summary>
public sealed class S18_Popup_4 : StagePopup
{
    public const string Spring = "s8_spring";
    public const float Turns = 810f;
    public const float RestRotation = -90f;

    public SceneObject? m_Pendant_A;

    /// <summary>The spring's socket; it takes no taps once the spring is in.</summary>
    public Collider2D? m_SocketCollider;

    public CrankHandle? m_Crank;

    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    public bool m_isSuccess => m_Crank?.IsSolved ?? false;

    public void Set_Spring()
    {
        if (m_Pendant_A is not { ActiveSelf: false } || !UseItem.Try(Spring, consume: true, eSE_InGame.eSE_S18_16_s57))
        {
            return;
        }

        m_Pendant_A.SetActive(true);
        if (m_SocketCollider is not null)
        {
            m_SocketCollider.Enabled = false;
        }

        Report(0);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant_A is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant_A.Transform, Turns, clockwise: true, restRotation: RestRotation), Wound);
    }

    private void Wound()
    {
        Play(eSE_InGame.eSE_S18_17_s48);
        Report(1);
        MarkStep(Stage18Steps.SpringWound);
    }
}
