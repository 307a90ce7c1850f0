using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The room reactions of every stage: the table of the stage's descriptor in <see cref="GameStages"/>, unless the
/// running game uses a table of its own for a stage (a stage under test, a stage being built).
/// </summary>
public static class ReactionTables
{
    /// <summary>The table the running game uses for a global stage; null for a stage without one.</summary>
    public static StageReactions? For(int stage)
    {
        if (GameLoop.Current?.Globals.Get<Replacements>() is { } own && own.Tables.TryGetValue(stage, out var replaced))
        {
            return replaced;
        }

        return GameStages.Of(stage)?.Reactions;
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
