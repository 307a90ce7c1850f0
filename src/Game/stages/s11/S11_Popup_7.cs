using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The stuck drawer: its handle only rattles it until the fork has worked the hole beside it open; then it slides out
/// on what it holds, for good.
/// </summary>
public sealed class S11_Popup_7 : StagePopup
{
    public const string Fork = "s1_fork";
    public const float ErrorSeconds = 0.6f;

    /// <summary>The two ends of the rattle, in interface pixels.</summary>
    public static readonly Vector3 ShakeFrom = new(-28, -9, 0);

    public static readonly Vector3 ShakeTo = new(-32, -7, 0);

    public SceneObject? m_Hole_1;

    public SceneObject? m_Hole_2;

    public Transform? m_Drawer_Close;

    public SceneObject? m_Drawer_Open;

    public SceneObject? m_Item;

    /// <summary>The rattle: there and back twice.</summary>
    public AnimationCurve m_AnimationCurve = new(new Keyframe(0, 0), new Keyframe(0.25f, 1), new Keyframe(0.5f, 0), new Keyframe(0.75f, 1), new Keyframe(1, 0));

    public PulseRunner? m_Pulse;

    private PulseLoop? _errorLoop;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public void Use_Hole()
    {
        if (m_Hole_1 is { ActiveSelf: true } && UseItem.Try(Fork, consume: false, eSE_InGame.eSE_S11_3_s13))
        {
            m_Hole_1.SetActive(false);
            m_Hole_2?.SetActive(true);
        }
    }

    public void Use_Handle()
    {
        if (IsLocked)
        {
            return;
        }

        if (m_Hole_2 is { ActiveSelf: true })
        {
            Play(eSE_InGame.eSE_S11_13_s24);
            m_Drawer_Close?.Object.SetActive(false);
            m_Drawer_Open?.SetActive(true);
            m_Item?.SetActive(true);
            return;
        }

        if (m_Pulse is null || m_Drawer_Close is not { } drawer)
        {
            Log.Warning($"{Name}: the drawer has no rattle to play.");
            return;
        }

        m_Pulse.Play(ErrorLoop, v => drawer.LocalPosition = Vector3.Lerp(ShakeFrom, ShakeTo, v), setUp: () => Play(eSE_InGame.eSE_S11_2_s74));
    }
}
