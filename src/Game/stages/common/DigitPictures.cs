using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The ten pictures of a digit display or wheel, "prefix" + 0 to 9, with the caption of their digit.</summary>
public static class DigitPictures
{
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
