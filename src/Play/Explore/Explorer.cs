using System.Diagnostics;
using System.Globalization;
using System.Text;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// How far the explorer goes: the bounds of its searches and of the adversarial players. Each is a count and a time;
/// the times suit a run by hand, and a test sets them to <see cref="NoTimeLimit"/> so that the counts alone decide and a
/// slow or loaded machine takes longer but finds the same.
/// </summary>
public sealed record ExploreOptions
{
    public const double NoTimeLimit = double.PositiveInfinity;

    public int Seed { get; init; } = 1;

    /// <summary>States the search from the start may keep.</summary>
    public int MaxStates { get; init; } = 2000;

    /// <summary>Whether the search from the start ends at the first clear it reaches rather than exploring on.</summary>
    public bool StopAtClear { get; init; }

    public double MaxSeconds { get; init; } = 120;

    /// <summary>Adversarial states tried at most (the walkthroughs' prefixes, the greedy, undoing and random players).</summary>
    public int MaxAdversarial { get; init; } = 400;

    public double AdversarialSeconds { get; init; } = 300;

    /// <summary>States the bounded search from an adversarial state may keep when the solution's own steps do not reach the clear.</summary>
    public int CompletionStates { get; init; } = 200;

    public double CompletionSeconds { get; init; } = 20;

    /// <summary>Things a completion taps at most when it looks round, one or two after another, before its search.</summary>
    public int LookRoundTaps { get; init; } = 60;

    public int RandomWalks { get; init; } = 6;

    public int RandomWalkMoves { get; init; } = 12;

    /// <summary>Dead ends, and states only coins finish, written out at most: each costs a shrinking.</summary>
    public int MaxReported { get; init; } = 3;

    /// <summary>How long a dead end's script may be shrunk.</summary>
    public double ShrinkSeconds { get; init; } = 60;
}

/// <summary>
/// Proves a stage completable from the states a player can reach. First a search from the start, breadth-first over
/// a player's moves but taking first the states that have done more of the stage's solution, which must reach the
/// clear; then, from every state that adversarial players reach (each walkthrough's prefixes, a greedy player who takes
/// everything before using anything and then uses every item on every target, an undoing player who does a step again
/// or goes back and comes again, a random player), a completion: the rest of the solution's steps in their order,
/// skipping what fails, and a bounded search when they do not reach the clear. A state with no completion is a dead end.
/// </summary>
public sealed class Explorer
{
    private readonly Func<IPlayGame> _factory;
    private readonly int _chapter;
    private readonly int _stage;
    private readonly ExploreOptions _options;
    private readonly List<string> _start;
    private readonly List<Walkthrough> _walkthroughs;
    private readonly Walkthrough _solution;
    private readonly List<string> _errors = [];
    private StateKey? _key;

    /// <summary>Whether the player may buy a puzzle's skip: the search from the start may, a completion first tries without.</summary>
    private bool _skips = true;

    private long _moves;
    private int _bagPeak;

    public Explorer(Func<IPlayGame> factory, int chapter, int stage, IReadOnlyList<Walkthrough> walkthroughs, ExploreOptions options)
    {
        ArgumentNullException.ThrowIfNull(walkthroughs);
        _factory = factory;
        _chapter = chapter;
        _stage = stage;
        _options = options;
        _walkthroughs = [.. walkthroughs];
        _solution = walkthroughs.FirstOrDefault(w => w.Name.EndsWith("-clear.play", StringComparison.Ordinal)) ?? walkthroughs[0];
        // A player with coins to spare, so that a puzzle's skip is a move the explorer can make.
        _start = [$"set {GameHealth.CoinKey} {SkipCoins}", $"start {chapter.ToString(CultureInfo.InvariantCulture)} {stage.ToString(CultureInfo.InvariantCulture)}"];
    }

    private const int SkipCoins = 100000;

    private int GlobalStage => ((_chapter - 1) * 10) + _stage;

    /// <summary>The stage's walkthroughs in a folder (`sNN-*.play`), cut into moves.</summary>
    public static List<Walkthrough> WalkthroughsIn(Func<IPlayGame> factory, string folder, int chapter, int stage)
    {
        var prefix = $"s{((chapter - 1) * 10) + stage:00}-";
        var found = new List<Walkthrough>();
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*.play").Order(StringComparer.Ordinal))
        {
            if (Walkthrough.Cut(factory, Path.GetFileName(file), File.ReadAllText(file), chapter, stage) is { } cut)
            {
                found.Add(cut);
            }
        }

        return found;
    }

    public ExploreReport Run()
    {
        var clock = Stopwatch.StartNew();
        var first = Begin() ?? throw new InvalidOperationException($"Stage {_chapter}-{_stage} does not start.");
        _key = StateKey.Learn(first);

        var reach = Search([], _options.MaxStates, _options.MaxSeconds, _options.StopAtClear);
        var (tried, completed, onlyWithCoins, deadEnds, needsCoins) = Adversaries();
        return new ExploreReport(_chapter, _stage, reach.States, _moves, reach.Exhaustive, reach.Clear?.Count ?? 0, tried, completed, _bagPeak,
            deadEnds, [.. _errors.Distinct()], clock.Elapsed) { OnlyWithCoins = onlyWithCoins, NeedsCoins = needsCoins };
    }

    /// <param name="Next">The first step of the solution not yet done on the way here, in the solution's order.</param>
    /// <param name="Solved">Whether this is the node's second visit, for every move other than the solution's steps.</param>
    private sealed record Node(List<ExploreMove> Path, int Next, int Gained, string Key, bool Solved = false);

    private sealed record SearchResult(int States, bool Exhaustive, List<ExploreMove>? Clear);

