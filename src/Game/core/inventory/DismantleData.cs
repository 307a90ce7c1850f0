namespace RoomEscape.Game;

/// <summary>A dismantling record of a stage: what the item taken apart gives.</summary>
public sealed class DismantleData
{
    public DismantleData(string data)
    {
        this.data = data;
    }

    /// <summary>The result item keys as one text, separated by ",", in the order they are handed over.</summary>
    public string data { get; }
}
