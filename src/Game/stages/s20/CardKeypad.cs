using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// A five-digit keypad behind a card slot (the door's and the exit's): its keys show once its card is in; digits 1 to 9
/// fill the display and the fifth is checked at once. A wrong code flashes the error screen for 1 s and empties the
/// display; the right one shows the open screen for good, after which the keys only sound.
/// </summary>
public abstract class CardKeypad : KeypadPopup
{
    public const int Slots = 5;
    public new const float ErrorSeconds = 1f;

    public SceneObject? m_ButtonObj;
    public string m_SolutionString = string.Empty;

    /// <summary>The code that opens this keypad.</summary>
    protected abstract string Code { get; }

    /// <summary>The card this keypad takes.</summary>
    protected abstract string Card { get; }

    /// <summary>The walkthrough step of the right code.</summary>
    protected abstract int OpenStep { get; }

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    public void Use_KeyCard()
    {
        if (m_ButtonObj is { ActiveSelf: true } || !UseItem.Try(Card, consume: true, eSE_InGame.eSE_S20_14_s19))
        {
            return;
        }

        m_ButtonObj?.SetActive(true);
        Report(0);
    }

    protected override float ErrorPulseSeconds => ErrorSeconds;

    public override void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S20_15_s29);
        if (IsOpen || IsLocked || Entry.IsFull || digit is < 1 or > 9)
        {
            return;
        }

        Entry.Enter(digit);
        if (Entry.IsFull)
        {
            SolutionCheck();
        }
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString == Code)
        {
            Play(eSE_InGame.eSE_S20_16_s32);
            ShowOpen();
            Report(1);
            MarkStep(OpenStep);
            return;
        }

        Play(eSE_InGame.eSE_S20_17_s31);
        FlashError();
    }

    protected override void Start() => Entry.Clear();
}