    /// <summary>
    /// From the state the path reaches: the shortest path found to the clear, if any, within the bounds (or the first,
    /// when told to stop there), and whether every state was explored. A state is
    /// expanded twice: first by the next step of the solution that can be done from it (later ones when earlier ones
    /// cannot), which lets the search follow the stage to its end, then, behind every state that has done more of the
    /// solution, by every other move a player could make.
    /// </summary>
    private SearchResult Search(List<ExploreMove> from, int maxStates, double seconds, bool stopAtClear, int next = 0)
    {
        var clock = Stopwatch.StartNew();
        List<ExploreMove>? clear = null;
        var session = Replay(from);
        if (session is null)
        {
            return new SearchResult(0, true, null);
        }

        if (session.IsCleared)
        {
            return new SearchResult(1, true, from);
        }

        var seen = new HashSet<string>(StringComparer.Ordinal) { Key(session) };
        var frontier = new PriorityQueue<Node, (int, int, int, int)>();
        var order = 0;
        void Add(Node node) => frontier.Enqueue(node, (node.Solved ? 1 : 0, -node.Next, -node.Gained, order++));
        Add(new Node(from, next, 0, seen.First()));
        while (frontier.TryDequeue(out var node, out _))
        {
            if (seen.Count >= maxStates || clock.Elapsed.TotalSeconds > seconds)
            {
                return new SearchResult(seen.Count, false, clear);
            }

            session = Replay(node.Path);
            if (session is null)
            {
                continue;
            }

            if (!node.Solved)
            {
                Add(node with { Solved = true });
            }

            var steps = _solution.Steps;
            // A puzzle whose pieces are dealt by chance may not yield to the steps a walkthrough played; its skip follows them.
            var nextStep = new List<int>();
            // A walk and the step it leads to stay two moves on a path, so that a completion knows the step as done.
            var walks = new Dictionary<ExploreMove, ExploreMove[]>(ReferenceEqualityComparer.Instance);
            var moves = node.Solved ? MoveFinder.Find(session, GlobalStage, [], withSkips: _skips) : [];
            for (var k = node.Next; !node.Solved && k < steps.Count; k++)
            {
                // A step in another room is walked to first, so that following the solution does not pass it by.
                if (!session.CanBegin(steps[k]) && MoveFinder.WalkTo(session, MoveFinder.RoomOf(session, steps[k])) is { } walk)
                {
                    var walked = steps[k] with { Label = $"{walk.Label}; {steps[k].Label}", Lines = [.. walk.Lines, .. steps[k].Lines] };
                    walks[walked] = [walk, steps[k]];
                    moves.Add(walked);
                }
                else
                {
                    moves.Add(steps[k]);
                }

                nextStep.Add(k + 1);
                if (MoveFinder.PuzzleShortcut(session, steps[k], _skips) is { } skip)
                {
                    moves.Add(skip);
                    nextStep.Add(k + 1);
                }
            }

            // Steps of the solution that played but showed no change (a first tap that only arms a door) stay on the way.
            var quiet = new List<ExploreMove>();
            var dirty = false;
            for (var i = 0; i < moves.Count; i++)
            {
                var move = moves[i];
                if (dirty)
                {
                    // A path that no longer replays (a state that was not what its key said) ends this expansion.
                    if (Replay([.. node.Path, .. quiet]) is not { } again)
                    {
                        break;
                    }

                    session = again;
                    dirty = false;
                }

                if (!session.CanBegin(move))
                {
                    if (Trace && !node.Solved)
                    {
                        Console.Error.WriteLine($"  cannot begin {move.Label}: {session.LastFailure}");
                    }

                    continue;
                }

                var played = Play(session, move);
                List<ExploreMove> path = [.. node.Path, .. quiet, .. walks.GetValueOrDefault(move, [move])];
                if (played && session.IsCleared)
                {
                    if (clear is null || path.Count < clear.Count)
                    {
                        clear = path;
                    }

                    if (stopAtClear)
                    {
                        return new SearchResult(seen.Count, false, clear);
                    }

                    dirty = true;
                    continue;
                }

                var key = Key(session);
                dirty = key != node.Key;
                if (!node.Solved && played && !dirty)
                {
                    quiet.Add(move);
                    continue;
                }

                if (!played || !dirty || !seen.Add(key))
                {
                    continue;
                }

                if (session.IsAlive)
                {
                    Add(new Node(path, node.Solved ? node.Next : nextStep[i], Math.Max(node.Gained, session.Held().Bag.Count), key));
                }

                if (!node.Solved)
                {
                    break;
                }
            }
        }

        return new SearchResult(seen.Count, true, clear);
    }

