/*
 * Runs the exit keypad through stages held mostly in the scene objects themselves. Unscrew hides
 * the screws and enables the cover's collider, Set_CoverOpen swaps the cover for keys and display,
 * and Touch_NumPad_Enter tests the typed digits. These stages report 0, 1 and 2, which
 * Stage11Reactions answers by hiding the room's screws, hiding its cover and unlocking the door.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The exit's keypad, under a cover held by two screws that the coin turns. "1983" opens the door; a wrong entry
/// flashes the error screen for 1.66 s and clears the display. Once open, the keypad takes no more entries.
/// </summary>
public sealed class S11_Popup_9 : KeypadPopup
{
    public const string m_Solution = "1983";
    public const string Coin = "s1_coin";

    public SceneObject? m_Screw_1;

    public SceneObject? m_Screw_2;

    public Collider2D? m_Cover;

    public SceneObject? m_NumObj;

    public string m_SolutionString = string.Empty;

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    public void Set_Screw_1() => Unscrew(m_Screw_1);

    public void Set_Screw_2() => Unscrew(m_Screw_2);

    public void Set_CoverOpen()
    {
        if (m_Cover is not { Enabled: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S11_21_s19);
        m_Cover.Object.SetActive(false);
        m_NumObj?.SetActive(true);
        m_ScreenNum?.SetActive(true);
        Report(1);
    }

    public override void Set_Num(int digit)
    {
        // The click sounds even when the check below drops the digit; delete and enter do the
        // same.
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        // The entry is compared as text, so it must match in length too: "198" fails like "1984".
        m_SolutionString = Entry.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S11_26_s31);
            FlashError();
            return;
        }

        Play(eSE_InGame.eSE_S11_27_s32);
        ShowOpen();
        m_IsSuccess = true;
        Report(2);
        MarkStep(Stage11Steps.Keypad);
    }

    protected override void Start() => Entry.Clear();

    private void Unscrew(SceneObject? screw)
    {
        // ActiveSelf is tested first, so a screw already out never asks for the coin.
        if (screw is not { ActiveSelf: true } || !UseItem.Try(Coin, consume: false, eSE_InGame.eSE_S11_20_s25))
        {
            return;
        }

        screw.SetActive(false);
        // A null screw counts as removed. While the other is still in, the method stops here, so
        // only the last screw frees the cover.
        if (m_Screw_1 is { ActiveSelf: true } || m_Screw_2 is { ActiveSelf: true })
        {
            return;
        }

        MarkStep(Stage11Steps.CoverScrews);
        Report(0);
        if (m_Cover is not null)
        {
            m_Cover.Enabled = true;
        }
    }
}
