using System.Globalization;
using System.Text;

namespace RoomEscape.Play;

/// <summary>
/// A state from which no way to the clear was found (or, among those that need coins, none but through a puzzle's skip
/// bought with them): the script that reaches it, what the player held, what was left to do.
/// </summary>
public sealed record DeadEnd(string Source, string Script, string Holding, IReadOnlyList<string> LeftToDo);

/// <summary>What the explorer did on one stage and what it found.</summary>
public sealed record ExploreReport(
    int Chapter,
    int Stage,
    int States,
    long Moves,
    bool Exhaustive,
    int ClearDepth,
    int Adversarial,
    int Completed,
    int BagPeak,
    IReadOnlyList<DeadEnd> DeadEnds,
    IReadOnlyList<string> Errors,
    TimeSpan Time)
{
    /// <summary>Adversarial states that only a puzzle's skip bought with coins finished, counted among <see cref="Adversarial"/>.</summary>
    public int OnlyWithCoins { get; init; }

    /// <summary>Up to a few of the states that only coins finish, written out as dead ends are.</summary>
    public IReadOnlyList<DeadEnd> NeedsCoins { get; init; } = [];

    public bool ReachedClear => ClearDepth > 0;

    public bool Passed => ReachedClear && DeadEnds.Count == 0 && Errors.Count == 0;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"stage {Chapter}-{Stage}: {States} states, {Moves} moves{(Exhaustive ? ", exhaustive" : "")}, " +
        $"{(ReachedClear ? $"clear reached in {ClearDepth} moves" : "clear NOT reached")}, " +
        $"{Completed}/{Adversarial} adversarial states completed, {OnlyWithCoins} only with coins, bag peak {BagPeak}, {DeadEnds.Count} dead ends, " +
        $"{Errors.Count} error lines, {Time.TotalSeconds:0.0} s");

    public string Details()
    {
        var text = new StringBuilder(Summary).Append('\n');
        foreach (var error in Errors)
        {
            text.Append("  error: ").Append(error).Append('\n');
        }

        foreach (var (kind, states) in new[] { ("dead end", DeadEnds), ("needs coins", NeedsCoins) })
        {
            foreach (var state in states)
            {
                text.Append("\n  ").Append(kind).Append(" (").Append(state.Source).Append("), holding ").Append(state.Holding).Append('\n');
                text.Append(states == DeadEnds ? "  left to do: " : "  left to do without coins: ").AppendJoin(" | ", state.LeftToDo).Append('\n');
                foreach (var line in state.Script.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    text.Append("    ").Append(line).Append('\n');
                }
            }
        }

        return text.ToString();
    }
}