    /// <summary>
    /// Tries every adversarial state once (told apart by its key): first for a completion without buying a puzzle's
    /// skip, then, where there is none, with skips bought. Returns how many states, how many completed without coins
    /// and how many only with them, the dead ends (no completion at all) and the states only coins finish, as scripts.
    /// </summary>
    private (int Tried, int Completed, int OnlyWithCoins, List<DeadEnd> DeadEnds, List<DeadEnd> NeedsCoins) Adversaries()
    {
        var clock = Stopwatch.StartNew();
        var tried = new HashSet<string>(StringComparer.Ordinal);
        var completed = 0;
        var onlyWithCoins = 0;
        var deadEnds = new List<DeadEnd>();
        var needsCoins = new List<DeadEnd>();
        foreach (var (source, path) in AdversarialStates())
        {
            if (tried.Count >= _options.MaxAdversarial || clock.Elapsed.TotalSeconds > _options.AdversarialSeconds)
            {
                break;
            }

            var session = Replay(path);
            if (session is null || !session.IsAlive || !tried.Add(Key(session)))
            {
                continue;
            }

            var started = Stopwatch.GetTimestamp();
            var withoutCoins = CompleteWith(skips: false, path);
            var left = withoutCoins is null ? null : CompleteWith(skips: true, path);
            if (Trace)
            {
                var outcome = withoutCoins is null ? "completed" : left is null ? "completed only with coins" : "no completion";
                Console.Error.WriteLine($"adversarial state ({source}): {outcome} in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s");
            }

            if (withoutCoins is null)
            {
                completed++;
                continue;
            }

            onlyWithCoins += left is null ? 1 : 0;
            var found = left is null ? needsCoins : deadEnds;
            if (found.Count >= _options.MaxReported)
            {
                continue;
            }

            // A state only coins finish is written out as it was reached: each try at a shorter path would cost a
            // search that fails, and its path is a walkthrough's prefix and one move, or a short walk, already.
            var shrunk = left is null ? path : Shrink(path, p => CompleteWith(skips: true, p) is not null);
            var holding = Replay(shrunk)?.Held() ?? session.Held();
            found.Add(new DeadEnd(source, Script(shrunk, source, needsCoins: left is null), Describe(holding), left ?? withoutCoins));
            if (deadEnds.Count >= _options.MaxReported)
            {
                break;
            }
        }

        return (tried.Count, completed, onlyWithCoins, deadEnds, needsCoins);
    }

    private List<string>? CompleteWith(bool skips, List<ExploreMove> path)
    {
        _skips = skips;
        try
        {
            return Complete(path);
        }
        finally
        {
            _skips = true;
        }
    }

    /// <summary>
    /// The adversarial states, lazily, one from each player in turn so that every player has its say within the bounds:
    /// the greedy player, each walkthrough's prefixes, the player who takes back and does again, the player who does a
    /// step again or goes back over two, the random player, the player who makes one wrong move part way through.
    /// </summary>
    private IEnumerable<(string Source, List<ExploreMove> Path)> AdversarialStates()
    {
        var players = new List<IEnumerator<(string, List<ExploreMove>)>>
        {
            Greedy().GetEnumerator(), Prefixes().GetEnumerator(), Undoing().GetEnumerator(), Repeating().GetEnumerator(), Wandering().GetEnumerator(),
            Mistaken().GetEnumerator(),
        };
        while (players.Count > 0)
        {
            for (var i = players.Count - 1; i >= 0; i--)
            {
                if (players[i].MoveNext())
                {
                    yield return players[i].Current;
                }
                else
                {
                    players[i].Dispose();
                    players.RemoveAt(i);
                }
            }
        }
    }

    private IEnumerable<(string Source, List<ExploreMove> Path)> Prefixes()
    {
        foreach (var walkthrough in _walkthroughs.Where(w => w != _solution))
        {
            for (var k = 1; k <= walkthrough.Steps.Count; k++)
            {
                yield return ($"{walkthrough.Name} after step {k}", [.. walkthrough.Steps.Take(k)]);
            }
        }
    }

