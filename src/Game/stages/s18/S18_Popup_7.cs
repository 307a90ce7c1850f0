using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The four-dial lock of the bear door, "4732". Each dial steps one digit a tap; the lock button clicks on every press
/// and opens the lock on the right digits. Once open, the dials stay as they are and the button only clicks.
/// </summary>
public sealed class S18_Popup_7 : StagePopup
{
    public const string m_Solution = "4732";

    public readonly List<Sprite> m_NumImageList = new(10);

    public readonly List<WidgetSprite> m_NumList = new(4);

    public SceneObject? m_Blue;

    public string m_SolutionString = string.Empty;

    private DigitWheels? _wheels;

    public IReadOnlyList<int> m_NumCountList => Wheels.Values;

    private DigitWheels Wheels => _wheels ??= new DigitWheels(m_NumList, m_NumImageList);

    public void Touch_NumPad_1() => Touch_NumPad(0);

    public void Touch_NumPad_2() => Touch_NumPad(1);

    public void Touch_NumPad_3() => Touch_NumPad(2);

    public void Touch_NumPad_4() => Touch_NumPad(3);

    public void Touch_NumPad(int i)
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S18_22_s26);
        Wheels.Tap(i);
    }

    public void SolutionCheck()
    {
        Play(eSE_InGame.eSE_S18_23_s34);
        if (m_IsSuccess)
        {
            return;
        }

        m_SolutionString = Wheels.Entry;
        if (m_SolutionString != m_Solution)
        {
            return;
        }

        Play(eSE_InGame.eSE_S18_24_s32);
        m_Blue?.SetActive(true);
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage18Steps.BearDoorOpened);
    }

    protected override void Start() => Wheels.Reset();
}
