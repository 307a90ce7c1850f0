using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The keypad beside the lab door: it has no buttons until the generator powers it. "36728" and Enter open the door;
/// a wrong entry flashes the error screen for 1 s and clears the display. Once open, its keys only sound.
/// </summary>
public sealed class S19_Popup_6 : KeypadPopup
{
    public const string m_Solution = "36728";
    public new const float ErrorSeconds = 1f;

    public SceneObject? m_ButtonObj;

    public string m_SolutionString = string.Empty;

    protected override float ErrorPulseSeconds => ErrorSeconds;

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    public override void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S19_17_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S19_17_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S19_17_s29);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString == m_Solution)
        {
            Play(eSE_InGame.eSE_S19_18_s32);
            Play(eSE_InGame.eSE_S19_20_s84);
            ShowOpen();
            Report(0);
            MarkStep(Stage19Steps.DoorCode);
            return;
        }

        Play(eSE_InGame.eSE_S19_19_s31);
        FlashError();
    }

    /// <summary>Power has come: the keypad's buttons show.</summary>
    public override void Set_Gimic(int _index)
    {
        if (_index == 0)
        {
            m_ButtonObj?.SetActive(true);
        }
    }

    protected override void Start() => Entry.Clear();
}
