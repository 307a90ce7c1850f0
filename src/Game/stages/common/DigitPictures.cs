using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The ten pictures of a digit display or wheel, "prefix" + 0 to 9, and the captions that show their digits.</summary>
public static class DigitPictures
{
    /// <summary>Each digit picture with its digit as its caption, for <see cref="PictureCaptions"/>.</summary>
    public static (Sprite Look, ITextSource Caption)[] Captions(IReadOnlyList<Sprite> digits)
    {
        ArgumentNullException.ThrowIfNull(digits);
        return [.. digits.Select(static (picture, digit) => (picture, (ITextSource)Marks.Of(digit)))];
    }

    public static List<Sprite> Create(string prefix, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        var pictures = new List<Sprite>(10);
        for (var d = 0; d < 10; d++)
        {
            pictures.Add(new Sprite(prefix + d, width, height));
        }

        return pictures;
    }
}
