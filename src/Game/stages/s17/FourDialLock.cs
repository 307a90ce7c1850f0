using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// A four-dial number lock with a cover: each dial turns one digit on, and the lock's button tries the digits. The
/// button sounds on every press, also once the cover is open; the dials and the button heed taps whatever holds the
/// input lock. The dials keep their digits for the stage's run.
/// </summary>
public abstract class FourDialLock : StagePopup
{
    public readonly List<Sprite> m_NumImageList = new(10);

    public readonly List<WidgetSprite> m_NumList = new(4);

    public SceneObject? m_CoverClose;

    public SceneObject? m_CoverOpen;

    public string m_SolutionString = string.Empty;

    private DigitWheels? _wheels;

    public IReadOnlyList<int> m_NumCountList => Wheels.Values;

    protected abstract string Answer { get; }

    protected abstract eSE_InGame DialSound { get; }

    protected abstract eSE_InGame CheckSound { get; }

    protected abstract eSE_InGame OpenSound { get; }

    private DigitWheels Wheels => _wheels ??= new DigitWheels(m_NumList, m_NumImageList);

    public void Touch_NumPad_1() => Touch_NumPad(0);

    public void Touch_NumPad_2() => Touch_NumPad(1);

    public void Touch_NumPad_3() => Touch_NumPad(2);

    public void Touch_NumPad_4() => Touch_NumPad(3);

    public void Touch_NumPad(int dial)
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(DialSound);
        Wheels.Tap(dial);
    }

    public void SolutionCheck()
    {
        Play(CheckSound);
        if (m_IsSuccess)
        {
            return;
        }

        m_SolutionString = Wheels.Entry;
        if (m_SolutionString != Answer)
        {
            return;
        }

        Play(OpenSound);
        m_CoverClose?.SetActive(false);
        m_CoverOpen?.SetActive(true);
        m_IsSuccess = true;
        Opened();
    }

    /// <summary>What the lock tells once its cover is open.</summary>
    protected virtual void Opened()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Wheels;
    }
}
