using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The exit lock: a DNA reader under a cover, and once the sample is loaded a pad of nine digits on its monitor. Every
/// digit is marked against "6519": a strike where it stands right, a ball where it is in the code elsewhere, an out
/// where it is not in the code. The fourth digit checks the code; a wrong one waits 0.5 s with its mark showing, then
/// flashes the error screen for 1 s and clears the display and the marks.
/// </summary>
public sealed class S19_Popup_7 : KeypadPopup
{
    public const string m_Solution = "6519";
    public const string Sample = "s9_tube_2";
    public new const float ErrorSeconds = 1f;
    public const float ErrorDelaySeconds = 0.5f;

    /// <summary>The mark a digit earns against the code.</summary>
    public enum Mark
    {
        Out,
        Ball,
        Strike,
    }

    public SceneObject? m_Dna_1;

    public SceneObject? m_Dna_2;

    public SceneObject? m_Dna_Bottle;

    public SceneObject? m_Monitor1;

    public SceneObject? m_Monitor2;

    public SceneObject? m_Out;

    public SceneObject? m_Ball;

    public SceneObject? m_Strike;

    public string m_SolutionString = string.Empty;

    protected override float ErrorPulseSeconds => ErrorSeconds;

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    /// <summary>The mark of <paramref name="digit"/> entered at <paramref name="position"/> against the code.</summary>
    public static Mark MarkOf(int digit, int position)
    {
        var code = m_Solution;
        var d = (char)('0' + digit);
        if (position >= 0 && position < code.Length && code[position] == d)
        {
            return Mark.Strike;
        }

        return code.Contains(d, StringComparison.Ordinal) ? Mark.Ball : Mark.Out;
    }

    public void Open_DNA_Cover()
    {
        if (m_Dna_1 is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S19_23_s19);
        m_Dna_1.SetActive(false);
        m_Dna_2?.SetActive(true);
        Report(0);
    }

    public void Use_DNA_Bottle()
    {
        if (!UseItem.Try(Sample, consume: true, eSE_InGame.eSE_S19_24_s15, UsedItemPicture.Room))
        {
            return;
        }

        m_Dna_Bottle?.SetActive(true);
        m_Monitor1?.SetActive(false);
        m_Monitor2?.SetActive(true);
        Report(1);
        MarkStep(Stage19Steps.SampleLoaded);
    }

    public override void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S19_25_s29);
        if (IsOpen || IsLocked || Entry.IsFull || digit is < 1 or > 9)
        {
            return;
        }

        var position = Entry.Index;
        if (!Entry.Enter(digit))
        {
            return;
        }

        HideMarks();
        (MarkOf(digit, position) switch
        {
            Mark.Strike => m_Strike,
            Mark.Ball => m_Ball,
            _ => m_Out,
        })?.SetActive(true);
        if (Entry.IsFull)
        {
            SolutionCheck();
        }
    }

    public void SolutionCheck()
    {
        if (IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString == m_Solution)
        {
            Play(eSE_InGame.eSE_S19_26_s32);
            Play(eSE_InGame.eSE_S19_20_s84);
            ShowOpen();
            Report(2);
            MarkStep(Stage19Steps.ExitCode);
            return;
        }

        Play(eSE_InGame.eSE_S19_27_s31);
        Lock();
        Invoke(nameof(InvokeErrorLoop), ErrorDelaySeconds);
    }

    /// <summary>The wait after a wrong code is over: the error pulse, after which the last mark goes too.</summary>
    public void InvokeErrorLoop()
    {
        Unlock();
        FlashError(ended: HideMarks);
    }

    protected override void Start() => Entry.Clear();

    private void HideMarks()
    {
        m_Out?.SetActive(false);
        m_Ball?.SetActive(false);
        m_Strike?.SetActive(false);
    }
}
