using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests.Look;

/// <summary>The kinds of fault a player sees on the stage's screen; each names its entries in the list of open faults.</summary>
internal enum LookKind
{
    /// <summary>A close-up's picture painted outside the close-up's frame, or under its close button.</summary>
    OutsideFrame,

    /// <summary>A room's picture a player needs to see, under the interface's buttons in one of the room's views.</summary>
    UnderButtons,

    /// <summary>More than one close button on the screen at once.</summary>
    TwoCloseButtons,

    /// <summary>A tap that changes the game but nothing drawn where the tapped thing is.</summary>
    UnseenChange,

    /// <summary>A tap after which the tapped thing is gone, nothing drawn in its place and nothing taken.</summary>
    Vanishes,
}

/// <summary>One picture, fill or text as the screen shows it: where it paints, in screen pixels, and how it looks there.</summary>
/// <param name="Path">The object that draws it.</param>
/// <param name="Sprite">Its picture's name, if it is a picture.</param>
/// <param name="Box">Where it paints (<see cref="DrawnExtent"/>).</param>
/// <param name="Look">Everything that shows of it: its drawing (by the drawing's content, so two names of one drawing look the same), place, turn, colour, fill, text.</param>
/// <param name="Solid">Whether it hides what lies under it: a picture drawn solid and opaque.</param>
internal readonly record struct Drawn(string Path, string? Sprite, Rect Box, string Look, bool Solid = false)
{
    public string Named => Sprite is null ? $"'{Path}'" : $"'{Path}' ({Sprite})";
}

/// <summary>The checks over what a frame draws, each one kind of fault; the stage walk hands them its frames.</summary>
internal static class LookChecks
{
    public static readonly HashSet<string> CloseButtonPictures = new(StringComparer.Ordinal) { "popup_close" };

    /// <summary>A picture may reach this far past its frame's painted edge (a frame's outline, a shadow's blur).</summary>
    public const float Slack = 4f;

    /// <summary>More of a picture than this under the buttons and a player misses it.</summary>
    public const float MostlyCovered = 0.25f;

    /// <summary>A button sunk this far into a large picture hides a part a player looks for, however large the rest.</summary>
    public const float ButtonSunk = 0.5f;

    /// <summary>A part of a backdrop that paints between these shares of the screen is a thing of the room, not its wall or a speck of it.</summary>
    public const float SmallestThing = 0.002f;

    public const float LargestThing = 0.06f;

    /// <summary>A close button over this much of its area of a close-up's thing hides it.</summary>
    public const float UnderClose = 0.15f;

    /// <summary>A picture that paints this much of the screen is the room itself (its walls, floor, backdrop).</summary>
    public const float Backdrop = 0.3f;

    /// <summary>
    /// A close-up's pictures that paint outside its frame, and those of its things (not its backdrop, which fills the
    /// frame) that its close button covers.
    /// </summary>
    public static IEnumerable<(LookKind Kind, string Where)> OutsideFrame(string popup, Rect frame, Rect? closeButton, IEnumerable<Drawn> pictures)
    {
        var inside = new Rect(frame.X - Slack, frame.Y - Slack, frame.Width + (2 * Slack), frame.Height + (2 * Slack));
        foreach (var p in pictures.Where(p => p.Box.Width > 0 && p.Box.Height > 0))
        {
            if (!(p.Box.X >= inside.X && p.Box.Y >= inside.Y && p.Box.XMax <= inside.XMax && p.Box.YMax <= inside.YMax))
            {
                yield return (LookKind.OutsideFrame, $"close-up {popup}: {p.Named} is drawn outside its frame");
            }
            else if (closeButton is { } close && p.Box.Width * p.Box.Height < Backdrop * frame.Width * frame.Height
                && Overlap(p.Box, close) > UnderClose * close.Width * close.Height)
            {
                yield return (LookKind.OutsideFrame, $"close-up {popup}: {p.Named} lies under its close button");
            }
        }
    }

