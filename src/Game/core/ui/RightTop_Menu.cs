using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The buttons in the top-right corner of a stage: the menu button, which gives way to a close button while popups are
/// open, the hint button and the puzzle skip. The skip shows while a puzzle that accepts it is open and unsolved; it
/// costs 100 coins the first time and is free for that puzzle ever after. The skip itself is the message
/// "Use_GodHand" to the open puzzle, which solves itself.
/// </summary>
public sealed class RightTop_Menu : Behaviour
{
    /// <summary>The tag of the open close-up popup that the skip reaches.</summary>
    public const string PuzzlePopupTag = "PuzzlePopup";

    public const string UseGodHandMessage = "Use_GodHand";

    /// <summary>The skip's three looks: off; on; the "free" mark over on.</summary>
    public SceneObject? m_GodHandOff;

    public SceneObject? m_GodHandOn;

    public SceneObject? m_GodHandOnFree;

    /// <summary>The hint button.</summary>
    public SceneObject? m_Hint;

    /// <summary>
    /// The menu button, hidden while popups are open: each popup carries its own close button, and a second cross in
    /// the corner beside it would be two buttons for one act.
    /// </summary>
    public SceneObject? m_Menu;

    public HintAskPopupController? m_HintAskPopupController;

    /// <summary>The inventory opened over a puzzle popup and turned the skip off.</summary>
    public bool m_isPuzzleInvenCheck;

    /// <summary>What the last <see cref="Show_GodHand"/> was told: the open puzzle's skip was paid for before.</summary>
    public bool m_isGodHandUsed;

    public static RightTop_Menu? GetInstance() => SceneInstance<RightTop_Menu>.Get();

    /// <summary>Popups are open: the menu button steps aside for their own close buttons.</summary>
    public void Show_Inven_CloseButton() => ShowMenuButton(false);

    /// <summary>The last popup has closed: the menu button again.</summary>
    public void Show_Inven_MenuButton() => ShowMenuButton(true);

    /// <summary>A skip puzzle opened: the skip shows unless the puzzle is solved, free when it was paid for before.</summary>
    public void Show_GodHand(bool _isUsed)
    {
        m_isGodHandUsed = _isUsed;
        if (OpenPuzzle() is { m_IsPuzzlePopup: true } puzzle && !puzzle.Get_IsSuccess())
        {
            ShowGodHand(true, _isUsed);
            return;
        }

        Hide_GodHand();
    }

    public void Hide_GodHand() => ShowGodHand(false, false);

    /// <summary>The skip button: nothing while the input lock is set; free at once when paid for before, else the question for 100 coins.</summary>
    public void Show_GodHandPopup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        if (m_GodHandOnFree is { ActiveSelf: true })
        {
            Use_GodHand();
            return;
        }

        if (m_HintAskPopupController is null)
        {
            Log.Error($"RightTop_Menu on '{Object.Path}' has no question to ask for the puzzle skip.");
            return;
        }

        m_HintAskPopupController.Show_GodHandAskPopup(Use_GodHand);
    }

    /// <summary>
    /// Skips the open puzzle; with none open the message reaches nothing. Nothing happens while the input lock is
    /// held for anything but the paid question's own closing, from whose yes a paid skip arrives: a puzzle solved
    /// under a damage, a countdown, a pulse or its own closing would see that sequence's end undo it or keep the lock.
    /// The question's hold is lifted while the puzzle solves itself, so that its own check runs as for a right entry.
    /// </summary>
    public void Use_GodHand()
    {
        var inputLock = Common.Shared.InputLock;
        var question = m_HintAskPopupController?.m_UI_Popup_Base;
        if (inputLock.IsSetApartFrom(question, UI_Popup_Base.ClosingReason))
        {
            return;
        }

        var questionClosing = question is not null && inputLock.Release(question, UI_Popup_Base.ClosingReason);

        Loop.FindWithTag(PuzzlePopupTag)?.SendMessage(UseGodHandMessage);
        if (questionClosing)
        {
            inputLock.Hold(question!, UI_Popup_Base.ClosingReason);
        }

        Hide_GodHand();
    }

    /// <summary>The inventory was opened: over a puzzle popup it covers the skip, which turns off until it closes.</summary>
    public void PuzzlePopup_InvenShow()
    {
        if (Loop.FindWithTag(PuzzlePopupTag) is null)
        {
            return;
        }

        m_isPuzzleInvenCheck = true;
        Hide_GodHand();
    }

    /// <summary>The inventory closed over popups still open: the skip comes back as it was, unless the puzzle got solved.</summary>
    public void PuzzlePopup_InvenHide()
    {
        if (!m_isPuzzleInvenCheck)
        {
            return;
        }

        m_isPuzzleInvenCheck = false;
        Show_GodHand(m_isGodHandUsed);
    }

    protected override void Awake() => SceneInstance<RightTop_Menu>.Register(this);

    protected override void OnDestroy() => SceneInstance<RightTop_Menu>.Release(this);

    private UI_Popup_Base? OpenPuzzle() => Loop.FindWithTag(PuzzlePopupTag)?.GetComponent<UI_Popup_Base>();

    private void ShowMenuButton(bool menu)
    {
        m_Menu?.SetActive(menu);
    }

    private void ShowGodHand(bool on, bool free)
    {
        m_GodHandOff?.SetActive(!on);
        m_GodHandOn?.SetActive(on);
        m_GodHandOnFree?.SetActive(on && free);
    }
}
