using System.Globalization;
using System.Text;

namespace RoomEscape.Play;

/// <summary>A state from which no way to the clear was found: the script that reaches it, what the player held, what was left to do.</summary>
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
    public bool ReachedClear => ClearDepth > 0;

    public bool Passed => ReachedClear && DeadEnds.Count == 0 && Errors.Count == 0;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"stage {Chapter}-{Stage}: {States} states, {Moves} moves{(Exhaustive ? ", exhaustive" : "")}, " +
        $"{(ReachedClear ? $"clear reached in {ClearDepth} moves" : "clear NOT reached")}, " +
        $"{Completed}/{Adversarial} adversarial states completed, bag peak {BagPeak}, {DeadEnds.Count} dead ends, " +
        $"{Errors.Count} error lines, {Time.TotalSeconds:0.0} s");

    public string Details()
    {
        var text = new StringBuilder(Summary).Append('\n');
        foreach (var error in Errors)
        {
            text.Append("  error: ").Append(error).Append('\n');
        }

        foreach (var dead in DeadEnds)
        {
            text.Append("\n  dead end (").Append(dead.Source).Append("), holding ").Append(dead.Holding).Append('\n');
            text.Append("  left to do: ").AppendJoin(" | ", dead.LeftToDo).Append('\n');
            foreach (var line in dead.Script.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                text.Append("    ").Append(line).Append('\n');
            }
        }

        return text.ToString();
    }
}
