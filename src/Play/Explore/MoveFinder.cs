using System.Text.RegularExpressions;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// The moves a player could make from a settled state: tap each thing a finger reaches in the room; use each held item
/// on each of them; open each close-up and press one of its controls (an unsolved puzzle's only when told: its
/// controls are its solution's, and a single press of one puts it out of the order its walkthrough solves it in), or
/// use a held item on one of its things, or skip its puzzle (when told a player has the coins for it), closing it again;
/// combine and dismantle as the stage's item records allow; and each step of the stage's own solution.
/// </summary>
internal static partial class MoveFinder
{
    public static List<ExploreMove> Find(
        ExploreSession session, int stage, IReadOnlyList<ExploreMove> solution, bool withUses = true, bool withSkips = true, bool withPuzzleControls = false)
    {
        var game = session.Game;
        game.MakeCurrent();
        var moves = new List<ExploreMove>(solution);
        var (bag, _) = session.Held();
        var targets = new List<SceneObject>();
        foreach (var tappable in Tappables.Find(game))
        {
            var target = tappable.Collider.Object;
            if (target.Layer != Layers.Default || target.GetComponent<Obj>() is null)
            {
                continue;
            }

            targets.Add(target);
            var tap = $"tap {Address(target)}";
            if (target.GetComponent<Obj_Popup>() is { m_UI_Popup_Base: { } popup })
            {
                moves.AddRange(PopupMoves(tap, popup, withUses ? bag : [], withSkips, withPuzzleControls));
            }
            else
            {
                moves.Add(new ExploreMove(tap, [tap]));
            }
        }

        if (withUses)
        {
            foreach (var item in bag)
            {
                moves.AddRange(targets.Select(t => new ExploreMove($"use {item} on {Address(t)}", [$"use {item}", "wait 0.5", $"tap {Address(t)}"])));
            }
        }

        moves.AddRange(ItemMoves(stage, bag));
        return moves;
    }

    /// <summary>
    /// Whether a move only takes things in (no held item used, combined or taken apart, no close-up's button pressed):
    /// what a greedy player does first.
    /// </summary>
    public static bool IsTaking(ExploreMove move) =>
        !move.IsSolutionStep && !move.PressesButton && move.Lines.All(l => !l.StartsWith("use ", StringComparison.Ordinal) && !l.StartsWith("combine ", StringComparison.Ordinal)
            && !l.StartsWith("dismantle ", StringComparison.Ordinal));

    private static readonly HashSet<string> Acts = new(StringComparer.Ordinal) { "tap", "use", "combine", "dismantle", "skip", "drag", "turn", "hold", "press", "answer" };

