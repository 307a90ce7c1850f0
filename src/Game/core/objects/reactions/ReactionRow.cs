namespace RoomEscape.Game;

/// <summary>
/// One row of a stage's table: the terms that an object of a given scene name runs at one place of its kind's work
/// (for a popup object's success, at one index).
/// </summary>
public sealed class ReactionRow
{
    private readonly Term[] _terms;

    internal ReactionRow(RowSlot slot, string? name, int index, Term[] terms)
    {
        Slot = slot;
        Name = name;
        Index = index;
        _terms = terms;
    }

    public RowSlot Slot { get; }

    /// <summary>The acting object's scene name; null for the row of every door without a row of its own.</summary>
    public string? Name { get; }

    /// <summary>The success index of a <see cref="RowSlot.PopupSuccess"/> row, else 0.</summary>
    public int Index { get; }

    public IReadOnlyList<Term> Terms => _terms;

    /// <summary>The object kind that reads the row.</summary>
    public Type Kind => Slot switch
    {
        RowSlot.ItemStart or RowSlot.ItemCondition or RowSlot.ItemTaken => typeof(Obj_Item),
        RowSlot.RevealCondition or RowSlot.Reveal => typeof(Obj_ActiveChild),
        RowSlot.SwapCondition or RowSlot.Swap => typeof(Obj_Normal),
        RowSlot.ContainerCondition or RowSlot.OpenClose => typeof(Obj_Normal_repeat),
        RowSlot.PopupCondition or RowSlot.PopupOpened or RowSlot.PopupSuccess or RowSlot.Gimic => typeof(Obj_Popup),
        _ => typeof(Obj_Door),
    };

    /// <summary>Everything the row's terms refer to.</summary>
    public IEnumerable<TermUse> Uses => _terms.SelectMany(t => t.Uses);

    public override string ToString()
    {
        var name = Name ?? "(any other door)";
        return Slot != RowSlot.PopupSuccess
            ? $"{Slot} {name}"
            : $"{Slot} {name} {(Index == StageReactions.AnyOtherIndex ? "(any other index)" : Index)}";
    }

    internal void RunFor(Reaction reaction) => reaction.RunAll(_terms);
}
