using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A puzzle that accepts the skip. Opening it unsolved turns the skip button on, free once the skip was paid for this
/// puzzle (its class name + "_UseGodHand" holds "True", for good); the skip forces the solution into view and then runs
/// the puzzle's own check, so a skipped puzzle reports exactly what a solved one does.
/// </summary>
public abstract class PuzzleSkipPopup : StagePopup
{
    public const string KeySuffix = "_UseGodHand";

    /// <summary>Whether the popup tags its own object "PuzzlePopup" when shown, rather than carrying the tag from the scene.</summary>
    protected virtual bool TagsItselfWhenShown => false;

    /// <summary>
    /// Whether the skip is on offer yet: a puzzle that is not playable until something is put in (stage 16's pipe screen
    /// before its stick) neither touches the skip button when shown nor takes a skip.
    /// </summary>
    protected virtual bool OffersSkip => true;

    /// <summary>The preference key of this puzzle's paid skip.</summary>
    public string SkipKey => GetType().Name + KeySuffix;

    public override void Show_Popup()
    {
        if (IsLocked)
        {
            return;
        }

        base.Show_Popup();
        if (TagsItselfWhenShown)
        {
            Object.Tag = RightTop_Menu.PuzzlePopupTag;
        }

        m_IsPuzzlePopup = true;
        if (OffersSkip)
        {
            ShowSkipButton();
        }
    }

    /// <summary>The skip button as the puzzle stands: off once solved, else on, free when paid for earlier.</summary>
    protected void ShowSkipButton()
    {
        var menu = RightTop_Menu.GetInstance();
        if (m_IsSuccess)
        {
            menu?.Hide_GodHand();
        }
        else
        {
            menu?.Show_GodHand(DataManager.Shard?.Load_Data(SkipKey) == StoredValues.True);
        }
    }

    /// <summary>The message the skip button sends: paid for good, the solution shown, then the normal success path.</summary>
    public void Use_GodHand()
    {
        if (!OffersSkip || m_IsSuccess)
        {
            Log.Info($"{Name}: the skip is not on offer now; nothing was paid.");
            return;
        }

        Common.Shared.Add_Achivement_12();
        DataManager.Shard?.Save_Data(SkipKey, StoredValues.True);
        ShowSolution();
        SolutionCheck();
    }

    /// <summary>Sets every part of the puzzle to the solution, visibly.</summary>
    protected abstract void ShowSolution();

    /// <summary>The puzzle's own check; on a right entry it sets <c>m_IsSuccess</c> and hides the skip button (<see cref="Solved"/>).</summary>
    public abstract void SolutionCheck();

    /// <summary>The common end of a right entry: solved, and the skip button off.</summary>
    protected void Solved()
    {
        m_IsSuccess = true;
        RightTop_Menu.GetInstance()?.Hide_GodHand();
    }
}
