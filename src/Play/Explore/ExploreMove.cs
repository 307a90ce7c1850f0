namespace RoomEscape.Play;

/// <summary>
/// A whole interaction with one thing, at a player's grain, as the script lines that play it: a tap (what it gives
/// taken), a held item used on a thing, a close-up opened, one thing done in it and closed, a combination, a
/// dismantling, a puzzle solved by the steps a walkthrough plays for it.
/// </summary>
public sealed record ExploreMove(string Label, IReadOnlyList<string> Lines)
{
    /// <summary>A step of the stage's own solution, played in its order by a completion.</summary>
    public bool IsSolutionStep { get; init; }

    /// <summary>A press of one of a close-up's controls, or a held item used on one of its things.</summary>
    public bool InCloseUp { get; init; }

    /// <summary>A press of a close-up's control that is no room object: a button, a key of a keypad.</summary>
    public bool PressesButton { get; init; }

    /// <summary>Whether a line that cannot be carried out is passed over rather than ending the move.</summary>
    public bool PassesOverFailures { get; init; }

    /// <summary>
    /// Whether the move is timed to the frame: it waits for something to come (a mole up, an arrow in its window)
    /// and answers it, or waits a time no long frame divides. It plays at the steady frame its walkthrough was
    /// written at, since a long frame would answer late.
    /// </summary>
    public bool IsTimed => Lines.Count(l => l.StartsWith("await ", StringComparison.Ordinal)) > 1
        || Lines.Any(l => l.StartsWith("wait ", StringComparison.Ordinal) && !IsWholeLongFrames(l[5..]));

    private static bool IsWholeLongFrames(string seconds)
    {
        if (!double.TryParse(seconds, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        var frames = value / Settling.Frame;
        return Math.Abs(frames - Math.Round(frames)) < 1e-6;
    }

    public override string ToString() => Label;
}
