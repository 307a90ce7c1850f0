using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The room reactions of every stage: the shipped table of stages 1 to 20, unless the running game uses a table of
/// its own for a stage (a stage under test, a stage being built).
/// </summary>
public static class ReactionTables
{
    private static readonly StageReactions[] Shipped =
    [
        Stage01Reactions.Table, Stage02Reactions.Table, Stage03Reactions.Table, Stage04Reactions.Table, Stage05Reactions.Table,
        Stage06Reactions.Table, Stage07Reactions.Table, Stage08Reactions.Table, Stage09Reactions.Table, Stage10Reactions.Table,
        Stage11Reactions.Table, Stage12Reactions.Table, Stage13Reactions.Table, Stage14Reactions.Table, Stage15Reactions.Table,
        Stage16Reactions.Table, Stage17Reactions.Table, Stage18Reactions.Table, Stage19Reactions.Table, Stage20Reactions.Table,
    ];

    /// <summary>The shipped tables, stage 1 first.</summary>
    public static IReadOnlyList<StageReactions> All => Shipped;

    /// <summary>The table the running game uses for a global stage; null for a stage without one (outside 1 to 20).</summary>
    public static StageReactions? For(int stage)
    {
        if (GameLoop.Current?.Globals.Get<Replacements>() is { } own && own.Tables.TryGetValue(stage, out var replaced))
        {
            return replaced;
        }

        return stage >= 1 && stage <= Shipped.Length ? Shipped[stage - 1] : null;
    }

    /// <summary>The running game uses this table for its stage in place of the shipped one.</summary>
    public static void Use(GameLoop loop, StageReactions table)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(table);
        loop.Globals.GetOrCreate(static () => new Replacements()).Tables[table.Stage] = table;
    }

    private sealed class Replacements
    {
        public readonly Dictionary<int, StageReactions> Tables = [];
    }
}
