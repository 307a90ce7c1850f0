namespace RoomEscape.Play;

/// <summary>
/// A walkthrough cut into moves: its start (the lines up to and including `start`), then one move for each stretch of
/// lines between two moments at rest (no close-up, bag or item display open, the input lock free). Expectations are
/// left out, since a move is played from states its author did not foresee; a move that only takes an item into the
/// hand is joined to the tap that uses it.
/// </summary>
public sealed record Walkthrough(string Name, IReadOnlyList<string> Start, IReadOnlyList<ExploreMove> Steps)
{
    private static readonly HashSet<string> StartVerbs = new(StringComparer.Ordinal) { "seed", "set", "permissions", "start" };

    /// <summary>Plays the script once to find where it rests; null when it is not a script that starts this stage.</summary>
    public static Walkthrough? Cut(Func<IPlayGame> factory, string name, string text, int chapter, int stage)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var lines = ScriptParser.Parse(name, text);
        var startAt = -1;
        for (var i = 0; i < lines.Count && StartVerbs.Contains(lines[i].Verb); i++)
        {
            if (lines[i].Verb == "start")
            {
                startAt = lines[i].Words.SequenceEqual(["start", chapter.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.ToString(System.Globalization.CultureInfo.InvariantCulture)]) ? i : -2;
                break;
            }
        }

        if (startAt < 0)
        {
            return null;
        }

        var start = lines.Take(startAt + 1).Select(Plain).ToList();
        // Cut at the steady frame the walkthrough was written at, so that its timed puzzles play as written.
        var session = ExploreSession.Begin(factory, start, seed: 1, steady: true);
        if (session is null)
        {
            return null;
        }

        var steps = new List<ExploreMove>();
        var current = new List<string>();
        foreach (var line in lines.Skip(startAt + 1))
        {
            if (line.Verb == "expect")
            {
                continue;
            }

            if (line.Verb == "start")
            {
                // A second start plays another run of the stage; a move of this one ends there.
                break;
            }

            current.Add(Plain(line));
            if (!session.RunLine(line))
            {
                // Played in long frames, a tap can come while the game still holds taps off; a player waits and taps again.
                Settling.Settle(session.Driver);
                current.Insert(current.Count - 1, "settle");
                if (!session.RunLine(line))
                {
                    break;
                }
            }

            if (line.Verb == "use")
            {
                // The hand is ready for its tap once the bag has closed and room taps are on again.
                current.Add("wait 0.5");
            }

            if (session.IsAtRest)
            {
                Close(steps, current);
            }
        }

        Close(steps, current);
        return new Walkthrough(name, start, steps);
    }

    private static string Plain(ScriptLine line) => string.Join(' ', line.Words);

    private static void Close(List<ExploreMove> steps, List<string> lines)
    {
        if (lines.Count == 0)
        {
            return;
        }

        var verbs = lines.Select(l => l.Split(' ', 2)[0]).ToList();
        if (verbs.All(v => v is "wait" or "settle") && steps.Count > 0)
        {
            var last = steps[^1];
            steps[^1] = last with { Lines = [.. last.Lines, .. lines] };
        }
        else if (verbs.All(v => v is "use" or "wait" or "settle"))
        {
            // Held, not yet used: the tap that uses it belongs to the same move.
            return;
        }
        else
        {
            steps.Add(new ExploreMove(string.Join("; ", lines.Where(l => !l.StartsWith("wait", StringComparison.Ordinal) && l != "settle")), [.. lines]) { IsSolutionStep = true });
        }

        lines.Clear();
    }
}
