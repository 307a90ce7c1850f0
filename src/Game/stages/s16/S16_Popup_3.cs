using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The crank beside the gear socket: it turns only once the room has told it the gear is in, and two full turns
/// counter-clockwise open the door to the next room.
/// </summary>
public sealed class S16_Popup_3 : StagePopup
{
    public const float Turns = 720f;

    public SceneObject? m_Pendant_A;

    /// <summary>The gear is in its socket: set by the room each time it opens the popup with the gear shown.</summary>
    public bool m_OnGear;

    public CrankHandle? m_Crank;

    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    public bool m_isSuccess => m_Crank?.IsSolved ?? false;

    public override void Set_Gimic(int _index) => m_OnGear = true;

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>Wires the crank to its handle: it turns once the gear is in.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant_A is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant_A.Transform, Turns, clockwise: false), Cranked, () => m_OnGear);
    }

    private void Cranked()
    {
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage16Steps.Crank);
    }
}
