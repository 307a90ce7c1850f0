namespace RoomEscape.Game;

/// <summary>
/// The room reactions of one stage: for each object kind, the rows that objects of a given scene name run, written
/// column by column as the stage's tables list them. An empty column adds no row: the object keeps its kind's generic
/// behaviour there. A door listed by name uses only its own rows; every other door uses the rows of
/// <see cref="OtherDoors"/>. A popup object's success index without a row of its own uses the row of
/// <see cref="AnyOtherIndex"/>, when the object has one.
/// </summary>
/// <example>
/// <code>
/// new StageReactions(1)
///     .Item("s1_sprinkling_2", [InHand("s1_sprinkling_1")], [Sound(18), Used(Room), Consume])
///     .Reveal("Sand", [InHand("s1_sprinkling_2")], [OwnColliderOff, Sound(19), Used(Popup), After(3.0, "ShowObjectDelay"), Consume])
///     .Container("tvdrawer_1", [], [Sound(0)])
///     .Success("frame_1", 1, [Hide(0), Show(1), Show(2)])
///     .Door("Door_Room1", [Key("s1_key1")], unlock: [Sound(12), Used(Room), Consume], refused: [Sound(26)], opening: [Sound(27)])
///     .OtherDoors(refused: [Sound(26)], opening: [Sound(27)]);
/// </code>
/// </example>
public sealed class StageReactions
{
    /// <summary>The index of a success row that serves every index without a row of its own.</summary>
    public const int AnyOtherIndex = int.MinValue;

    private readonly Dictionary<RowKey, ReactionRow> _rows = [];
    private readonly HashSet<string> _doors = new(StringComparer.Ordinal);

    /// <param name="stage">The global stage number, 1 to 20, whose rooms the rows describe.</param>
    public StageReactions(int stage)
    {
        Stage = stage;
    }

    public int Stage { get; }

    public IEnumerable<ReactionRow> Rows => _rows.Values;

    /// <summary>The row that an object of this name runs at this place, or null when it keeps the generic behaviour there.</summary>
    public ReactionRow? Row(RowSlot slot, string name, int index = 0)
    {
        if (IsDoorSlot(slot) && !_doors.Contains(name))
        {
            return _rows.GetValueOrDefault(new RowKey(slot, null, 0));
        }

        if (_rows.TryGetValue(new RowKey(slot, name, index), out var row))
        {
            return row;
        }

        return slot == RowSlot.PopupSuccess ? _rows.GetValueOrDefault(new RowKey(slot, name, AnyOtherIndex)) : null;
    }

    /// <summary>Pick-ups: name, condition, row after the item is handed over.</summary>
    public StageReactions Item(string name, Term[] condition, Term[] taken) =>
        Add(RowSlot.ItemCondition, name, condition).Add(RowSlot.ItemTaken, name, taken);

    /// <inheritdoc cref="Item(string, Term[], Term[])"/>
    public StageReactions Item(string[] names, Term[] condition, Term[] taken) => Each(names, name => Item(name, condition, taken));

    /// <summary>A pick-up's row when it starts in the scene.</summary>
    public StageReactions ItemStart(string name, Term[] row) => Add(RowSlot.ItemStart, name, row);

    /// <summary>One-shot reveals: name, condition, row (run before the first child is set).</summary>
    public StageReactions Reveal(string name, Term[] condition, Term[] row) =>
        Add(RowSlot.RevealCondition, name, condition).Add(RowSlot.Reveal, name, row);

    /// <inheritdoc cref="Reveal(string, Term[], Term[])"/>
    public StageReactions Reveal(string[] names, Term[] condition, Term[] row) => Each(names, name => Reveal(name, condition, row));

    /// <summary>Swapping objects: name, condition, row (run before the look swap and the hidden items).</summary>
    public StageReactions Swap(string name, Term[] condition, Term[] row) =>
        Add(RowSlot.SwapCondition, name, condition).Add(RowSlot.Swap, name, row);

    /// <inheritdoc cref="Swap(string, Term[], Term[])"/>
    public StageReactions Swap(string[] names, Term[] condition, Term[] row) => Each(names, name => Swap(name, condition, row));

    /// <summary>Containers: name, condition, the row of each opening or closing (its sound, and what else it does).</summary>
    public StageReactions Container(string name, Term[] condition, Term[] openClose) =>
        Add(RowSlot.ContainerCondition, name, condition).Add(RowSlot.OpenClose, name, openClose);