    /// <summary>
    /// The room's pictures under the buttons in any of its views: each view is the screen shifted by how far the view
    /// moves from the one drawn (its first view, and each end it pans to).
    /// </summary>
    public static IEnumerable<(LookKind Kind, string Where)> UnderButtons(int room, IEnumerable<Drawn> pictures, IReadOnlyList<Rect> buttons, IReadOnlyList<Vector2> shifts, Vector2 screen)
    {
        foreach (var picture in pictures.Where(p => p.Box.Width * p.Box.Height < Backdrop * screen.X * screen.Y))
        {
            var area = Math.Max(1e-3f, picture.Box.Width * picture.Box.Height);
            foreach (var shift in shifts)
            {
                var box = picture.Box with { X = picture.Box.X + shift.X, Y = picture.Box.Y + shift.Y };
                var covered = buttons.Sum(b => Overlap(box, b));
                if (covered > MostlyCovered * area || buttons.Any(b => Overlap(box, b) > ButtonSunk * b.Width * b.Height))
                {
                    yield return (LookKind.UnderButtons, $"room {room}: {picture.Named} lies under the interface's buttons");
                    break;
                }
            }
        }
    }

    /// <summary>The close buttons a player sees among what is drawn, in drawing order: one that a solid picture drawn after it hides whole (a close-up's under the bag) is not seen.</summary>
    public static IEnumerable<(LookKind Kind, string Where)> CloseButtons(string open, IReadOnlyList<Drawn> drawn)
    {
        var seen = drawn.Select((d, i) => (d, i))
            .Where(c => c.d.Sprite is { } s && CloseButtonPictures.Contains(s) && !drawn.Skip(c.i + 1).Any(later => later.Solid && Holds(later.Box, c.d.Box)))
            .Select(c => c.d).ToList();
        if (seen.Count > 1)
        {
            yield return (LookKind.TwoCloseButtons, $"with {open} open, {seen.Count} close buttons show: {string.Join(", ", seen.Select(c => c.Named).Order(StringComparer.Ordinal))}");
        }
    }

    private static bool Holds(Rect outer, Rect inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    /// <summary>
    /// What a tap on a thing shows. Each object the tap changed that is drawn must look different where it is drawn;
    /// a tap that changed only what is not drawn (a lock undone, a tap area switched) must change what is drawn over
    /// the tapped thing's tap area. A thing whose pictures are all gone after the tap, with nothing new drawn where it
    /// was and nothing taken into the bag, vanished.
    /// </summary>
    /// <param name="target">The tapped thing's path.</param>
    /// <param name="area">Its tap area on the screen.</param>
    /// <param name="changedGame">Whether the tap changed anything of the game's objects (what they show or whether they take taps).</param>
    /// <param name="changed">The paths of the objects whose showing the tap changed (shown, hidden, another picture).</param>
    /// <param name="taken">Whether an item came into the bag.</param>
    public static IEnumerable<(LookKind Kind, string Where)> TapShows(string target, Rect? area, bool changedGame, IReadOnlySet<string> changed, bool taken, IReadOnlyList<Drawn> before, IReadOnlyList<Drawn> after)
    {
        if (!changedGame)
        {
            yield break;
        }

        var drawnChanged = changed.Where(path => before.Concat(after).Any(d => IsOwn(d.Path, path))).ToList();
        var unseen = drawnChanged.Where(path => !Differs(before, after, before.Concat(after).Where(d => IsOwn(d.Path, path)).Select(d => d.Box))).ToList();
        foreach (var path in unseen.Where(path => !unseen.Any(other => other != path && IsOwn(path, other))))
        {
            yield return (LookKind.UnseenChange, $"a tap on '{target}' changes '{path}' but not how it looks");
        }

        if (drawnChanged.Count == 0 && area is { } tapped && !Differs(before, after, [tapped]))
        {
            yield return (LookKind.UnseenChange, $"a tap on '{target}' changes the game but not what is drawn where it is");
        }

        var own = before.Where(d => IsOwn(d.Path, target)).Select(d => d.Box).ToList();
        if (!taken && own.Count > 0 && !after.Any(d => IsOwn(d.Path, target)) && !Over(after, own).Except(Over(before, own)).Any())
        {
            yield return (LookKind.Vanishes, $"a tap on '{target}' makes it vanish with nothing drawn in its place");
        }
    }

    private static bool Differs(IReadOnlyList<Drawn> before, IReadOnlyList<Drawn> after, IEnumerable<Rect> where)
    {
        var areas = where.ToList();
        return !Over(before, areas).SetEquals(Over(after, areas));
    }

    private static bool IsOwn(string path, string target) => path == target || path.StartsWith(target + "/", StringComparison.Ordinal);

    private static HashSet<(string, string)> Over(IReadOnlyList<Drawn> drawn, List<Rect> areas) =>
        [.. drawn.Where(d => areas.Any(a => Overlap(d.Box, a) > 0)).Select(d => (d.Path, d.Look))];

    public static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));
}
