/*
 * Runs two press puzzles, each recorded by its own PressSequence: Set_Arrow feeds the arrows and
 * Set_Button the buttons. The sequence judges each press, and the popup turns the verdict into
 * sounds, covers and reports. A wrong arrow row is cleared through the error pulse, while a wrong
 * button row takes the lock and waits for FailEnd. Both handlers ignore presses while the popup is
 * locked, though the key sound still plays.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The typewriter: six arrow keys entered left, right, left, right, right, left open its cover; a wrong six flash the
/// error screen for 1 s and empty the display. Under the cover five buttons pressed 4, 3, 5, 1, 2 open the second
/// compartment; a wrong five raise every button again after 0.25 s.
/// </summary>
public sealed class S20_Popup_6 : StagePopup
{
    public const float ErrorSeconds = 1f;
    public const float FailSeconds = 0.25f;

    public readonly List<Collider2D> m_ArrowButton_ColliderList = new(2);
    public readonly List<WidgetSprite> m_ArrowList = new(6);
    public readonly List<Sprite> m_ArrowImageList = new(2);
    public WidgetSprite? m_ScreenError;
    public readonly List<SceneObject> m_Button_Up_List = new(5);
    public readonly List<SceneObject> m_Button_Down_List = new(5);
    public SceneObject? m_Cover_1;
    public SceneObject? m_Cover_2;
    public SceneObject? m_Cover_3;
    /// <summary>
    /// 0 is left and 1 is right, matching the values Touch_Arrow_Left and Touch_Arrow_Right pass
    /// in.
    /// </summary>
    public readonly int[] m_ArrowCount_SolutionList = [0, 1, 0, 1, 1, 0];
    /// <summary>
    /// Zero-based, so 3, 2, 4, 0, 1 means the buttons numbered 4, 3, 5, 1, 2.
    /// </summary>
    public readonly int[] m_Button_SolutionList = [3, 2, 4, 0, 1];
    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public PulseRunner? m_Pulse;
    public bool m_IsArrowSuccess;

    private PressSequence? _arrows;
    private PressSequence? _buttons;
    private PulseLoop? _errorLoop;
    private bool _failing;

    public IReadOnlyList<int> m_ArrowCountList => Arrows.Presses;

    public int m_ArrowCountIndex => Arrows.Count;

    public IReadOnlyList<int> m_ButtonCountList => Buttons.Presses;

    public int m_ButtonCountIndex => Buttons.Count;

    /// <summary>
    /// Built on first use, because the marks are collected from m_ArrowList at that moment; reading
    /// m_ArrowCountList or m_ArrowCountIndex also triggers it, so the list must be filled before
    /// then.
    /// </summary>
    private PressSequence Arrows => _arrows ??= new PressSequence(m_ArrowCount_SolutionList, PressCheck.LastPress, marks: [.. m_ArrowList.Select(a => a.Object)]);

    private PressSequence Buttons => _buttons ??= new PressSequence(m_Button_SolutionList, PressCheck.LastPress, m_Button_Up_List, m_Button_Down_List);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public void Touch_Arrow_Left() => Set_Arrow(0);

    public void Touch_Arrow_Right() => Set_Arrow(1);

    public void Set_Arrow(int k)
    {
        Play(eSE_InGame.eSE_S20_19_s26);
        if (m_IsArrowSuccess || IsLocked || k is < 0 or > 1)
        {
            return;
        }

        // Read before the press is recorded, so it is the position this arrow fills: the first
        // press has slot 0 and the sixth slot 5.
        var slot = Arrows.Count;
        var result = Arrows.Press(k);
        if (result == PressResult.Ignored)
        {
            return;
        }

        if (slot < m_ArrowList.Count && k < m_ArrowImageList.Count)
        {
            m_ArrowList[slot].Sprite = m_ArrowImageList[k];
        }

        if (result is PressResult.Solved or PressResult.Wrong)
        {
            SolutionCheck_Arrow(result == PressResult.Solved);
        }
    }

    private void SolutionCheck_Arrow(bool right)
    {
        if (right)
        {
            Play(eSE_InGame.eSE_S20_20_s75);
            m_IsArrowSuccess = true;
            m_Cover_1?.SetActive(false);
            m_Cover_2?.SetActive(true);
            foreach (var collider in m_ArrowButton_ColliderList)
            {
                collider.Enabled = false;
            }

            Report(0);
            return;
        }

        Play(eSE_InGame.eSE_S20_21_s31);
        // With no screen or no pulse runner there is no flash to carry the reset, so the row is
        // emptied here; otherwise it would stay full.
        if (m_ScreenError is null || m_Pulse is null)
        {
            Arrows.Reset();
            return;
        }

        m_ScreenError.Object.SetActive(true);
        m_Pulse.Play(ErrorLoop, m_ScreenError, end: () => m_ScreenError.Object.SetActive(false), setUp: Arrows.Reset);
    }

    public void Touch_Button_1() => Set_Button(0);

    public void Touch_Button_2() => Set_Button(1);

    public void Touch_Button_3() => Set_Button(2);

    public void Touch_Button_4() => Set_Button(3);

    public void Touch_Button_5() => Set_Button(4);

    public void Set_Button(int i)
    {
        Play(eSE_InGame.eSE_S20_22_s26);
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        switch (Buttons.Press(i))
        {
            case PressResult.Solved:
                Play(eSE_InGame.eSE_S20_23_s19);
                m_IsSuccess = true;
                m_Cover_3?.SetActive(true);
                Report(1);
                MarkStep(Stage20Steps.TypewriterButtons);
                break;
            case PressResult.Wrong:
                Play(eSE_InGame.eSE_S20_22_s26);
                // Marks a failure as pending, so that FailEnd knows there is a lock to release.
                // The lock keeps new presses out of the full record until the reset.
                _failing = true;
                Lock();
                Invoke(nameof(FailEnd), FailSeconds);
                break;
        }
    }

    /// <summary>The wrong order's end: every button up again, the record empty, the lock free.</summary>
    public void FailEnd()
    {
        // Lets the end run once per failure, so Unlock is paired with the single Lock taken in
        // Set_Button.
        if (!_failing)
        {
            return;
        }

        _failing = false;
        Buttons.Reset();
        Unlock();
    }

    public void Get_Item() => Report(2);

    protected override void OnDisable()
    {
        // If the popup is disabled during the 0.25 s wait, the timer is cancelled and its work
        // done at once, so the buttons come up and the lock isn't left held.
        if (_failing)
        {
            CancelInvoke();
            FailEnd();
        }

        base.OnDisable();
    }
}
