using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The socket on the outer wall, seen through the open window: stage 3's lever fits it (and stays the player's) and,
/// given two full turns clockwise, draws the bolt of the hatch beside the window.
/// </summary>
public sealed class S4_Popup_6 : StagePopup
{
    public const string Lever = "c1_hidden_lever";
    public const float TurnDegrees = 720f;

    public SceneObject? m_SecretKey;

    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    /// <summary>The angle turned so far, in degrees, negative clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>Once the lever shows in the socket, further taps with it do nothing.</summary>
    public void Set_Pendant()
    {
        if (m_SecretKey is not { ActiveSelf: false } || !UseItem.Try(Lever, consume: false, eSE_InGame.eSE_S4_30_s7))
        {
            return;
        }

        m_SecretKey.SetActive(true);
        Report(1);
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    protected override void Start()
    {
        if (m_Crank is null || m_SecretKey is null)
        {
            Log.Warning($"{Name}: the socket has no crank to turn.");
            return;
        }

        m_Crank.Configure(new Crank(m_SecretKey.Transform, TurnDegrees, clockwise: true), BoltDrawn);
    }

    private void BoltDrawn()
    {
        m_isSuccess = true;
        Play(eSE_InGame.eSE_S4_31_s49);
        Report(0);
    }
}