    /// <summary>
    /// A player who, part way through a walkthrough, makes one move it does not: uses a held item on a thing in reach,
    /// in the room or in a close-up, or presses a close-up's control (a tool used up on a lock it does not open, a
    /// button that jams the close-up). Each state a walkthrough rests in is taken once, the walkthroughs' states spread
    /// out first so that a bound leaves none of the stage's stretches untried; only moves that change the state count.
    /// Here an unsolved puzzle's controls are pressed too, one at a time. The explorer solves a puzzle only by its
    /// walkthrough's steps, so a press that puts one out of their order leaves a state it finishes only with the skip.
    /// </summary>
    private IEnumerable<(string Source, List<ExploreMove> Path)> Mistaken()
    {
        var rested = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (walkthrough, k) in SpreadOut([_solution, .. _walkthroughs.Where(w => w != _solution)]))
        {
            List<ExploreMove> done = [.. walkthrough.Steps.Take(k)];
            if (Replay(done) is not { IsCleared: false, IsAlive: true } session || !rested.Add(Key(session)))
            {
                continue;
            }

            var before = Key(session);
            var wrong = MoveFinder.Find(session, GlobalStage, [], withSkips: false, withPuzzleControls: true)
                .Where(m => m.InCloseUp || m.Lines.Any(l => l.StartsWith("use ", StringComparison.Ordinal)))
                .ToList();
            foreach (var move in wrong)
            {
                if (!session.CanBegin(move))
                {
                    continue;
                }

                var played = Play(session, move);
                var changed = Key(session) != before;
                if (played && changed && !session.IsCleared)
                {
                    yield return ($"{walkthrough.Name} after step {k}, then {move.Label}", [.. done, move]);
                }

                if (changed || !played)
                {
                    if (Replay(done) is not { } again)
                    {
                        break;
                    }

                    session = again;
                }
            }
        }
    }

    /// <summary>
    /// Each walkthrough's resting points (after step 1 to its last but one), in turns over the walkthroughs, each
    /// walkthrough's taken coarse to fine: its middle, its quarters, its eighths, and so on.
    /// </summary>
    private static IEnumerable<(Walkthrough Walkthrough, int K)> SpreadOut(List<Walkthrough> walkthroughs)
    {
        var orders = walkthroughs.Select(w => CoarseToFine(w.Steps.Count - 1).Select(k => (w, k)).GetEnumerator()).ToList();
        for (var any = true; any;)
        {
            any = false;
            foreach (var order in orders)
            {
                if (order.MoveNext())
                {
                    any = true;
                    yield return order.Current;
                }
            }
        }
    }

    /// <summary>1 to n, the largest power of two's multiples first, then each finer one's that are left.</summary>
    private static IEnumerable<int> CoarseToFine(int n)
    {
        var stride = 1;
        while (stride * 2 <= n)
        {
            stride *= 2;
        }

        for (; stride >= 1; stride /= 2)
        {
            for (var k = stride; k <= n; k += stride)
            {
                if (k % (stride * 2) != 0 || stride * 2 > n)
                {
                    yield return k;
                }
            }
        }
    }

    /// <summary>A player who does a step of the solution again, or goes back over two steps and does them again.</summary>
    private IEnumerable<(string Source, List<ExploreMove> Path)> Repeating()
    {
        var steps = _solution.Steps;
        for (var k = 1; k < steps.Count; k++)
        {
            List<ExploreMove> done = [.. steps.Take(k)];
            yield return ($"{_solution.Name}, step {k} done again", [.. done, steps[k - 1]]);
            if (k >= 2)
            {
                yield return ($"{_solution.Name}, back over steps {k - 1} and {k} and again", [.. done, steps[k - 2], steps[k - 1]]);
            }
        }
    }

    private IEnumerable<(string Source, List<ExploreMove> Path)> Wandering()
    {
        var random = new Random(_options.Seed);
        for (var walk = 0; walk < _options.RandomWalks; walk++)
        {
            var path = new List<ExploreMove>();
            var session = Replay(path);
            for (var m = 0; session is not null && m < _options.RandomWalkMoves; m++)
            {
                var moves = MoveFinder.Find(session, GlobalStage, _solution.Steps);
                var move = moves[random.Next(moves.Count)];
                if (Play(session, move))
                {
                    path.Add(move);
                    yield return ($"random walk {walk + 1}, move {path.Count}", [.. path]);
                }
            }
        }
    }

    /// <summary>
    /// A player who takes back what was put in: after each step of each walkthrough, takes everything a finger reaches
    /// (a gear out of the cart it rode in, the rides and doors on the way), then does again the steps from the last
    /// one that used an item it took back (sets the gear again and rides once more).
    /// </summary>
    private IEnumerable<(string Source, List<ExploreMove> Path)> Undoing()
    {
        // After a step that put something in or the one after it (the ride after the gear was set), from each
        // walkthrough's end back, where most has been put in.
        static bool Uses(ExploreMove step) => step.Lines.Any(l => l.StartsWith("use ", StringComparison.Ordinal));
        var moments = _walkthroughs
            .SelectMany(w => Enumerable.Range(1, w.Steps.Count).Where(k => Uses(w.Steps[k - 1]) || (k >= 2 && Uses(w.Steps[k - 2]))).Select(k => (Walkthrough: w, K: k)))
            .OrderBy(m => m.Walkthrough.Steps.Count - m.K);
        foreach (var (walkthrough, k) in moments)
        {
            List<ExploreMove> done = [.. walkthrough.Steps.Take(k)];
            if (Replay(done) is not { IsCleared: false } before || TakeEverything(done).LastOrDefault() is not { } retaken)
            {
                continue;
            }

            var (had, _) = before.Held();
            var back = Replay(retaken)?.Held().Bag.Except(had).ToHashSet(StringComparer.Ordinal) ?? [];
            yield return ($"{walkthrough.Name} after step {k}, everything taken back", retaken);
            var from = done.FindLastIndex(m => m.Lines.Any(l => l.StartsWith("use ", StringComparison.Ordinal) && back.Contains(l[4..])));
            if (from >= 0)
            {
                var again = Finish(retaken, walkthrough.Steps.Skip(from).Take(k - from).ToList(), skipDone: false).Played;
                yield return ($"{walkthrough.Name} after step {k}, taken back and done again from step {from + 1}", again);
            }
        }
    }

    /// <summary>A player who takes everything before using anything, then uses every item on every target.</summary>
    private IEnumerable<(string Source, List<ExploreMove> Path)> Greedy()
    {
        var path = new List<ExploreMove>();
        foreach (var taken in TakeEverything(path))
        {
            path = taken;
            yield return ($"greedy player, take {path.Count}", path);
        }

        if (Replay(path) is not { } session)
        {
            yield break;
        }

        foreach (var use in MoveFinder.Find(session, GlobalStage, []).Where(m => !MoveFinder.IsTaking(m)))
        {
            yield return ($"greedy player, everything taken, then {use.Label}", [.. path, use]);
        }
    }

    /// <summary>
    /// From the path's state, takes everything a finger reaches, room by room as the doors allow, without using
    /// anything: each longer path as it is found. A taking move counts only when it brings a state not seen on this
    /// walk: a drawer shut again is no gain.
    /// </summary>
    private IEnumerable<List<ExploreMove>> TakeEverything(List<ExploreMove> from)
    {
        var path = new List<ExploreMove>(from);
        var session = Replay(path);
        if (session is null)
        {
            yield break;
        }

        var current = Key(session);
        var seen = new HashSet<string>(StringComparer.Ordinal) { current };
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var move in MoveFinder.Find(session, GlobalStage, [], withUses: false, withSkips: _skips).Where(MoveFinder.IsTaking))
            {
                if (!session.CanBegin(move))
                {
                    continue;
                }

                // Taking gains something (an item, another room, a thing opened to reach into) and never ends the stage:
                // the lever that drives the cart out is not a thing to take, nor is a floor tile turned to another face.
                var reach = Reach(session);
                var played = Play(session, move) && !session.IsCleared && session.IsAlive && Reach(session).Gains(reach);
                var after = Key(session);
                if (played && seen.Add(after))
                {
                    path.Add(move);
                    current = after;
                    changed = true;
                    yield return [.. path];
                }
                else if (after != current || !played)
                {
                    if (Replay(path) is not { } again)
                    {
                        yield break;
                    }

                    session = again;
                }
            }
        }
    }

    /// <summary>What a player has within reach: the items in the bag, the room, the things a finger can tap.</summary>
    private sealed record Within(int Items, int Room, HashSet<SceneObject> Tappable)
    {
        public bool Gains(Within before) => Items > before.Items || Room != before.Room || !Tappable.IsSubsetOf(before.Tappable);
    }

    private static Within Reach(ExploreSession session)
    {
        var items = session.Held().Bag.Count;
        session.Game.MakeCurrent();
        return new Within(items, ChangeRoom.Shared?.Get_RoomNum() ?? 0, [.. Tappables.Find(session.Game).Select(t => t.Collider.Object)]);
    }

    /// <summary>
    /// Null when the clear is reached from the path's state; otherwise the solution's steps that could not be done. The
    /// steps the path already did are skipped (a drawer tapped again would shut), the rest are played in their order,
    /// each after walking to its room, and what fails is passed over; when they do not reach the clear, a bounded search
    /// from the state looks for another way.
    /// </summary>
    private List<string>? Complete(List<ExploreMove> path)
    {
        var session = Replay(path);
        if (session is null || session.IsCleared)
        {
            return null;
        }

        // A step the path did already is skipped first; a thing that toggles (a rug turned back over) needs it again.
        var (skipping, firstLeft, _) = Finish(path, _solution.Steps, skipDone: true);
        if (skipping is null)
        {
            return null;
        }

        if (Trace)
        {
            Console.Error.WriteLine($"  the solution's steps left undone: {string.Join(" | ", skipping)}");
        }

        var ways = new (string Name, Func<bool> Clears)[]
        {
            ("the solution whole", () => Finish(path, _solution.Steps, skipDone: false).Failed is null),
            // Another walkthrough that clears may fit better (a state on the way to the secret exit).
            ("another walkthrough", () => Clearing().Any(w => Finish(path, w.Steps, skipDone: true).Failed is null)),
            // A row pressed wrong (a floor button, a book pulled out of turn) pressed on until it starts anew, as a player does.
            ("pressing a row full", () => PressesBack(path)),
            // What the path gave away and can take back (a chain left in a clown's hand) is taken before the steps again.
            ("taking everything first", () => TakeEverything(path).LastOrDefault() is { } retaken && Finish(retaken, _solution.Steps, skipDone: true).Failed is null),
            // One thing tapped first, or two, as a player who looks round again does (a gas range turned off lit again;
            // the lift called back and the box on its floor opened again), within a count of taps and a search's time.
            ("looking round", () =>
            {
                var looking = Stopwatch.StartNew();
                var taps = 0;
                return LooksRound(path, depth: 2, () => taps++ < _options.LookRoundTaps && looking.Elapsed.TotalSeconds < _options.CompletionSeconds);
            }),
            // A thing the solution taps several times over (a floor tile that counts its taps) turned too far comes round again.
            ("turning a counter round", () => Counters().Any(counter => TurnsRound(path, counter))),
            // A close-up's control pressed out of its solution's order (a dial turned on, a key typed into a keypad):
            // another of its controls pressed once (the keypad's enter, which clears it), or the same one turned round.
            ("setting a close-up right", () => SetsRight(path)),
            // A tap that changed nothing on a thing the solution taps once (a carpet tapped before the knife that lifts
            // it) made again; not before, since a tap may change what no look shows (a floor button counted into a row).
            ("tapping again what did nothing", () => Finish(path, _solution.Steps, skipDone: true, redoUnchanged: true).Failed is null || PressesBack(path, redoUnchanged: true)),
            ("a search", () => Search(path, _options.CompletionStates, _options.CompletionSeconds, stopAtClear: true, firstLeft).Clear is not null),
        };
        foreach (var (name, clears) in ways)
        {
            if (clears())
            {
                if (Trace)
                {
                    Console.Error.WriteLine($"  completed by {name}");
                }

                return null;
            }
        }

        return skipping;
    }

    /// <summary>
    /// Whether, for a close-up control the path pressed, pressing one of that close-up's controls once, or the pressed
    /// one again up to <see cref="MaxTurns"/> times, lets the solution reach the clear; and so for the thing the path's
    /// last move tapped, with or without an item in hand (a floor button that counts into a lock's sequence, whose
    /// wrong sequence ends once it is full).
    /// </summary>
    private bool SetsRight(List<ExploreMove> path)
    {
        var pressed = path.Where(m => m.PressesButton).DistinctBy(m => m.Label).ToList();
        if (path.Count > 0 && path[^1].Lines.LastOrDefault(l => l.StartsWith("tap ", StringComparison.Ordinal)) is { } tap && !path[^1].PressesButton)
        {
            pressed.Add(path[^1].InCloseUp
                ? new ExploreMove($"{path[^1].Lines[0]}; {tap}", [path[^1].Lines[0], "wait 1", tap, "wait 0.5"]) { InCloseUp = true }
                : new ExploreMove(tap, [tap]));
        }

        if (pressed.Count == 0 || Replay(path) is not { } here)
        {
            return false;
        }

        var presses = MoveFinder.Find(here, GlobalStage, [], withUses: false, withSkips: false, withPuzzleControls: true).Where(m => m.PressesButton).ToList();
        foreach (var press in pressed)
        {
            var opener = press.Lines[0];
            if (presses.Where(p => press.InCloseUp && p.Lines[0] == opener).Any(p => Finish([.. path, p], _solution.Steps, skipDone: true).Failed is null) || TurnsRound(path, press))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether pressing on what the path's last move pressed, or the last press in each close-up it pressed in, latest
    /// first (a wheel turned, then a door tapped; a tile pressed, then a desk looked at), brings back a state the path
    /// passed through, and the solution then reaches the clear.
    /// </summary>
    /// <param name="redoUnchanged">Whether the path's taps that changed nothing on a thing the solution taps once count as none of its taps.</param>
    private bool PressesBack(List<ExploreMove> path, bool redoUnchanged = false) =>
        (path.Count > 0 && PressesBack(path, path.Count - 1, redoUnchanged))
        || Enumerable.Range(0, Math.Max(0, path.Count - 1)).Reverse().Where(i => path[i].InCloseUp).DistinctBy(i => path[i].Lines[0])
            .Any(i => PressesBack(path, i, redoUnchanged));

    /// <summary>
    /// Whether pressing on what the path's move at <paramref name="wrong"/> pressed (the thing it tapped, or its
    /// close-up's controls, the same one first while it takes a press), up to <see cref="MaxPresses"/> presses, brings
    /// back a state the path passed through before it (of the whole stage, but for the hand; of the close-up alone,
    /// where the move pressed in one), as a player who pressed one wrong button fills the row until it is judged and
    /// starts again; and then whether the solution's steps, from where the path stood in that state, reach the clear.
    /// </summary>
    private bool PressesBack(List<ExploreMove> path, int wrong, bool redoUnchanged)
    {
        var move = path[wrong];
        if (move.Lines.LastOrDefault(l => l.StartsWith("tap ", StringComparison.Ordinal)) is not { } tap || Replay(path) is not { } session)
        {
            return false;
        }

        var closeUp = move.InCloseUp ? CloseUpOpenedBy(session, move) : null;
        if ((move.InCloseUp && closeUp is null) || KeysAlong(path[..(wrong + 1)], closeUp) is not { } passed)
        {
            return false;
        }

        // A close-up never opened before the wrong press is compared as it shows once opened (a puzzle tags itself then).
        if (closeUp is not null && Replay(path[..wrong]) is { } unpressed && Play(unpressed, new ExploreMove(move.Lines[0], [move.Lines[0], "wait 1"])))
        {
            passed[PressedKey(unpressed, closeUp)] = wrong;
        }

        List<ExploreMove> pressed = [.. path];
        for (var n = 0; n < MaxPresses; n++)
        {
            var before = Key(session);
            var took = false;
            foreach (var press in Presses(session, move, tap))
            {
                if (session.CanBegin(press) && Play(session, press) && session.IsAlive && !session.IsCleared && Key(session) != before)
                {
                    pressed.Add(press);
                    took = true;
                    break;
                }

                if (Key(session) != before && Replay(pressed) is { } again)
                {
                    session = again;
                }
            }

            if (!took)
            {
                return false;
            }

            // What the path did after the wrong press (a door tapped open) stays done.
            if (passed.TryGetValue(PressedKey(session, closeUp), out var at))
            {
                return Finish(pressed, _solution.Steps, skipDone: true, doneBy: [.. path[..at], .. path[(wrong + 1)..]], redoUnchanged).Failed is null;
            }
        }

        return false;
    }

    /// <summary>What a player presses on with: the thing the move tapped, or each control of the close-up it pressed in, that one first.</summary>
    private List<ExploreMove> Presses(ExploreSession session, ExploreMove move, string tap)
    {
        if (!move.InCloseUp)
        {
            return [new ExploreMove(tap, [tap])];
        }

        var opener = move.Lines[0];
        return [.. MoveFinder.Find(session, GlobalStage, [], withUses: false, withSkips: false, withPuzzleControls: true)
            .Where(m => m.InCloseUp && m.Lines[0] == opener)
            .OrderBy(m => m.Lines.Contains(tap) ? 0 : 1)];
    }

    /// <summary>The path of the close-up a move opens (its first tap's thing's), found in the game.</summary>
    private static string? CloseUpOpenedBy(ExploreSession session, ExploreMove move)
    {
        session.Game.MakeCurrent();
        return session.Game.Find(move.Lines[0]["tap ".Length..])?.GetComponent<Obj_Popup>()?.m_UI_Popup_Base?.Object.Path;
    }

    private string PressedKey(ExploreSession session, string? closeUp) =>
        closeUp is null ? _key!.Of(session, withHand: false) : _key!.OfCloseUp(session, closeUp);

    /// <summary>
    /// For each state the path passes through before its end (the stage's but for the hand, or the close-up's), how
    /// many of its moves reach it (the most, where one comes twice).
    /// </summary>
    private Dictionary<string, int>? KeysAlong(List<ExploreMove> path, string? closeUp)
    {
        if (Begin() is not { } session)
        {
            return null;
        }

        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var j = 0; j < path.Count; j++)
        {
            keys[PressedKey(session, closeUp)] = j;
            if (!Play(session, path[j]))
            {
                return null;
            }
        }

        return keys;
    }

    /// <summary>Whether the counting thing, tapped once more and again up to <see cref="MaxTurns"/>, lets the solution reach the clear.</summary>
    private bool TurnsRound(List<ExploreMove> path, ExploreMove counter)
    {
        List<ExploreMove> turned = [.. path];
        for (var n = 0; n < MaxTurns; n++)
        {
            turned.Add(counter);
            if (Replay(turned) is null)
            {
                return false;
            }

            if (Finish(turned, _solution.Steps, skipDone: true).Failed is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether tapping up to depth things in reach, one after another, lets the solution reach the clear.</summary>
    private bool LooksRound(List<ExploreMove> path, int depth, Func<bool> mayTapAnother)
    {
        if (Replay(path) is not { } here)
        {
            return false;
        }

        foreach (var tap in MoveFinder.Find(here, GlobalStage, [], withUses: false, withSkips: _skips).Where(MoveFinder.IsTaking).ToList())
        {
            if (!mayTapAnother())
            {
                return false;
            }

            List<ExploreMove> tapped = [.. path, tap];
            if (Finish(tapped, _solution.Steps, skipDone: true).Failed is null || (depth > 1 && LooksRound(tapped, depth - 1, mayTapAnother)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Plays the steps from the path's state: Failed is null when they reach the clear, else the steps that could not be
    /// done; FirstLeft the first step not skipped; Played the path with what was done.
    /// </summary>
    /// <param name="doneBy">The moves whose steps count as done, when they are not the path's (the path went on past a state it came back to).</param>
    /// <param name="redoUnchanged">Whether the path's taps that changed nothing on a thing the solution taps once count as none of its taps.</param>
    private (List<string>? Failed, int FirstLeft, List<ExploreMove> Played) Finish(
        List<ExploreMove> path, IReadOnlyList<ExploreMove> steps, bool skipDone, IReadOnlyList<ExploreMove>? doneBy = null, bool redoUnchanged = false)
    {
        if (ReplayNotingRefusals(path, doneBy, redoUnchanged) is not ({ } session, { } refused))
        {
            return (["the path to this state does not replay"], 0, path);
        }

        var done = (doneBy ?? path).Select(MoveFinder.Normal).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        foreach (var (normal, times) in refused)
        {
            if (done.TryGetValue(normal, out var counted))
            {
                done[normal] = Math.Max(0, counted - times);
            }
        }

        var accepted = new List<ExploreMove>(path);
        var failed = new List<string>();
        var firstLeft = -1;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (skipDone && done.TryGetValue(MoveFinder.Normal(step), out var times) && times > 0)
            {
                done[MoveFinder.Normal(step)] = times - 1;
                continue;
            }

            firstLeft = firstLeft < 0 ? i : firstLeft;
            TravelTo(session, step, accepted);
            var before = Key(session);

            // A move is kept when it played and the stage goes on; otherwise the state before it comes back.
            bool Keep(ExploreMove move, bool needsChange)
            {
                if (session.CanBegin(move) && Play(session, move) && (session.IsCleared || (session.IsAlive && (!needsChange || Key(session) != before))))
                {
                    accepted.Add(move);
                    return true;
                }

                if (!session.IsAlive || Key(session) != before)
                {
                    session = Replay(accepted) ?? session;
                }

                return false;
            }

            if (Keep(step, needsChange: false))
            {
                if (session.IsCleared)
                {
                    return (null, i, accepted);
                }

                continue;
            }

            // Done as far as the state allows, passing over what the path did already (ivy cut with shears in hand).
            if ((MoveFinder.PuzzleShortcut(session, step, _skips) is { } skip && Keep(skip, needsChange: false))
                || Keep(step with { Label = $"{step.Label}, as far as it goes", PassesOverFailures = true }, needsChange: true))
            {
                continue;
            }

            failed.Add(step.Label);
        }

        return (failed, Math.Max(0, firstLeft), accepted);
    }

    /// <summary>
    /// The path replayed, with how many of its taps stand for none of the solution's: taps on things the solution taps
    /// several times in a row that left the state as it was (a locked door tapped before its key), whose solution taps
    /// are all still to make (unlock, open, go through); where the path's moves are the done ones, every tap on a thing
    /// the solution taps once that the path tapped back to how it was before its first tap (a cabinet opened and shut
    /// again); and, with <paramref name="redoUnchanged"/>, taps on such a thing that left the state as it was (a carpet
    /// tapped before the knife that lifts it). The solution must make those taps again. Null when the path does not replay.
    /// </summary>
    /// <param name="doneBy">The moves of the path that count as done, where not all (a row pressed on repeats the path's taps); only theirs are noted.</param>
    private (ExploreSession Session, Dictionary<string, int> Refused)? ReplayNotingRefusals(List<ExploreMove> path, IReadOnlyList<ExploreMove>? doneBy, bool redoUnchanged)
    {
        if (Begin() is not { } session)
        {
            return null;
        }

        _counterTaps ??= Counters().Select(MoveFinder.Normal).ToHashSet(StringComparer.Ordinal);
        _onceTaps ??= _solution.Steps.Where(IsOneTap).Select(MoveFinder.Normal).Where(n => !_counterTaps.Contains(n) && _solution.Steps.Count(s => MoveFinder.Normal(s) == n) == 1)
            .ToHashSet(StringComparer.Ordinal);

        // Only a thing the path taps twice or more can be tapped back, so only those are looked at (a look walks the whole scene).
        var counted = doneBy?.ToHashSet(ReferenceEqualityComparer.Instance);
        var retapped = counted is null
            ? path.Where(IsOneTap).Select(MoveFinder.Normal).Where(_onceTaps.Contains).GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet(StringComparer.Ordinal)
            : [];
        var firstLooks = new Dictionary<string, (string Thing, string Look)>(StringComparer.Ordinal);
        var taps = new Dictionary<string, int>(StringComparer.Ordinal);
        var refused = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var move in path)
        {
            var normal = MoveFinder.Normal(move);
            var noted = counted is null || counted.Contains(move);
            var before = noted && (_counterTaps.Contains(normal) || (redoUnchanged && _onceTaps.Contains(normal) && IsOneTap(move))) ? Key(session) : null;
            if (retapped.Contains(normal) && !firstLooks.ContainsKey(normal))
            {
                session.Game.MakeCurrent();
                if (session.Game.Find(move.Lines[0]["tap ".Length..])?.Path is { } thing)
                {
                    firstLooks[normal] = (thing, _key!.OfCloseUp(session, thing));
                }
            }

            if (!Play(session, move))
            {
                return null;
            }

            if (before is not null && Key(session) == before)
            {
                refused[normal] = refused.GetValueOrDefault(normal) + 1;
            }

            if (firstLooks.TryGetValue(normal, out var first))
            {
                taps[normal] = taps.GetValueOrDefault(normal) + 1;
                if (taps[normal] > 1 && _key!.OfCloseUp(session, first.Thing) == first.Look)
                {
                    refused[normal] = taps[normal];
                }
            }
        }

        return (session, refused);
    }

    /// <summary>A move of one tap, and at most a wait after it.</summary>
    private static bool IsOneTap(ExploreMove move) => HasOneTap(move) && move.Lines[0].StartsWith("tap ", StringComparison.Ordinal);

    /// <summary>A move of two lines at most, one of them a tap (an item used on a thing, or a tap and its wait).</summary>
    private static bool HasOneTap(ExploreMove move) =>
        move.Lines.Count <= 2 && move.Lines.Count(l => l.StartsWith("tap ", StringComparison.Ordinal)) == 1;

    private HashSet<string>? _counterTaps;

    private HashSet<string>? _onceTaps;

    /// <summary>How many taps more a counting thing is tried with before it is given up: more than a round of any stage's counters.</summary>
    private const int MaxTurns = 12;

    /// <summary>How many presses a row pressed wrong is pressed on with at most: more than the longest row (stage 5's board of sixteen tiles).</summary>
    private const int MaxPresses = 20;

    /// <summary>The solution's steps that tap one thing and that come twice or more in a row: things that count taps.</summary>
    private IEnumerable<ExploreMove> Counters() =>
        _solution.Steps.Where((step, i) => HasOneTap(step)
            && ((i > 0 && MoveFinder.Normal(_solution.Steps[i - 1]) == MoveFinder.Normal(step))
                || (i + 1 < _solution.Steps.Count && MoveFinder.Normal(_solution.Steps[i + 1]) == MoveFinder.Normal(step))))
            .DistinctBy(MoveFinder.Normal);

    private List<Walkthrough>? _clearing;

    /// <summary>The walkthroughs other than the solution whose steps, played in long frames, reach the clear.</summary>
    private List<Walkthrough> Clearing() =>
        _clearing ??= [.. _walkthroughs.Where(w => w != _solution && Replay([.. w.Steps]) is { IsCleared: true })];

    /// <summary>Walks to the room a step is played in, as a player walks before doing it.</summary>
    private void TravelTo(ExploreSession session, ExploreMove step, List<ExploreMove> accepted)
    {
        if (!session.CanBegin(step) && MoveFinder.WalkTo(session, MoveFinder.RoomOf(session, step)) is { } walk && Play(session, walk))
        {
            accepted.Add(walk);
        }
    }

    /// <summary>The path with every move left out that the state it reaches does not need to stay what it is, within the time allowed.</summary>
    private List<ExploreMove> Shrink(List<ExploreMove> path, Func<List<ExploreMove>, bool> stays)
    {
        var clock = Stopwatch.StartNew();
        var shrunk = new List<ExploreMove>(path);
        for (var i = shrunk.Count - 1; i >= 0 && clock.Elapsed.TotalSeconds < _options.ShrinkSeconds; i--)
        {
            List<ExploreMove> shorter = [.. shrunk.Take(i), .. shrunk.Skip(i + 1)];
            if (Replay(shorter) is { IsAlive: true } && stays(shorter))
            {
                shrunk = shorter;
            }
        }

        return shrunk;
    }

    private string Script(List<ExploreMove> path, string source, bool needsCoins)
    {
        var text = new StringBuilder();
        text.Append(needsCoins ? "# A state the explorer reached (" : "# A dead end the explorer reached (").Append(source)
            .Append(needsCoins ? "): only a puzzle's skip, bought with coins, leads on to the clear.\n" : "): no way to the clear is left.\n");
        foreach (var line in _start)
        {
            text.Append(line).Append('\n');
        }

        // Played again to write what each move carried out: a move done as far as it goes passed over some of its lines.
        var session = Begin();
        foreach (var move in path)
        {
            var carriedOut = new List<string>();
            if (session?.Play(move, carriedOut) is not true)
            {
                carriedOut = [.. move.Lines];
            }

            text.Append("# ").Append(move.Label).Append('\n');
            foreach (var line in carriedOut)
            {
                text.Append(line).Append('\n');
            }

            text.Append("settle\n");
        }

        return text.ToString();
    }

    private static string Describe((IReadOnlyList<string> Bag, string? Hand) held) =>
        (held.Bag.Count == 0 ? "an empty bag" : string.Join(", ", held.Bag)) + (held.Hand is null ? "" : $", {held.Hand} in hand");

    private ExploreSession? Begin() => ExploreSession.Begin(_factory, _start, _options.Seed);

    private ExploreSession? Replay(List<ExploreMove> path)
    {
        var session = Begin();
        if (session is null)
        {
            return null;
        }

        foreach (var move in path)
        {
            if (!Play(session, move))
            {
                return null;
            }
        }

        return session;
    }

    /// <summary>With EXPLORE_TRACE=1 every move is written to the error stream, with its time, its frames and what it left.</summary>
    private static readonly bool Trace = Environment.GetEnvironmentVariable("EXPLORE_TRACE") == "1";

    private bool Play(ExploreSession session, ExploreMove move)
    {
        _moves++;
        var started = Stopwatch.GetTimestamp();
        var frames = session.Frames;
        var played = session.Play(move);
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (Trace)
        {
            session.Game.MakeCurrent();
            Console.Error.WriteLine($"  {took:0}ms {session.Frames - frames}f {(played ? "ok  " : "FAIL")} {move.Label} -> room {ChangeRoom.Shared?.Get_RoomNum()}, {Describe(session.Held())}{(session.LastFailure is { } why ? " : " + why : "")}");
        }

        _errors.AddRange(session.Errors);
        session.Errors.Clear();
        _bagPeak = Math.Max(_bagPeak, session.Held().Bag.Count);
        return played;
    }

    private string Key(ExploreSession session) => _key!.Of(session);
}
