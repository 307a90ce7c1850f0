using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A caption of digits, arrows and signs only ("2475", "↑", "3 × 4"), which reads the same in every language. Words,
/// and a single letter too, belong in the text table (<see cref="CaptionText"/>): a mark with a letter is a content
/// fault, logged, and still shown.
/// </summary>
public sealed class Marks : ITextSource
{
    private static readonly Marks[] Numbers = [.. Enumerable.Range(0, 100).Select(static n => new Marks(n.ToString(CultureInfo.InvariantCulture)))];

    public Marks(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (HasLetters(text))
        {
            Log.Error($"The caption \"{text}\" has letters; its words belong in the text table.");
        }

        Text = text;
    }

    /// <summary>
    /// How a notch points at each of eight positions, a turn apart by an eighth: up at the first, then clockwise
    /// (a gear's or a slab's notch).
    /// </summary>
    public static IReadOnlyList<Marks> EighthTurns { get; } = [new("↑"), new("↗"), new("→"), new("↘"), new("↓"), new("↙"), new("←"), new("↖")];

    public string Text { get; }

    /// <summary>A number's digits; the numbers 0 to 99 are made once.</summary>
    public static Marks Of(int number) =>
        number is >= 0 and < 100 ? Numbers[number] : new Marks(number.ToString(CultureInfo.InvariantCulture));

    public static bool HasLetters(string text) => text.Any(char.IsLetter);

    public override string ToString() => Text;
}
