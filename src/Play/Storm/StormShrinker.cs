using System.Diagnostics;

namespace RoomEscape.Play;

/// <summary>
/// Cuts a failing storm down to a short sequence that still fails the same way. The actions after the fault go; then,
/// while the budget allows, ever smaller runs of the actions before it; then each remaining action in turn becomes a
/// plain wait of the same length (most actions only pass time for what follows), waits side by side become one, and
/// removal is tried once more. The action where the fault showed is always kept. A time and a count of replays bound it.
/// </summary>
public sealed class StormShrinker
{
    private readonly StormPlayer _player;
    private readonly TimeSpan _budget;
    private readonly int _replays;

    public StormShrinker(StormPlayer player, TimeSpan budget, int replays)
    {
        _player = player;
        _budget = budget;
        _replays = replays;
    }

    public IReadOnlyList<StormAction> Shrink(StormStart start, int seed, IReadOnlyList<StormAction> actions, StormFault fault)
    {
        ArgumentNullException.ThrowIfNull(actions);
        ArgumentNullException.ThrowIfNull(fault);
        var clock = Stopwatch.StartNew();
        var failing = actions[fault.Action];
        var replays = 0;
        bool StillFails(List<StormAction> kept)
        {
            replays++;
            return _player.Replay(start, seed, [.. kept, failing]) is { } found && found.IsSameAs(fault) && found.Action == kept.Count;
        }

        bool WithinBudget() => clock.Elapsed < _budget && replays < _replays;

        var before = actions.Take(fault.Action).ToList();
        before = Remove(before, StillFails, WithinBudget);
        before = Simplify(before, StillFails, WithinBudget);
        before = Merge(before);
        before = Remove(before, StillFails, WithinBudget);
        return [.. before, failing];
    }

    /// <summary>Drops runs of actions, halving the run until single actions, as long as the fault stays.</summary>
    private static List<StormAction> Remove(List<StormAction> before, Func<List<StormAction>, bool> stillFails, Func<bool> withinBudget)
    {
        var chunks = 2;
        while (before.Count > 0 && withinBudget())
        {
            var size = (int)Math.Ceiling(before.Count / (double)chunks);
            var cut = false;
            for (var at = before.Count - size; at > -size && withinBudget(); at -= size)
            {
                var from = Math.Max(0, at);
                var candidate = before.Take(from).Concat(before.Skip(at + size)).ToList();
                if (stillFails(candidate))
                {
                    before = candidate;
                    cut = true;
                }
            }

            if (cut)
            {
                chunks = Math.Max(2, chunks - 1);
            }
            else if (size == 1)
            {
                break;
            }
            else
            {
                chunks = Math.Min(before.Count, chunks * 2);
            }
        }

        return before;
    }

    private static List<StormAction> Simplify(List<StormAction> before, Func<List<StormAction>, bool> stillFails, Func<bool> withinBudget)
    {
        for (var i = before.Count - 1; i >= 0 && withinBudget(); i--)
        {
            if (before[i].IsCheck || IsWait(before[i]))
            {
                continue;
            }

            var candidate = new List<StormAction>(before) { [i] = WaitLike(before[i]) };
            if (stillFails(candidate))
            {
                before = candidate;
            }
        }

        return before;
    }

    /// <summary>Waits side by side become one; they step the same frames.</summary>
    private static List<StormAction> Merge(List<StormAction> before)
    {
        var merged = new List<StormAction>(before.Count);
        foreach (var action in before)
        {
            if (merged.Count > 0 && IsWait(action) && IsWait(merged[^1]))
            {
                merged[^1] = StormAction.Of("wait", [.. merged[^1].Frames, .. action.Frames]);
            }
            else
            {
                merged.Add(action);
            }
        }

        return merged;
    }

    private static bool IsWait(StormAction action) =>
        !action.IsCheck && action.Lines.Count == 0 && action.Frames.Count > 0 && action.Frames.All(f => f.IsSteady && f.Inputs.Count == 0);

    private static StormAction WaitLike(StormAction action)
    {
        var seconds = action.Frames.Sum(f => f.Seconds);
        var frames = Math.Max(1, (int)Math.Round(seconds / PlayDriver.FrameTime));
        return StormAction.Of("wait", Enumerable.Repeat(new StormFrame(PlayDriver.FrameTime, []), frames).ToList());
    }
}
