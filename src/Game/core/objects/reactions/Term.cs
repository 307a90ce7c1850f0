namespace RoomEscape.Game;

/// <summary>
/// One step of a room reaction as a stage's table writes it: an effect on the rooms, a test, or a branch between
/// steps. Terms are made once, when a table is built, and run each time their row runs.
/// </summary>
public abstract class Term
{
    private protected Term(string text, TermUse[] uses)
    {
        Text = text;
        Uses = uses;
    }

    /// <summary>How the term reads in its table, for example "Show(0)".</summary>
    public string Text { get; }

    /// <summary>What the term refers to (affected objects, sounds, hint steps, items, names), for the content check.</summary>
    public IReadOnlyList<TermUse> Uses { get; }

    public override string ToString() => Text;

    internal abstract void Run(Reaction reaction);
}

/// <summary>A term that changes the rooms or the game.</summary>
internal sealed class Effect(string text, Action<Reaction> run, params TermUse[] uses) : Term(text, uses)
{
    internal override void Run(Reaction reaction) => run(reaction);
}

/// <summary>A test on the rooms or the game. Written alone in a row, it decides the row's answer.</summary>
public sealed class Condition : Term
{
    private readonly Func<Reaction, bool> _test;

    internal Condition(string text, Func<Reaction, bool> test, params TermUse[] uses)
        : base(text, uses)
    {
        _test = test;
    }

    public bool Holds(Reaction reaction) => _test(reaction);

    /// <summary>The affected object whose presence this test guards, for a HasAffected test; −1 otherwise.</summary>
    internal int Guards { get; init; } = -1;

    internal override void Run(Reaction reaction) => reaction.Answer = _test(reaction);
}

/// <summary>Runs the steps of the first arm whose test holds, else the steps after <see cref="Else"/>.</summary>
public sealed class Branch : Term
{
    private readonly (Condition When, Term[] Then)[] _arms;
    private readonly Term[] _otherwise;

    internal Branch((Condition When, Term[] Then)[] arms, Term[] otherwise)
        : base(Describe(arms, otherwise), Collect(arms, otherwise))
    {
        _arms = arms;
        _otherwise = otherwise;
    }

    public Branch ElseIf(Condition when, params Term[] then)
    {
        ArgumentNullException.ThrowIfNull(when);
        ArgumentNullException.ThrowIfNull(then);
        if (_otherwise.Length > 0)
        {
            throw new InvalidOperationException($"{Text}: an ElseIf cannot follow the Else.");
        }

        return new Branch([.. _arms, (when, then)], _otherwise);
    }

    public Branch Else(params Term[] then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (_otherwise.Length > 0)
        {
            throw new InvalidOperationException($"{Text}: the branch already has its Else.");
        }

        return new Branch(_arms, then);
    }

    internal override void Run(Reaction reaction)
    {
        foreach (var (when, then) in _arms)
        {
            if (when.Holds(reaction))
            {
                reaction.RunAll(then);
                return;
            }
        }

        reaction.RunAll(_otherwise);
    }

    private static string Describe((Condition When, Term[] Then)[] arms, Term[] otherwise)
    {
        var text = string.Join(".Else", arms.Select(a => $"If({a.When}{string.Concat(a.Then.Select(t => ", " + t))})"));
        return otherwise.Length == 0 ? text : $"{text}.Else({string.Join(", ", otherwise.Select(t => t.Text))})";
    }

    private static TermUse[] Collect((Condition When, Term[] Then)[] arms, Term[] otherwise) =>
        [.. arms.SelectMany(a => a.When.Uses.Concat(a.Then.SelectMany(t => t.Uses).Select(u => Guarded(u, a.When.Guards)))), .. otherwise.SelectMany(t => t.Uses)];

    /// <summary>A use of affected object k inside an arm that runs only when the object has k needs no object k.</summary>
    private static TermUse Guarded(TermUse use, int guarded) =>
        guarded >= 0 && use.Number == guarded && use.Kind is TermUseKind.Affected or TermUseKind.Message or TermUseKind.Animation
            ? use with { IsGuarded = true }
            : use;
}

/// <summary>What a term refers to.</summary>
public enum TermUseKind
{
    /// <summary>Affected object k of the acting object.</summary>
    Affected,

    /// <summary>Stage sound v.</summary>
    Sound,

    /// <summary>Walkthrough step s.</summary>
    Hint,

    /// <summary>An item key, in hand or given.</summary>
    Item,

    /// <summary>A message sent by name.</summary>
    Message,

    /// <summary>A method of the acting object called by name after a delay.</summary>
    Method,

    /// <summary>A skeletal animation name.</summary>
    Animation,

    /// <summary>A preference key.</summary>
    StoredKey,

    /// <summary>A scene object found by its name.</summary>
    SceneObject,
}

/// <summary>
/// One thing a term refers to: a number (an affected-object index, a sound, a hint step) or a name; a message or an
/// animation names in <see cref="Number"/> the affected object it goes to, −1 for the acting object or its popup.
/// </summary>
public readonly record struct TermUse(TermUseKind Kind, int Number, string? Name = null)
{
    /// <summary>The use runs only when the acting object has the affected object it names (under a HasAffected test).</summary>
    public bool IsGuarded { get; init; }

    public static TermUse Affected(int k) => new(TermUseKind.Affected, k);

    /// <summary>A message or animation name on affected object k.</summary>
    public static TermUse On(TermUseKind kind, int k, string name) => new(kind, k, name);

    /// <summary>A name that belongs to no affected object.</summary>
    public static TermUse Named(TermUseKind kind, string name) => new(kind, -1, name);
}
