namespace RoomEscape.Engine;

/// <summary>
/// Words that the game looks up each time they are drawn or read (a text in the player's language), so that a picture
/// or label already on screen follows a change at once. Reading one on a steady frame must allocate nothing.
/// </summary>
public interface ITextSource
{
    /// <summary>The words as they read now; null or empty for none.</summary>
    string? Text { get; }
}
