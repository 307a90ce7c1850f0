/*
 * Checks a six-place code in which both the digit and its ink must match. Use_Pandent uncovers the
 * keys, the two toggle buttons replace each other to choose the ink, and Set_Num enters a digit
 * through the inherited Entry while recording its ink at the same slot. Once the entry is full,
 * Check compares both lists with the solution that Awake loads, then either opens the safe or
 * calls FlashError. The press and release handlers change only the look of keys and toggles.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The gun safe's lock: a pendant slot that uncovers a six-key colour keypad. Each digit takes the ink the toggle
/// shows when it is entered; six digits are checked at once. A wrong code flashes the screen empty, the right one
/// opens the safe, once. The flash is a pulse of the popup's <see cref="PulseRunner"/>.
/// </summary>
public sealed class S10_Popup_5 : KeypadPopup
{
    public const string Pendant = "s10_pandent";

    public static readonly Color Green = new(0f, 0.8156863f, 0.19607843f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    /// <summary>
    /// An alpha of 0.01 makes a held toggle almost invisible while its object stays active, so
    /// Set_Num still sees it as shown.
    /// </summary>
    public static readonly Color Pressed = new(1f, 1f, 1f, 0.01f);

    public readonly List<int> m_Solution_NumCountList = new(6);

    public readonly List<bool> m_Solution_NumYellowCheckList = new(6);

    /// <summary>
    /// The ink of each entered digit, true for yellow and false for green, read by Check beside
    /// Entry.Values at the same index.
    /// </summary>
    public readonly List<bool> m_NumYellowCheckList = [false, false, false, false, false, false];

    public readonly List<Transform> m_NumButtonList = new(10);

    public Transform? m_ButtonImage;

    public SceneObject? m_Pandent;

    public SceneObject? m_NumButtonObj;

    public SceneObject? m_YellowButton;

    public SceneObject? m_GreenButton;

    /// <summary>
    /// Set by the first right code and not cleared again; from then on Set_Num returns before it
    /// touches the entry.
    /// </summary>
    private bool _opened;

    protected override void Awake()
    {
        base.Awake();
        m_Solution_NumCountList.Clear();
        // Paired by index with the ink list below: 1 green, 5 yellow, 4 green, 8 yellow, 3 green,
        // 9 green. Both lists must keep the same length, since Check walks them with one index.
        m_Solution_NumCountList.AddRange([1, 5, 4, 8, 3, 9]);
        m_Solution_NumYellowCheckList.Clear();
        m_Solution_NumYellowCheckList.AddRange([false, true, false, true, false, false]);
    }

    public void Use_Pandent()
    {
        if (!UseItem.Try(Pendant, consume: true, eSE_InGame.eSE_S10_18_s57))
        {
            return;
        }

        m_Pandent?.SetActive(true);
        m_NumButtonObj?.SetActive(true);
        Report(0);
    }

    public void Touch_NumPad_0_Press() => Press_NumButton(0);

    public void Touch_NumPad_1_Press() => Press_NumButton(1);

    public void Touch_NumPad_2_Press() => Press_NumButton(2);

    public void Touch_NumPad_3_Press() => Press_NumButton(3);

    public void Touch_NumPad_4_Press() => Press_NumButton(4);

    public void Touch_NumPad_5_Press() => Press_NumButton(5);

    public void Touch_NumPad_6_Press() => Press_NumButton(6);

    public void Touch_NumPad_7_Press() => Press_NumButton(7);

    public void Touch_NumPad_8_Press() => Press_NumButton(8);

    public void Touch_NumPad_9_Press() => Press_NumButton(9);

    public void Press_NumButton(int digit)
    {
        if (m_ButtonImage is null || digit < 0 || digit >= m_NumButtonList.Count)
        {
            return;
        }

        // All keys share one highlight image. It is moved before it is shown, so it doesn't appear
        // over the key pressed earlier.
        m_ButtonImage.LocalPosition = m_NumButtonList[digit].LocalPosition;
        m_ButtonImage.Object.SetActive(true);
    }

    public void Release_NumButton() => m_ButtonImage?.Object.SetActive(false);

    public void Touch_YellowPress() => Tint(m_YellowButton, Pressed);

    public void Touch_YellowRelease() => Tint(m_YellowButton, Color.White);

    public void Touch_GreenPress() => Tint(m_GreenButton, Pressed);

    public void Touch_GreenRelease() => Tint(m_GreenButton, Color.White);

    public void Touch_YellowButton()
    {
        Play(eSE_InGame.eSE_S10_20_s26);
        m_YellowButton?.SetActive(false);
        m_GreenButton?.SetActive(true);
    }

    public void Touch_GreenButton()
    {
        Play(eSE_InGame.eSE_S10_20_s26);
        m_GreenButton?.SetActive(false);
        m_YellowButton?.SetActive(true);
    }

    /// <summary>A key tap always clicks; an opened safe takes no more digits and reports its opening only once.</summary>
    public override void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S10_19_s29);
        if (IsLocked || _opened)
        {
            return;
        }

        if (!Entry.IsFull)
        {
            // Taken before Enter, so the ink lands on the slot this digit fills even if entering
            // moves the index on.
            var slot = Entry.Index;
            if (!Entry.Enter(digit))
            {
                return;
            }

            // The ink is that of the hidden toggle. Tapping the yellow button hides it and shows
            // the green one, so a 5 entered next is inked yellow. With both toggles active neither
            // branch runs, and the slot keeps its earlier ink.
            var yellowShown = m_YellowButton is { ActiveSelf: true };
            var greenShown = m_GreenButton is { ActiveSelf: true };
            if (!yellowShown)
            {
                Ink(slot, Yellow, yellow: true);
            }
            else if (!greenShown)
            {
                Ink(slot, Green, yellow: false);
            }
        }

        // Tested again after the entry, so the sixth digit is judged in the same tap that enters
        // it.
        if (Entry.IsFull)
        {
            Check();
        }
    }

    /// <summary>Closing with a finger still on a key or a toggle leaves neither the highlight nor a faded toggle behind.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Release_NumButton();
        Touch_YellowRelease();
        Touch_GreenRelease();
    }

    private void Check()
    {
        var right = true;
        for (var i = 0; i < m_Solution_NumCountList.Count; i++)
        {
            // One mismatch in any place makes the result false for good: a 5 in the second place
            // with green ink fails although the digit is right.
            right &= Entry.Values[i] == m_Solution_NumCountList[i] && m_NumYellowCheckList[i] == m_Solution_NumYellowCheckList[i];
        }

        if (right)
        {
            _opened = true;
            Play(eSE_InGame.eSE_S10_22_s32);
            ShowOpen();
            Report(1);
            return;
        }

        Play(eSE_InGame.eSE_S10_21_s31);
        FlashError();
    }

    /// <summary>
    /// Sets the visible colour and the recorded ink together, so what the player sees agrees with
    /// what Check compares.
    /// </summary>
    private void Ink(int slot, Color color, bool yellow)
    {
        m_NumList[slot].Color = color;
        m_NumYellowCheckList[slot] = yellow;
    }

    /// <summary>
    /// Does nothing when the button is null or has no WidgetSprite, which lets OnDisable call the
    /// release handlers without checks of its own.
    /// </summary>
    private static void Tint(SceneObject? button, Color color)
    {
        if (button?.GetComponent<WidgetSprite>() is { } sprite)
        {
            sprite.Color = color;
        }
    }
}
