using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One run of a row for the object that acts: its answer (for the rows that decide whether a tap may act), whether the
/// row ended the object's action, and the affected objects it addresses by index.
/// </summary>
public sealed class Reaction
{
    internal Reaction(Obj self, ReactionRow row)
    {
        Self = self;
        Row = row;
    }

    /// <summary>The object whose row runs.</summary>
    public Obj Self { get; }

    public ReactionRow Row { get; }

    /// <summary>The answer of a deciding row; true unless a term says otherwise.</summary>
    public bool Answer { get; set; } = true;

    /// <summary>The row ended the object's action: what the object would do after the row is skipped.</summary>
    public bool Ended { get; private set; }

    /// <summary>The container leaves its hidden items as they are on this tap.</summary>
    public bool KeepsHiddenItems { get; internal set; }

    /// <summary>Affected object k; a missing one is a content fault, logged, and the term does nothing.</summary>
    public SceneObject? Affected(int k)
    {
        var list = Self.affectedObjs;
        if (k >= 0 && k < list.Count && list[k] is { IsDestroyed: false } found)
        {
            return found;
        }

        Fault($"has no affected object {k} (it lists {list.Count})");
        return null;
    }

    /// <summary>A content fault of this row: logged with the object, the stage and the row, and play goes on.</summary>
    public void Fault(string what) => Log.Error($"Room reaction {Row} of '{Self.Name}' in stage {InGameManager.CurStage}: {what}.");

    internal void End() => Ended = true;

    internal void RunAll(Term[] terms)
    {
        for (var i = 0; i < terms.Length && !Ended; i++)
        {
            terms[i].Run(this);
        }
    }
}
