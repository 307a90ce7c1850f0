using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds a four-digit keypad popup's look: the pulse runner and digit pictures, a screen of four slots with the open
/// and error screens over it, and a grid of keys, 1 to 9 in rows of three and Del, 0, Enter under them. The pictures
/// are named after one prefix: prefix_screen, prefix_digit_0 to 9, prefix_open, prefix_error and prefix_key.
/// </summary>
public static class KeypadKit
{
    private const int Slots = 4;

    private static readonly string[] Digits =
    [
        nameof(KeypadPopup.Touch_NumPad_1), nameof(KeypadPopup.Touch_NumPad_2), nameof(KeypadPopup.Touch_NumPad_3),
        nameof(KeypadPopup.Touch_NumPad_4), nameof(KeypadPopup.Touch_NumPad_5), nameof(KeypadPopup.Touch_NumPad_6),
        nameof(KeypadPopup.Touch_NumPad_7), nameof(KeypadPopup.Touch_NumPad_8), nameof(KeypadPopup.Touch_NumPad_9),
    ];

    /// <summary>The keys in the grid's order, as their objects are named: "Key_" and the key.</summary>
    public static readonly IReadOnlyList<string> KeyNames = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "Del", "0", "Enter"];

    /// <summary>What each key of <see cref="KeyNames"/> shows: its digit, or the word for Del and Enter.</summary>
    public static readonly IReadOnlyList<ITextSource> KeyCaptions =
    [
        Marks.Of(1), Marks.Of(2), Marks.Of(3), Marks.Of(4), Marks.Of(5), Marks.Of(6), Marks.Of(7), Marks.Of(8), Marks.Of(9),
        CaptionText.Shared("Delete"), Marks.Of(0), CaptionText.Shared("Enter"),
    ];

    /// <summary>
    /// The screens, the slots at one depth above the screen and the error screen at two; the number screen hidden
    /// when <paramref name="shown"/> is false.
    /// </summary>
    public static void Screens(KeypadPopup keypad, SceneObject content, string prefix, int depth, bool shown = true)
    {
        ArgumentNullException.ThrowIfNull(keypad);
        keypad.m_Pulse = keypad.Object.AddComponent<PulseRunner>();
        keypad.m_NumImageList.AddRange(DigitPictures.Create(prefix + "_digit_", 60, 80));

        var screen = Engine.Build.Widget("ScreenNum", content, prefix + "_screen", 360, 100, depth: depth).At(0, 170);
        if (!shown)
        {
            screen.Inactive();
        }

        keypad.m_ScreenNum = screen.Object;
        for (var i = 0; i < Slots; i++)
        {
            // Empty until a digit fills it, as the entry keeps its slots: a display that first shows zeros reads as a code entered.
            var slot = Engine.Build.Widget("Slot_" + (i + 1), screen.Object, prefix + "_digit_0", 60, 80, depth: depth + 1).At(-120 + (i * 80), 0).Inactive().Object;
            keypad.m_NumList.Add(slot.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(slot, DigitPictures.Captions(keypad.m_NumImageList));
        }

        keypad.m_ScreenOpen = Engine.Build.Widget("ScreenOpen", content, prefix + "_open", 360, 100, depth: depth).At(0, 170).Inactive().Object;
        keypad.m_ScreenError = Engine.Build.Widget("ScreenError", content, prefix + "_error", 360, 100, depth: depth + 2).At(0, 170).Inactive().Object
            .GetComponent<WidgetSprite>();
    }

    /// <summary>The keys under <paramref name="parent"/>; Del and Enter call the keypad's methods of the given names.</summary>
    public static void Keys(KeypadPopup keypad, SceneObject parent, string prefix, int depth, string delete, string enter)
    {
        string[] methods = [.. Digits, delete, nameof(KeypadPopup.Touch_NumPad_0), enter];
        for (var k = 0; k < methods.Length; k++)
        {
            var key = Engine.Build.Button("Key_" + KeyNames[k], parent, prefix + "_key", 100, 70, (keypad, methods[k]), depth: depth)
                .At(-115 + ((k % 3) * 115), 60 - ((k / 3) * 80)).Object;
            key.GetComponent<WidgetSprite>()!.CaptionSource = KeyCaptions[k];
        }
    }
}
