using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The pyramid's password: five symbol buttons pressed ten times, then Enter. Enter compares all ten places, also those
/// this try did not reach: they keep what an earlier try left there (0 at first). A wrong password pulses the red lamp
/// and empties the count, not the places.
/// </summary>
public sealed class S14_Popup_9 : StagePopup
{
    public const int Length = 10;

    /// <summary>The code, 0-based: buttons 1, 2, 1, 3, 4, 3, 1, 5, 2, 4.</summary>
    public static readonly IReadOnlyList<int> Code = [0, 1, 0, 2, 3, 2, 0, 4, 1, 3];

    /// <summary>The red lamp, whose colour pulses on a wrong code.</summary>
    public WidgetSprite? m_Led_Red;

    /// <summary>The blue lamp, shown when solved.</summary>
    public SceneObject? m_Led_Blue;

    /// <summary>One mark per press, hidden at start.</summary>
    public readonly List<SceneObject> m_PasswordStarList = new(Length);

    /// <summary>The code, filled when the popup first starts.</summary>
    public readonly List<int> m_Solution = new(Length);

    public readonly int[] m_SolutionCheck = new int[Length];

    /// <summary>The presses so far, 0 to 10.</summary>
    public int m_SolutionIndex;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float m_ErrorTime = 1.0f;

    /// <summary>Runs the error pulse; the popup's object carries it.</summary>
    public PulseRunner? m_ErrorRunner;

    private PulseLoop? _errorLoop;

    /// <summary>Time into the error pulse.</summary>
    public float m_ErrorTimer => _errorLoop?.Timer ?? 0f;

    private PulseLoop ErrorPulse => _errorLoop ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);

    public void Set_SlabButton_1() => Push_Button(0);

    public void Set_SlabButton_2() => Push_Button(1);

    public void Set_SlabButton_3() => Push_Button(2);

    public void Set_SlabButton_4() => Push_Button(3);

    public void Set_SlabButton_5() => Push_Button(4);

    public void Push_Button(int index)
    {
        Play(eSE_InGame.eSE_S14_24_s64);
        if (m_IsSuccess || m_SolutionIndex >= Length)
        {
            return;
        }

        m_SolutionCheck[m_SolutionIndex] = index;
        if (m_SolutionIndex < m_PasswordStarList.Count)
        {
            m_PasswordStarList[m_SolutionIndex].SetActive(true);
        }

        m_SolutionIndex++;
    }

    public void SolutionCheck()
    {
        Play(eSE_InGame.eSE_S14_24_s64);
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        if (m_SolutionCheck.AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_Solution)))
        {
            Play(eSE_InGame.eSE_S14_25_s32);
            m_Led_Red?.Object.SetActive(false);
            m_Led_Blue?.SetActive(true);
            MarkStep(Stage14Steps.PasswordSolved);
            Report(0);
            m_IsSuccess = true;
            return;
        }

        Play(eSE_InGame.eSE_S14_26_s31);
        if (m_Led_Red is not null)
        {
            m_ErrorRunner?.Play(ErrorPulse, m_Led_Red, ErrorEnd);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_Solution.Clear();
        m_Solution.AddRange(Code);
    }

    /// <summary>The pulse's end, also when closing the popup cuts it short: a fresh count, the places kept.</summary>
    private void ErrorEnd()
    {
        m_SolutionIndex = 0;
        foreach (var mark in m_PasswordStarList)
        {
            mark.SetActive(false);
        }
    }
}
