namespace RoomEscape.Game;

/// <summary>A combination record of a stage: the item it makes and the items it needs, as one text.</summary>
public sealed class CombineData
{
    public CombineData(string name, string needItems)
    {
        this.name = name;
        this.needItems = needItems;
    }

    /// <summary>The result item.</summary>
    public string name { get; }

    /// <summary>The needed item keys as one text; a selection matches when every selected key occurs in it.</summary>
    public string needItems { get; }
}
