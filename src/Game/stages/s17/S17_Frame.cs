using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The picture frame on the attic wall. It only rattles on its nail until the lens sits in the telescope (its first
/// affected object); then it gives way to the second frame that hung behind it.
/// </summary>
public sealed class S17_Frame : StageRoomObject
{
    public const float ErrorSeconds = 0.6f;

    /// <summary>The frame's place at rest and the top of its rattle, in its holder's units.</summary>
    public static readonly Vector3 Rest = new(0.119f, 2.552f, 0);

    public static readonly Vector3 Raised = new(0.119f, 2.601f, 0);

    public SceneObject? m_Frame2;

    /// <summary>The rattle: up and back twice, ending where it rests.</summary>
    public AnimationCurve m_AnimationCurve = new(new Keyframe(0, 0), new Keyframe(0.25f, 1), new Keyframe(0.5f, 0), new Keyframe(0.75f, 1), new Keyframe(1, 0));

    public PulseRunner? m_Pulse;

    private PulseLoop? _errorLoop;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public override bool IsCanFind()
    {
        if (IsLocked)
        {
            return false;
        }

        if (affectedObjs.Count > 0 && affectedObjs[0].ActiveSelf)
        {
            Play(eSE_InGame.eSE_S17_24_s16);
            Object.SetActive(false);
            Show(m_Frame2, true);
            MarkStep(Stage17Steps.FrameGaveWay);
            return true;
        }

        if (m_Pulse is null)
        {
            Log.Warning($"{Name}: the frame has no rattle to play.");
            return true;
        }

        var frame = Transform;
        m_Pulse.Play(ErrorLoop, v => frame.LocalPosition = Vector3.Lerp(Rest, Raised, v), () => frame.LocalPosition = Rest, () => Play(eSE_InGame.eSE_S17_23_s74));
        return true;
    }
}
