using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// The vault's gear safe: the drill bores a hole in its door, the endoscope looks through it at four gears, and each
/// gear's button turns it an eighth clockwise. With every gear at its home mark the check releases the hinges; a check
/// with a gear off shakes the hinge for a second (a wrong check during the shake starts the one shake again).
/// </summary>
public sealed class S8_Popup_5 : StagePopup
{
    public const string Drill = "s8_drill_1";
    public const string Endoscope = "s8_endoscdpe";
    public const int GearCount = 4;
    public const int GearPositions = 8;
    public const float DegreesPerPosition = -45f;

    /// <summary>The gears' positions when the safe is first seen; 0 is each gear's home mark.</summary>
    public static readonly int[] StartPositions = [7, 4, 2, 1];

    /// <summary>The far point of the hinge's shake, in the popup's local units.</summary>
    public static readonly Vector3 ShakeReach = new(1.2f, 0, 0);

    public SceneObject? m_Hole;

    /// <summary>The safe's door face, which takes the drill and the endoscope; off once the endoscope looks in.</summary>
    public Collider2D? m_ItemCollider;

    /// <summary>The endoscope's view, with the gears and their buttons.</summary>
    public SceneObject? m_EndoscopeBG;

    public readonly List<Transform> m_GearList = new(GearCount);

    public readonly List<int> m_GearAngleNumList = new(GearCount);

    /// <summary>The door hinge that shakes on a wrong check.</summary>
    public SceneObject? m_Hinge;

    public readonly List<SceneObject> m_HingeList = [];

    public readonly List<SceneObject> m_HingeSuccessList = [];

    public SceneObject? m_Red_Led;

    public SceneObject? m_Green_Led;

    /// <summary>The shake's profile: the share of the reach at each moment of the shake.</summary>
    public AnimationCurve m_AnimationCurve = new(
        new Keyframe(0f, 0f), new Keyframe(0.125f, 1f), new Keyframe(0.25f, -1f), new Keyframe(0.375f, 1f),
        new Keyframe(0.5f, -1f), new Keyframe(0.625f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));

    /// <summary>The shake's length in seconds.</summary>
    public float m_ErrorTime = 1f;

    /// <summary>Runs the shake on the popup, so that closing the popup ends it.</summary>
    public PulseRunner? m_FailRunner;

    private PulseLoop? _shake;

    /// <summary>How far into the shake it is, in seconds; 0 when no shake runs.</summary>
    public float m_ErrorTimer => _shake?.Timer ?? 0f;

    public bool IsShaking => m_FailRunner is { IsRunning: true };

    /// <summary>The safe's door: the drill makes the hole, then the endoscope looks through it.</summary>
    public void Use_Item()
    {
        if (m_Hole is { ActiveSelf: false })
        {
            if (UseItem.Try(Drill, consume: false, eSE_InGame.eSE_S8_26_s219))
            {
                m_Hole.SetActive(true);
            }

            return;
        }

        if (m_EndoscopeBG is { ActiveSelf: false } && UseItem.Try(Endoscope, consume: false, eSE_InGame.eSE_S8_27_s19))
        {
            m_EndoscopeBG.SetActive(true);
            if (m_ItemCollider is not null)
            {
                m_ItemCollider.Enabled = false;
            }
        }
    }

    public void Use_Button_1() => Turn(0);

    public void Use_Button_2() => Turn(1);

    public void Use_Button_3() => Turn(2);

    public void Use_Button_4() => Turn(3);

    public void Use_Button_Check()
    {
        Play(eSE_InGame.eSE_S8_28_s15);
        if (m_IsSuccess)
        {
            return;
        }

        if (!AllHome())
        {
            FailLoop();
            return;
        }

        Play(eSE_InGame.eSE_S8_25_s32);
        for (var i = 0; i < m_HingeList.Count && i < m_HingeSuccessList.Count; i++)
        {
            m_HingeList[i].SetActive(false);
            m_HingeSuccessList[i].SetActive(true);
        }

        m_Red_Led?.SetActive(false);
        m_Green_Led?.SetActive(true);
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage08Steps.GearSafe);
    }

    /// <summary>
    /// The shake of a wrong check: the lock held while it runs, its end (or the popup's closing) puts the hinge back.
    /// A wrong check while it runs starts the same shake again from its beginning.
    /// </summary>
    public void FailLoop()
    {
        if (m_FailRunner is not { } runner)
        {
            Log.Warning($"{Name}: the gear safe has no runner for its shake; the wrong check only sounds.");
            return;
        }

        var shake = _shake ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);
        if (runner.IsRunning)
        {
            shake.Reset();
            return;
        }

        runner.Play(shake, MoveHinge, PutHingeBack);
    }

    /// <summary>The gears stand at their start from the popup's first drawn frame on, notches and all.</summary>
    protected override void Awake()
    {
        base.Awake();
        m_GearAngleNumList.AddRange(StartPositions);
        for (var gear = 0; gear < m_GearList.Count && gear < m_GearAngleNumList.Count; gear++)
        {
            Place(gear);
        }
    }

    private void Turn(int gear)
    {
        Play(eSE_InGame.eSE_S8_24_s57);
        if (m_IsSuccess || gear >= m_GearAngleNumList.Count)
        {
            return;
        }

        m_GearAngleNumList[gear] = (m_GearAngleNumList[gear] + 1) % GearPositions;
        Place(gear);
    }

    private void Place(int gear)
    {
        if (gear >= m_GearList.Count)
        {
            return;
        }

        // The gear's drawn notch turns with it and shows where it points: no word is needed.
        m_GearList[gear].LocalRotation = m_GearAngleNumList[gear] * DegreesPerPosition;
    }

    private bool AllHome()
    {
        foreach (var position in m_GearAngleNumList)
        {
            if (position != 0)
            {
                return false;
            }
        }

        return true;
    }

    private void MoveHinge(float factor)
    {
        if (m_Hinge is not null)
        {
            m_Hinge.Transform.LocalPosition = ShakeReach * factor;
        }
    }

    private void PutHingeBack()
    {
        if (m_Hinge is not null)
        {
            m_Hinge.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
