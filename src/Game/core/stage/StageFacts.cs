namespace RoomEscape.Game;

/// <summary>
/// What the core's shared objects need to know about one stage while it runs: the sizes of its rooms, the walkthrough
/// steps that gaining or combining an item marks, and its secret item. Each stage supplies its own facts; the core
/// reads them through the running stage's descriptor and names no stage itself.
/// </summary>
public sealed record StageFacts
{
    public static readonly StageFacts None = new();

    /// <summary>The size of rooms 1 to 4, null where a room keeps the scene's rectangle; null for the default room everywhere.</summary>
    public IReadOnlyList<RoomSize?>? RoomSizes { get; init; }

    /// <summary>Items whose gain marks a walkthrough step.</summary>
    public IReadOnlyList<ItemStep> GainSteps { get; init; } = [];

    /// <summary>Items that a combination uses up and that mark a walkthrough step as it ends.</summary>
    public IReadOnlyList<ItemStep> CombineSteps { get; init; } = [];

    /// <summary>Tools: a combination makes its result with them, marks their step, and leaves them in their slot.</summary>
    public IReadOnlyList<ItemStep> CombineTools { get; init; } = [];

    /// <summary>The stage's secret item and the secret slot it goes to; null for a stage without one.</summary>
    public SecretItemFact? Secret { get; init; }
}

/// <summary>An item key and the walkthrough step it marks.</summary>
public readonly record struct ItemStep(string Item, int Step);

/// <summary>A stage's secret item: "c" + chapter + "_hidden_" + name, and the inventory's secret slot, 0 to 3.</summary>
public sealed record SecretItemFact(string Key, int Slot);
