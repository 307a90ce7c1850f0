namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The keypad beside the office door: four digits and Enter. A wrong entry flashes the error screen for 1.66 s and
/// clears the display; "4885" opens the door.
/// </summary>
public sealed class S3_PuzzlePopup_1 : KeypadPopup
{
    public const string m_Solution = "4885";

    public string m_SolutionString = string.Empty;

    public override void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S3_2_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S3_2_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S3_2_s29);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S3_4_s31);
            FlashError();
            return;
        }

        Play(eSE_InGame.eSE_S3_3_s32);
        ShowOpen();
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage03Steps.Keypad);
    }

    protected override void Start() => Entry.Clear();

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };
}
