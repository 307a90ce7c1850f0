using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The fish skeleton on the barn wall: five bones that each press moves one height up or down (turning at the top and
/// the bottom), and a tail that tests them. Pulled with the bones at 1, 4, 0, 3, 0 the tail slides out and the head
/// opens on the blue ball; with any other setting the tail shakes. The tail takes no pull while the input lock is set,
/// so a pull or a shake never runs twice at once.
/// </summary>
public sealed class S12_Popup_6 : StagePopup
{
    public const int Heights = 5;

    /// <summary>The bones' heights, bone 0 first, that open the head.</summary>
    public static readonly int[] Answer = [1, 4, 0, 3, 0];

    public static readonly Vector3 TailRest = new(269.9f, 14f, 0);
    public static readonly Vector3 TailShaken = new(279f, 14f, 0);
    public static readonly Vector3 TailPulled = new(298.7f, 14f, 0);

    public const float ErrorSeconds = 0.6f;

    public SceneObject? m_Head_1;

    public SceneObject? m_Head_2;

    public SceneObject? m_Head_3;

    public readonly List<Transform> m_BoneList = new(Heights);

    /// <summary>The local height of each position 0 to 4.</summary>
    public readonly List<float> m_BonePosYList = [-26f, -7.5f, 14f, 32.6f, 53.2f];

    /// <summary>Each bone's position.</summary>
    public readonly List<int> m_BoneIndexCountList = [2, 2, 2, 2, 2];

    /// <summary>Each bone's direction: true upward.</summary>
    public readonly List<bool> m_Bone_TopChcekList = [true, true, true, true, true];

    public Transform? m_Tail;

    /// <summary>The shape of the tail's shake, from the rest (0) to shaken out (1).</summary>
    public AnimationCurve m_AnimationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, 1f), new Keyframe(1f, 0f));

    /// <summary>The end value of the pull; the pull's progress grows by twice the frame time, so it lasts half a second.</summary>
    public float m_SuccessTime = 1f;

    /// <summary>Runs the shake and the pull, each holding the input lock while it runs.</summary>
    public PulseRunner? m_Pulse;

    private PulseLoop? _error;
    private PulseLoop? _success;

    public float m_ErrorTime => Error.Duration;

    public float m_ErrorTimer => Error.Timer;

    public float m_SuccessTimer => 2f * Success.Timer;

    private PulseLoop Error => _error ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    private PulseLoop Success => _success ??= new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), m_SuccessTime / 2f);

    public void Touch_Bone_1() => Use_Bone(0);

    public void Touch_Bone_2() => Use_Bone(1);

    public void Touch_Bone_3() => Use_Bone(2);

    public void Touch_Bone_4() => Use_Bone(3);

    public void Touch_Bone_5() => Use_Bone(4);

    public void Use_Bone(int bone)
    {
        if (bone < 0 || bone >= m_BoneList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S12_19_s13);
        var up = m_Bone_TopChcekList[bone];
        var position = m_BoneIndexCountList[bone] + (up ? 1 : -1);
        m_BoneIndexCountList[bone] = position;
        if (up && position == Heights - 1)
        {
            m_Bone_TopChcekList[bone] = false;
        }
        else if (!up && position == 0)
        {
            m_Bone_TopChcekList[bone] = true;
        }

        ShowBone(bone);
    }

    public void Touch_Tail()
    {
        if (IsLocked || m_Pulse is not { IsRunning: false } pulse)
        {
            return;
        }

        if (m_BoneIndexCountList.SequenceEqual(Answer))
        {
            SuccessLoop(pulse);
        }
        else
        {
            ErrorLoop(pulse);
        }
    }

    /// <summary>Bound to the ball in the open head before its pick-up.</summary>
    public void Get_BlueBall()
    {
        Report(1);
        m_Head_2?.SetActive(false);
        m_Head_3?.SetActive(true);
    }

    /// <summary>The bones stand at their heights from the popup's first drawn frame on, captions and all.</summary>
    protected override void Awake()
    {
        base.Awake();
        for (var bone = 0; bone < m_BoneList.Count; bone++)
        {
            ShowBone(bone);
        }
    }

    private void ErrorLoop(PulseRunner pulse) =>
        pulse.Play(Error, v => PlaceTail(TailShaken, v), () => PlaceTail(TailShaken, 0f), static () => Play(eSE_InGame.eSE_S12_20_s69));

    private void SuccessLoop(PulseRunner pulse) =>
        pulse.Play(Success, v => PlaceTail(TailPulled, v), OpenHead, static () => Play(eSE_InGame.eSE_S12_21_s19));

    private void OpenHead()
    {
        PlaceTail(TailPulled, 1f);
        m_Head_2?.SetActive(true);
        m_Head_1?.SetActive(false);
        if (m_Tail?.Object.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Report(0);
        MarkStep(Stage12Steps.BonesRight);
    }

    private void PlaceTail(Vector3 to, float v)
    {
        if (m_Tail is not null)
        {
            m_Tail.LocalPosition = Vector3.Lerp(TailRest, to, v);
        }
    }

    /// <summary>The bone at the height of its position, its local x kept, its caption the position.</summary>
    private void ShowBone(int bone)
    {
        var transform = m_BoneList[bone];
        var position = m_BoneIndexCountList[bone];
        var at = transform.LocalPosition;
        transform.LocalPosition = new Vector3(at.X, m_BonePosYList[position], at.Z);
        if (transform.Object.GetComponent<WidgetSprite>() is { } picture)
        {
            picture.CaptionSource = Marks.Of(position);
        }
    }
}
