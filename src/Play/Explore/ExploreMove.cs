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

    /// <summary>Whether a line that cannot be carried out is passed over rather than ending the move.</summary>
    public bool PassesOverFailures { get; init; }

    public override string ToString() => Label;
}
