/*
 * Turns four digit wheels and tests them against a fixed code when the lock button is clicked. A
 * wheel tap goes through TurnWheel to DigitWheels, whose Entry SolutionCheck reads as a string.
 * The open cover is itself the record of success: IsOpen reads it, and both turning and checking
 * stop once it shows.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The number box: four wheels and a lock button that is pressed down and let go; the lid opens on 7739, the number the
/// lit screen shows. Open, the wheels no longer turn and the lock button is gone.
/// </summary>
public sealed class S2_PuzzlePopup_3 : StagePopup
{
    public const string m_Solution = "7739";

    public readonly List<WidgetSprite> m_NumList = new(4);

    public readonly List<Sprite> m_NumImageList = new(10);

    public IReadOnlyList<int> m_NumCountList => Wheels.Values;

    public string m_SolutionString = string.Empty;

    public SceneObject? m_ButtonUp;

    public SceneObject? m_ButtonDown;

    public SceneObject? m_CoverLock;

    public SceneObject? m_CoverOpen;

    private DigitWheels? _wheels;

    /// <summary>
    /// Built on first use, since a field initializer can't read the two lists, and Stage02Popups
    /// fills them only after the popup has been created.
    /// </summary>
    private DigitWheels Wheels => _wheels ??= new DigitWheels(m_NumList, m_NumImageList);

    public void Touch_NumPad_1() => TurnWheel(0);

    public void Touch_NumPad_2() => TurnWheel(1);

    public void Touch_NumPad_3() => TurnWheel(2);

    public void Touch_NumPad_4() => TurnWheel(3);

    public void Press_Lock()
    {
        if (m_ButtonUp is { ActiveSelf: true })
        {
            m_ButtonUp.SetActive(false);
            m_ButtonDown?.SetActive(true);
        }
    }

    public void Release_Lock()
    {
        if (m_ButtonDown is { ActiveSelf: true })
        {
            m_ButtonUp?.SetActive(true);
            m_ButtonDown.SetActive(false);
        }
    }

    public void SolutionCheck()
    {
        if (IsLocked || IsOpen)
        {
            return;
        }

        m_SolutionString = Wheels.Entry;
        Play(eSE_InGame.eSE_S2_14_s26);
        if (m_SolutionString != m_Solution)
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_15_s19);
        MarkStep(Stage02Steps.NumberBox);
        Report(0);
        MarkStep(Stage02Steps.SteelPlate);
        // The parent is the LockButton object, which holds both button pictures and the click
        // area, so hiding it takes away the whole button and not just one picture.
        m_ButtonUp?.Parent?.SetActive(false);
        m_CoverLock?.SetActive(false);
        m_CoverOpen?.SetActive(true);
    }

    protected override void Start() => Wheels.Reset();

    private bool IsOpen => m_CoverOpen is { ActiveSelf: true };

    private void TurnWheel(int wheel)
    {
        if (IsOpen)
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_13_s36);
        Wheels.Tap(wheel);
    }
}