    /// <inheritdoc cref="Container(string, Term[], Term[])"/>
    public StageReactions Container(string[] names, Term[] condition, Term[] openClose) => Each(names, name => Container(name, condition, openClose));

    /// <summary>A popup object's refusal row: it decides whether the tap opens the popup, and may change the room instead.</summary>
    public StageReactions Refusal(string name, Term[] condition) => Add(RowSlot.PopupCondition, name, condition);

    /// <summary>A popup object's extras, run after its popup opened.</summary>
    public StageReactions Extras(string name, Term[] afterOpening) => Add(RowSlot.PopupOpened, name, afterOpening);

    /// <summary>Success rows: object, index (or <see cref="AnyOtherIndex"/>), effects.</summary>
    public StageReactions Success(string name, int index, Term[] effects) => Add(RowSlot.PopupSuccess, name, effects, index);

    /// <inheritdoc cref="Success(string, int, Term[])"/>
    public StageReactions Success(string[] names, int index, Term[] effects) => Each(names, name => Success(name, index, effects));

    /// <summary>What a popup object does when "Set_Gimic" reaches it.</summary>
    public StageReactions Gimic(string name, Term[] row) => Add(RowSlot.Gimic, name, row);

    /// <inheritdoc cref="Gimic(string, Term[])"/>
    public StageReactions Gimic(string[] names, Term[] row) => Each(names, name => Gimic(name, row));

    /// <summary>
    /// Doors: name, condition (<see cref="ReactionTerms.Key"/> for a door with a key), the unlocking tap's row, the
    /// refused tap's row, the opening's row, and the rows after passing through and after the clear animation started.
    /// </summary>
    public StageReactions Door(string name, Term[] condition, Term[] unlock, Term[] refused, Term[] opening, Term[]? passed = null, Term[]? cleared = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_doors.Add(name))
        {
            throw new ArgumentException($"Stage {Stage} lists door '{name}' twice.", nameof(name));
        }

        return Add(RowSlot.DoorCondition, name, condition)
            .Add(RowSlot.DoorUnlock, name, unlock)
            .Add(RowSlot.DoorRefused, name, refused)
            .Add(RowSlot.DoorOpening, name, opening)
            .Add(RowSlot.DoorPassed, name, passed ?? [])
            .Add(RowSlot.DoorCleared, name, cleared ?? []);
    }

    /// <inheritdoc cref="Door(string, Term[], Term[], Term[], Term[], Term[], Term[])"/>
    public StageReactions Door(string[] names, Term[] condition, Term[] unlock, Term[] refused, Term[] opening, Term[]? passed = null, Term[]? cleared = null) =>
        Each(names, name => Door(name, condition, unlock, refused, opening, passed, cleared));

    /// <summary>The refused tap and the opening of every door not listed by name.</summary>
    public StageReactions OtherDoors(Term[] refused, Term[] opening) =>
        Add(RowSlot.DoorRefused, null, refused).Add(RowSlot.DoorOpening, null, opening);

    /// <summary>What a door does when its delayed <see cref="Obj_Door.LockAniEnd"/> comes.</summary>
    public StageReactions LockAniEnd(string name, Term[] row) => Add(RowSlot.LockAniEnd, name, row);

    private static bool IsDoorSlot(RowSlot slot) => slot is RowSlot.DoorCondition or RowSlot.DoorUnlock or RowSlot.DoorRefused
        or RowSlot.DoorOpening or RowSlot.DoorPassed or RowSlot.DoorCleared;

    private StageReactions Each(string[] names, Action<string> add)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            add(name);
        }

        return this;
    }

    private StageReactions Add(RowSlot slot, string? name, Term[] terms, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(terms);
        if (terms.Length == 0)
        {
            return this;
        }

        if (Array.IndexOf(terms, null) >= 0)
        {
            throw new ArgumentException($"Stage {Stage}, {slot} {name}: a term is missing.", nameof(terms));
        }

        var key = new RowKey(slot, name, index);
        if (!_rows.TryAdd(key, new ReactionRow(slot, name, index, terms)))
        {
            throw new ArgumentException($"Stage {Stage} has two rows for {_rows[key]}.", nameof(name));
        }

        return this;
    }

    private readonly record struct RowKey(RowSlot Slot, string? Name, int Index);
}
