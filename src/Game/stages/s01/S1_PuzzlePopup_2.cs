/*
 * Keeps an on/off state for each picture button and counts the lock as solved when the buttons
 * that are on spell m_Solution. A tap goes through TouchButton, which either spends the powder or
 * flips the button and then runs SolutionCheck. Solving only sets m_isSuccess; the player still
 * has to tap the little door, and Open_Door reads that flag. Use_Lazor, Open_Door and Get_Key
 * report success 0, 1 and 2, which the painting's rows in Stage01Reactions turn into changes in
 * the room.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// The picture lock behind the painting: nine buttons, five of which carry finger marks that only the powder shows.
/// Exactly the marked buttons on opens the little door in the picture, behind which lies the exit key.
/// </summary>
public sealed class S1_PuzzlePopup_2 : StagePopup
{
    public const string m_Solution = "13568";
    public const string Powder = "s1_powder";
    public const string Razor = "s1_razor";
    public const string SolvedAnimation = "ani4_2";
    public const int PowderStep = Stage01Steps.Powder;

    /// <summary>The buttons (1-based) that carry finger marks, mark 0 first.</summary>
    public static readonly int[] MarkedButtons = [1, 3, 5, 6, 8];

    public static readonly Vector3 PressedMark = new(0, 7.5f, 0);

    public readonly List<WidgetSprite> m_ButtonList = new(9);

    public Sprite? m_ButtonOnSprite;

    public Sprite? m_ButtonOffSprite;

    public readonly List<bool> m_ButtonOnCheckList = new(9);

    public readonly List<SceneObject> m_ButtonFingerList = new(5);

    public string m_SolutionString = string.Empty;

    public SkeletonAnimation? m_Picture;

    public SceneObject? m_PuzzleDoor;

    public SceneObject? m_OpenDoor;

    public bool m_isSuccess;

    public void Set_TouchButton_1() => TouchButton(1);

    public void Set_TouchButton_2() => TouchButton(2);

    public void Set_TouchButton_3() => TouchButton(3);

    public void Set_TouchButton_4() => TouchButton(4);

    public void Set_TouchButton_5() => TouchButton(5);

    public void Set_TouchButton_6() => TouchButton(6);

    public void Set_TouchButton_7() => TouchButton(7);

    public void Set_TouchButton_8() => TouchButton(8);

    public void Set_TouchButton_9() => TouchButton(9);

    public void Open_Door()
    {
        if (!m_isSuccess)
        {
            Play(eSE_InGame.eSE_S1_Wardrobe_InSideLockLock);
            return;
        }

        Play(eSE_InGame.eSE_S1_Wardrobe_InSideLockOpen);
        m_PuzzleDoor?.SetActive(false);
        m_OpenDoor?.SetActive(true);
        Report(1);
    }

    /// <summary>
    /// Needs the razor still in hand, so it has to run before the reveal row of "frame_p_bg2"
    /// consumes it.
    /// </summary>
    public void Use_Lazor()
    {
        if (UseItem.InHand(Razor))
        {
            Report(0);
        }
    }

    public void Get_Key() => Report(2);

    protected override void Start()
    {
        // Every button starts off. TouchButton ignores a button that has no entry here, so the
        // button list must be filled before this runs.
        while (m_ButtonOnCheckList.Count < m_ButtonList.Count)
        {
            m_ButtonOnCheckList.Add(false);
        }
    }

    private void TouchButton(int button)
    {
        if (button > m_ButtonOnCheckList.Count)
        {
            Log.Warning($"{Name}: picture-lock button {button} has no state; the lock has {m_ButtonOnCheckList.Count}.");
            return;
        }

        // With the powder in hand a tap on any button spends the powder and flips nothing.
        if (UseItem.InHand(Powder))
        {
            ApplyPowder();
            return;
        }

        Play(eSE_InGame.eSE_S1_PictureLock_Button);
        var i = button - 1;
        var on = !m_ButtonOnCheckList[i];
        m_ButtonList[i].Sprite = on ? m_ButtonOnSprite : m_ButtonOffSprite;
        // A marked button's mark moves with it, even while still hidden, so powder applied later
        // shows it in the right place. Button 6 has state index 5 but mark index 3; button 2 gives
        // -1 and has no mark.
        var mark = Array.IndexOf(MarkedButtons, button);
        if (mark >= 0 && mark < m_ButtonFingerList.Count)
        {
            m_ButtonFingerList[mark].Transform.LocalPosition = on ? PressedMark : Vector3.Zero;
        }

        m_ButtonOnCheckList[i] = on;
        SolutionCheck();
    }

    private void ApplyPowder()
    {
        MarkStep(PowderStep);
        UseItem.Try(Powder, consume: true, eSE_InGame.eSE_S1_PictureLock_Use_Powder);
        foreach (var mark in m_ButtonFingerList)
        {
            mark.SetActive(true);
        }
    }

    private void SolutionCheck()
    {
        m_SolutionString = Solution.ButtonsOn(m_ButtonOnCheckList);
        if (m_SolutionString != m_Solution)
        {
            return;
        }

        Play(eSE_InGame.eSE_S1_PictureLock_Success);
        m_Picture?.ClearAnimation();
        m_Picture?.SetAnimation(SolvedAnimation, false);
        // With their colliders off the buttons take no more taps, so the solved pattern stays as
        // it is.
        foreach (var widget in m_ButtonList)
        {
            if (widget.Object.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        m_isSuccess = true;
    }
}