    /// <summary>
    /// What a move does, told apart from how it was written: its acts (taps, uses, combinations) with each target by
    /// its own name, so that a walkthrough's `tap tvdrawer_1` and the explorer's `tap /Stage_1/Room1/tvdrawer_1` are
    /// one act; waits, takes and closings are left out.
    /// </summary>
    public static string Normal(ExploreMove move)
    {
        ArgumentNullException.ThrowIfNull(move);
        var acts = new List<string>();
        foreach (var line in move.Lines)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0 && Acts.Contains(words[0]))
            {
                acts.Add(string.Join(' ', words.Select(w => w[(w.LastIndexOf('/') + 1)..])));
            }
        }

        return string.Join("; ", acts);
    }

    /// <summary>The room (1 to 4) of the thing a move first taps, found in the game; 0 when it names none or none in a room.</summary>
    public static int RoomOf(ExploreSession session, ExploreMove move)
    {
        var tap = move.Lines.FirstOrDefault(l => l.StartsWith("tap ", StringComparison.Ordinal));
        session.Game.MakeCurrent();
        return tap is not null && session.Game.Find(tap[4..]) is { } target && RoomInPath().Match(target.Path) is { Success: true } found
            ? found.Groups[1].Value[0] - '0'
            : 0;
    }

    /// <summary>
    /// The walk to a room through doors that stand open (a door back, or one on whose first taps were spent), the
    /// fewest first, as one move; null when the player is there already or no open way leads there.
    /// </summary>
    public static ExploreMove? WalkTo(ExploreSession session, int room)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Game.MakeCurrent();
        if (room <= 0 || ChangeRoom.Shared?.Get_RoomNum() is not { } here || here == room)
        {
            return null;
        }

        var doors = new List<Obj_Door>();
        foreach (var root in session.Game.Roots)
        {
            root.GetComponentsInChildren(doors);
        }

        var open = doors.Where(d => d.Object.ActiveInHierarchy && d.GetComponent<Collider2D>() is { IsHittable: true }
            && (d.direction == Obj_Door.Direction.Prev || (d.direction == Obj_Door.Direction.Next && d.m_isOpen && d.IsDoorOpen())))
            .Select(d => (From: RoomInPath().Match(d.Object.Path), Door: d))
            .Where(d => d.From.Success)
            .ToLookup(d => d.From.Groups[1].Value[0] - '0', d => d.Door);
        var came = new Dictionary<int, Obj_Door?> { [here] = null };
        var frontier = new Queue<int>([here]);
        while (frontier.TryDequeue(out var at) && !came.ContainsKey(room))
        {
            foreach (var door in open[at].Where(d => !came.ContainsKey(d.m_MoveRoomNum)))
            {
                came[door.m_MoveRoomNum] = door;
                frontier.Enqueue(door.m_MoveRoomNum);
            }
        }

        if (!came.ContainsKey(room))
        {
            return null;
        }

        var lines = new List<string>();
        for (var at = room; came[at] is { } door; at = RoomInPath().Match(door.Object.Path).Groups[1].Value[0] - '0')
        {
            lines.InsertRange(0, [$"tap {Address(door.Object)}", "wait 1.2"]);
        }

        return new ExploreMove($"walk to room {room}", lines);
    }

    /// <summary>
    /// In place of a step that opens a puzzle's close-up: the puzzle skip, when the puzzle is unsolved, or the
    /// close-up opened again, when it was solved already (a skip taken earlier, the step played as far as the solving),
    /// then what the step takes from the solved puzzle, each line passed over where it cannot be done; null for any
    /// other step, or for a solved puzzle whose step takes nothing from it.
    /// </summary>
    public static ExploreMove? PuzzleShortcut(ExploreSession session, ExploreMove step, bool withSkips = true)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(step);
        var open = step.Lines.FirstOrDefault(l => l.StartsWith("tap ", StringComparison.Ordinal));
        session.Game.MakeCurrent();
        if (open is null || session.Game.Find(open[4..])?.GetComponent<Obj_Popup>() is not { m_UI_Popup_Base: { m_IsPuzzlePopup: true } popup })
        {
            return null;
        }

        var after = AfterSolving(step.Lines).ToList();
        if (!popup.Get_IsSuccess())
        {
            return !withSkips ? null : new ExploreMove($"{open}; skip; then {step.Label}", [open, "wait 1", "skip", "wait 1", .. after]) { IsSolutionStep = true, PassesOverFailures = true };
        }

        return after.Count == 0 ? null
            : new ExploreMove($"{open}, solved; then {step.Label}", [open, "wait 1", .. after]) { IsSolutionStep = true, PassesOverFailures = true };
    }

    /// <summary>What a puzzle's step does once the puzzle is solved: from the tap on the first thing it takes, on.</summary>
    private static IEnumerable<string> AfterSolving(IReadOnlyList<string> lines)
    {
        var take = lines.ToList().FindIndex(l => l == "take");
        var from = take < 0 ? -1 : lines.Take(take).ToList().FindLastIndex(l => l.StartsWith("tap ", StringComparison.Ordinal));
        return from < 0 ? [] : lines.Skip(from);
    }

    /// <summary>
    /// The close-up opened, and then one of its controls pressed, or a held item used on one of its things (a socket,
    /// a slot: what takes an item is a room object; a button only takes a press, whatever is in hand), or its puzzle
    /// skipped; each closed again as the move settles.
    /// </summary>
    private static IEnumerable<ExploreMove> PopupMoves(string open, UI_Popup_Base popup, IReadOnlyList<string> bag, bool withSkips, bool withPuzzleControls)
    {
        var unsolved = popup.m_IsPuzzlePopup && !popup.Get_IsSuccess();
        if (unsolved && withSkips)
        {
            yield return new ExploreMove($"{open}; skip", [open, "wait 1", "skip", "wait 1"]);
        }

        if (unsolved && !withPuzzleControls)
        {
            yield break;
        }

        if (!unsolved)
        {
            yield return new ExploreMove(open, [open, "wait 1"]);
        }

        foreach (var control in Controls(popup.Object))
        {
            var tap = $"tap {Address(control)}";
            var button = control.GetComponent<Obj>() is null;
            yield return new ExploreMove($"{open}; {tap}", [open, "wait 1", tap, "wait 0.5"]) { InCloseUp = true, PressesButton = button };
            if (button)
            {
                continue;
            }

            foreach (var item in bag)
            {
                yield return new ExploreMove($"{open}; use {item} on {Address(control)}", [open, "wait 1", $"use {item}", "wait 0.5", tap, "wait 0.5"]) { InCloseUp = true };
            }
        }
    }

    /// <summary>What can be tapped in a close-up once it is open: its children that will be active, apart from its cover and close button.</summary>
    private static List<SceneObject> Controls(SceneObject popup)
    {
        var colliders = new List<Collider2D>();
        popup.GetComponentsInChildren(colliders, includeInactive: true);
        return [.. colliders
            .Where(c => c.Enabled && c.Object != popup && ActiveBelow(c.Object, popup) && c.Object.Name is not ("Cover" or "CloseButton"))
            .Select(c => c.Object)];
    }

    private static bool ActiveBelow(SceneObject node, SceneObject root)
    {
        for (var at = node; at is not null && at != root; at = at.Parent)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static IEnumerable<ExploreMove> ItemMoves(int stage, IReadOnlyList<string> bag)
    {
        var xml = XmlManager.instance;
        var combine = $"Stage_{stage}/CombineData";
        for (var i = 0; i < xml.GetItemDataCount(combine); i++)
        {
            var needed = xml.LoadItemDataByIndex(combine, i, "NeedItem").Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (needed.Length > 0 && needed.All(bag.Contains))
            {
                var line = "combine " + string.Join(' ', needed);
                yield return new ExploreMove(line, [line]);
            }
        }

        var dismantle = $"Stage_{stage}/DismantleData";
        for (var i = 0; i < xml.GetItemDataCount(dismantle); i++)
        {
            var item = xml.LoadItemDataByIndex(dismantle, i, "Name");
            if (bag.Contains(item))
            {
                yield return new ExploreMove("dismantle " + item, ["dismantle " + item]);
            }
        }
    }

    /// <summary>
    /// How a script line names a thing: its whole path from the root, or, where a name on it holds a space (the
    /// interface's root), the path below the root, which a script's words can carry.
    /// </summary>
    private static string Address(SceneObject target)
    {
        var path = target.Path;
        if (!path.Contains(' ', StringComparison.Ordinal))
        {
            return "/" + path;
        }

        var below = path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..];
        return below.Contains(' ', StringComparison.Ordinal) ? target.Name : below;
    }

    [GeneratedRegex(@"/Room(\d)/")]
    private static partial Regex RoomInPath();
}
