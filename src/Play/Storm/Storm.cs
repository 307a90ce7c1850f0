using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace RoomEscape.Play;

/// <summary>How big a storm is.</summary>
public sealed record StormOptions
{
    public int Seeds { get; init; } = 200;

    public int FirstSeed { get; init; } = 1;

    public int Actions { get; init; } = 500;

    /// <summary>A soft-lock check after every this many actions, and one at the end.</summary>
    public int Checkpoint { get; init; } = 100;

    /// <summary>How long the shrinking of one fault may take; a test sets <see cref="NoTimeLimit"/>, so that the replays alone bound it.</summary>
    public TimeSpan ShrinkBudget { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How many replays the shrinking of one fault may make.</summary>
    public int ShrinkReplays { get; init; } = 1000;

    public static readonly TimeSpan NoTimeLimit = TimeSpan.MaxValue;

    /// <summary>Distinct faults shrunk and printed; further ones are only counted.</summary>
    public int MaxReported { get; init; } = 3;

    public int Parallelism { get; init; } = Environment.ProcessorCount;
}

/// <summary>A fault the storm found, with the shortest script it found that plays it again.</summary>
public sealed record StormFinding(int Seed, StormFault Fault, string Reproduction);

/// <summary>
/// What one storm did and found; <paramref name="CutStarts"/> counts the seeds whose walkthrough prefix ended early,
/// before a line that did not hold under the seed.
/// </summary>
public sealed record StormReport(string Start, int Seeds, long Actions, long Frames, int Quits, int CutStarts, int FailedSeeds, TimeSpan Wall, IReadOnlyList<StormFinding> Findings)
{
    public bool Passed => FailedSeeds == 0;

    public string Summary =>
        string.Create(CultureInfo.InvariantCulture, $"storm over {Start}: {Seeds} seeds, {Actions} actions, {Frames} frames, {Quits} quits (the game started again), {CutStarts} starts ended early, {FailedSeeds} faults, {Wall.TotalSeconds:0.0} s");
}

/// <summary>Lets one monkey per seed loose on fresh games, in parallel, and shrinks what they find.</summary>
public static class Storm
{
    public static StormReport Run(Func<IPlayGame> gameFactory, StormStart start, StormOptions options)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(options);
        var clock = Stopwatch.StartNew();
        var player = new StormPlayer(gameFactory);
        var results = new ConcurrentBag<StormRunResult>();
        Parallel.For(
            0,
            options.Seeds,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Parallelism) },
            i => results.Add(player.Run(start, options.FirstSeed + i, options.Actions, options.Checkpoint)));

        var ordered = results.OrderBy(r => r.Seed).ToList();
        var failed = ordered.Where(r => r.Fault is not null).ToList();
        var findings = new List<StormFinding>();
        var shrinker = new StormShrinker(player, options.ShrinkBudget, options.ShrinkReplays);
        foreach (var run in failed)
        {
            var fault = run.Fault!;
            if (findings.Count >= options.MaxReported || findings.Any(f => f.Fault.IsSameAs(fault)))
            {
                continue;
            }

            if (fault.Action == StormFault.DuringStart)
            {
                var during = $"Found by the storm over {Over(start, run)}, seed {run.Seed}, while its start played.\n{fault.Kind}: {fault.Message.Split('\n')[0]}";
                findings.Add(new StormFinding(run.Seed, fault, StormScript.Write(run.Start, run.Seed, [], fault, during)));
                continue;
            }

            var shrunk = shrinker.Shrink(run.Start, run.Seed, run.Actions, fault);
            var confirmed = player.Replay(run.Start, run.Seed, shrunk) ?? fault;
            var heading = $"Found by the storm over {Over(start, run)}, seed {run.Seed}, after action {fault.Action + 1} of {run.Actions.Count}; "
                          + $"shrunk to {shrunk.Count} action(s).\n{confirmed.Kind}: {confirmed.Message.Split('\n')[0]}";
            findings.Add(new StormFinding(run.Seed, confirmed, StormScript.Write(run.Start, run.Seed, shrunk, confirmed, heading)));
        }

        return new StormReport(
            start.Name,
            options.Seeds,
            ordered.Sum(r => (long)r.Actions.Count),
            ordered.Sum(r => r.Frames),
            ordered.Sum(r => r.Quits),
            ordered.Count(r => r.Fault?.Action != StormFault.DuringStart && r.Start.Lines.Count < start.For(r.Seed).Lines.Count),
            failed.Count,
            clock.Elapsed,
            findings);
    }

    /// <summary>The start as the seed played it, within the storm's start when the seed chose its own.</summary>
    private static string Over(StormStart start, StormRunResult run) =>
        run.Start.Name == start.Name ? start.Name : $"{start.Name}: {run.Start.Name}";
}
