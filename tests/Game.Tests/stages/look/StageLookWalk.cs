using System.Numerics;
using System.Security.Cryptography;
using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Look;

/// <summary>
/// Plays a stage's walkthrough scripts headless, as the scripted player does, and holds each settled screen and each
/// tap to <see cref="LookChecks"/>: after every line, once nothing moves, the open close-ups' pictures against their
/// frames, the room's pictures (and the things its backdrop draws into itself) against the buttons in its first and
/// panned views, the close buttons on screen; and
/// for each line that taps, drags, turns or holds a thing, what is drawn where the thing is before it and when the
/// script next acts. What it finds, with the screens it was found on where the screen matters, is the stage's list
/// of faults.
/// </summary>
internal sealed class StageLookWalk
{
    /// <summary>The interface's buttons over the rooms: the menu, the hint, the puzzle skip and the bag.</summary>
    public static readonly HashSet<string> InterfaceButtons = new(StringComparer.Ordinal)
    {
        "ingame_menu", "ingame_hint", "ingame_godhand_off", "ingame_godhand_on", "btn_inven",
    };

    private static readonly HashSet<string> Acts = new(StringComparer.Ordinal) { "tap", "drag", "turn", "hold" };

    private static readonly HashSet<string> Moves = new(StringComparer.Ordinal)
    {
        "tap", "drag", "turn", "hold", "press", "release", "move", "use", "combine", "dismantle", "take", "back", "skip", "close", "answer",
    };

    private static readonly Dictionary<string, string> DrawingKeys = new(StringComparer.Ordinal);

    private readonly PictureBook _book = GamePictures.Book;
    private readonly SortedDictionary<string, SortedSet<string>> _faults = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _pathsById = [];

    /// <summary>The faults found so far, each once, the screens it shows on named where the screen matters.</summary>
    public IReadOnlyList<string> Faults =>
        [.. _faults.Select(f => f.Value.Count == 0 ? f.Key : $"{f.Key} (at {string.Join(", ", f.Value)})")];

    /// <summary>Plays a script on a screen (unless the script names its own) and adds what it shows; false with the reason when it does not play.</summary>
    public string? Play(string file, (int Width, int Height) screen)
    {
        var lines = ScriptParser.Parse(Path.GetFileName(file), File.ReadAllText(file)).ToList();
        if (!lines.Any(l => l.Verb == "screen"))
        {
            lines.Insert(0, new ScriptLine("the look walk", 0, $"screen {screen.Width} {screen.Height}", ["screen", $"{screen.Width}", $"{screen.Height}"]));
        }

        var game = new RoomEscapeGame();
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        game.AddCommands(commands);
        using var data = lines.Any(l => l.Verb == "relaunch") ? ScratchFolder.Create() : null;
        var driver = new PlayDriver(game, data?.Path);
        var label = $"{screen.Width} × {screen.Height}";
        var started = false;
        var bagSeen = false;
        Pending? pending = null;
        foreach (var line in lines)
        {
            if (pending is not null && Moves.Contains(line.Verb))
            {
                Settle(pending, driver.Game);
                pending = null;
            }

            try
            {
                if (started && !bagSeen && line.Verb is "use" or "combine" or "dismantle" && InStage(driver.Game))
                {
                    bagSeen = OpenBag(driver, line);
                    Look(driver.Game, label);
                }

                if (started && Acts.Contains(line.Verb) && StageThing(driver.Game, line.Arg(1)) is { } target)
                {
                    Reach(driver, target);
                    pending = new Pending(target.Path, AreaOf(driver.Game, target), StageDrawn(driver.Game), State(driver.Game), Items());
                }

                commands.Run(driver, line);
            }
            catch (ScriptFailure failure)
            {
                return failure.Message;
            }

            started |= line.Verb is "start" or "boot" or "launch" or "relaunch";
            if (started && InStage(driver.Game) && !Common.Shared.m_isPopupAni)
            {
                Look(driver.Game, label);
            }
        }

        if (pending is not null)
        {
            Settle(pending, driver.Game);
        }

        return null;
    }

    /// <summary>
    /// What the stage draws, its rooms and close-ups: the interface's answers to a tap (the touch ripple, the item in
    /// hand on the bag's button) are not the thing's own change.
    /// </summary>
    private List<Drawn> StageDrawn(GameLoop game)
    {
        var roots = StageRoots(game);
        return [.. Snapshot(game).Where(d => roots.Any(root => d.Path.StartsWith(root + "/", StringComparison.Ordinal)))];
    }

    private static List<string> StageRoots(GameLoop game)
    {
        game.MakeCurrent();
        return game.FindObjectOfType<InGame_Stage>() is { } stage
            ? [stage.Object.Path, .. stage.m_Obj_Popup.Select(o => o.m_UI_Popup_Base?.Object.Path).OfType<string>()]
            : [];
    }

    /// <summary>
    /// Opens the bag as the script's next line would, so that the bag is seen open once a script; the line then finds
    /// it open, as it does in the page's stage walk.
    /// </summary>
    private static bool OpenBag(PlayDriver driver, ScriptLine line)
    {
        if (Inventory.Shared is not { } bag)
        {
            return false;
        }

        if (!bag.IsOpen)
        {
            driver.Tap(driver.TapPoint(driver.Require(InventoryContent.ButtonName, line), line));
        }

        return driver.WaitUntil(() => bag.IsOpen && !Common.Shared.m_isPopupAni, 2);
    }

    /// <summary>A thing of the stage's rooms or close-ups, by a script's name for it; none for the interface's own.</summary>
    private static SceneObject? StageThing(GameLoop game, string name)
    {
        game.MakeCurrent();
        if (!InStage(game) || game.Find(name) is not { } target || target.GetComponent<Collider2D>() is null)
        {
            return null;
        }

        var stage = game.FindObjectOfType<InGame_Stage>()!;
        var popups = stage.m_Obj_Popup.Select(o => o.m_UI_Popup_Base?.Object).OfType<SceneObject>();
        return Under(target, stage.Object) || popups.Any(p => Under(target, p)) ? target : null;
    }

    /// <summary>A point of the screen where a drag by this much neither begins nor ends on anything that takes a tap.</summary>
    private static Vector2? FreePoint(GameLoop game, Vector2 move)
    {
        var (width, height) = (game.Screen.Width, game.Screen.Height);
        for (var i = 1; i < 10; i++)
        {
            for (var j = 1; j < 6; j++)
            {
                var point = new Vector2(width * i / 10f, height * j / 6f);
                var end = point - move;
                if (end.X > 0 && end.X < width && end.Y > 0 && end.Y < height && IsFree(game, point) && IsFree(game, end))
                {
                    return point;
                }
            }
        }

        return null;
    }

    private static bool IsFree(GameLoop game, Vector2 screen) =>
        game.Cameras.ForLayer("Default") is { } rooms && game.Cameras.ForLayer("UI") is { } ui
        && game.Physics.OverlapPoint(rooms.ScreenToWorld(screen), "Default") is null && game.Physics.OverlapPoint(ui.ScreenToWorld(screen), "UI") is null;

    private static bool Under(SceneObject o, SceneObject root) => o.Path.StartsWith(root.Path + "/", StringComparison.Ordinal);

    /// <summary>
    /// Pans the room until the thing is on the screen, as a player drags the view to reach it: on a screen narrower
    /// than the room a script written for 16:9 taps what lies past the screen's edge.
    /// </summary>
    private static void Reach(PlayDriver driver, SceneObject target)
    {
        var game = driver.Game;
        if (target.Layer != "Default" || game.Cameras.ForLayer(target.Layer) is not { } camera || target.GetComponent<Collider2D>() is not { } collider)
        {
            return;
        }

        var at = camera.WorldToScreen(new Vector3(collider.WorldCenter, 0));
        var (width, height) = (game.Screen.Width, game.Screen.Height);
        if (at.X >= 0 && at.X < width && at.Y >= 0 && at.Y < height)
        {
            return;
        }

        var margin = 0.15f;
        var move = new Vector2(
            at.X < 0 ? at.X - (width * margin) : at.X >= width ? at.X - (width * (1 - margin)) : 0,
            at.Y < 0 ? at.Y - (height * margin) : at.Y >= height ? at.Y - (height * (1 - margin)) : 0);
        if (FreePoint(game, move) is { } from)
        {
            driver.Gesture(from, t => from - (move * t), 0.3);
        }

        driver.Frames(2);
    }

    private static bool InStage(GameLoop game) => game.Scenes.ActiveScene == InGameScene.Name && game.FindObjectOfType<InGame_Stage>() is not null;

    private void Add(LookKind kind, string where, string? screen = null)
    {
        var key = $"{Slug(kind)}: {where}";
        if (!_faults.TryGetValue(key, out var screens))
        {
            _faults[key] = screens = new SortedSet<string>(StringComparer.Ordinal);
        }

        if (screen is not null)
        {
            screens.Add(screen);
        }
    }

    public static string Slug(LookKind kind) => kind switch
    {
        LookKind.OutsideFrame => "outside-frame",
        LookKind.UnderButtons => "under-buttons",
        LookKind.TwoCloseButtons => "two-close-buttons",
        LookKind.UnseenChange => "unseen-change",
        _ => "vanishes",
    };

    /// <summary>The settled screen: the open close-ups, or the room when none is open; the close buttons either way.</summary>
    private void Look(GameLoop game, string screen)
    {
        game.MakeCurrent();
        var drawn = Snapshot(game);
        var stage = game.FindObjectOfType<InGame_Stage>()!;
        var open = stage.m_Obj_Popup.Select(o => o.m_UI_Popup_Base?.Object).Where(o => o is { ActiveInHierarchy: true }).Select(o => o!).ToList();
        foreach (var popup in open)
        {
            var inside = drawn.Where(d => d.Path.StartsWith(popup.Path + "/", StringComparison.Ordinal)).ToList();
            if (inside.FirstOrDefault(d => d.Path == $"{popup.Path}/{PopupKit.BackgroundName}") is { Path: not null } frame)
            {
                var pictures = inside.Where(d => d != frame && !IsPopupFrame(d.Path[(popup.Path.Length + 1)..]));
                var close = inside.FirstOrDefault(d => d.Path == $"{popup.Path}/CloseButton");
                foreach (var fault in LookChecks.OutsideFrame(popup.Name, frame.Box, close.Path is null ? null : close.Box, pictures))
                {
                    Add(fault.Kind, fault.Where);
                }
            }
        }

        var bag = Inventory.Shared is { IsOpen: true };
        var context = open.Count > 0 ? $"close-up {open[^1].Name}" : bag ? "the bag" : "a room";
        foreach (var fault in LookChecks.CloseButtons(context, drawn))
        {
            Add(fault.Kind, fault.Where);
        }

        if (open.Count == 0 && !bag && ChangeRoom.Shared?.Get_RoomNum() is int room and > 0
            && stage.Object.FindChild(StageRooms.RoomName(room)) is { } roomObject && game.FindObjectOfType<RoomCamera>() is { Camera: { } camera } roomCamera
            && roomCamera.CurrentRoomName is { } name && roomCamera.TryGetRoom(name, out var bounds))
        {
            var buttons = drawn.Where(d => d.Sprite is { } s && InterfaceButtons.Contains(s)).Select(d => d.Box).ToList();
            var pictures = drawn.Where(d => d.Sprite is not null && d.Path.StartsWith(roomObject.Path + "/", StringComparison.Ordinal)).ToList();
            pictures.AddRange(BackdropThings(game, pictures, game.Screen.Width * game.Screen.Height));
            foreach (var fault in LookChecks.UnderButtons(room, pictures, buttons, Views(camera, bounds), new Vector2(game.Screen.Width, game.Screen.Height)))
            {
                Add(fault.Kind, fault.Where, screen);
            }
        }
    }

    /// <summary>
    /// The things a room's backdrop draws into itself (a portrait, a window, a mirror on its wall), each a part at the top
    /// of its drawing small enough to be a thing rather than the wall: they are held to the buttons as the room's own
    /// pictures are.
    /// </summary>
    private List<Drawn> BackdropThings(GameLoop game, List<Drawn> pictures, float screenArea)
    {
        var byPath = pictures.Where(p => p.Box.Width * p.Box.Height >= LookChecks.Backdrop * screenArea).ToDictionary(p => p.Path, StringComparer.Ordinal);
        var things = new List<Drawn>();
        foreach (ref readonly var item in game.Display.Items)
        {
            if (item.Sprite is null || !_pathsById.TryGetValue(item.Id, out var path) || !byPath.TryGetValue(path, out var backdrop))
            {
                continue;
            }

            // Four or more parts of one size are a surface's pattern (tiles, planks, panes), not things of their own.
            var parts = DrawnExtent.PartsOf(item, _book);
            var patterns = parts.GroupBy(p => (MathF.Round(p.InDrawing.Width / 4), MathF.Round(p.InDrawing.Height / 4))).Where(g => g.Count() >= 4).Select(g => g.Key).ToHashSet();
            foreach (var (inDrawing, onScreen) in parts.Where(p => !patterns.Contains((MathF.Round(p.InDrawing.Width / 4), MathF.Round(p.InDrawing.Height / 4)))))
            {
                var share = onScreen.Width * onScreen.Height / screenArea;
                if (share is >= LookChecks.SmallestThing and < LookChecks.LargestThing)
                {
                    things.Add(backdrop with
                    {
                        Sprite = FormattableString.Invariant($"{backdrop.Sprite}, its part at {inDrawing.X:0},{inDrawing.Y:0} of {inDrawing.Width:0} × {inDrawing.Height:0}"),
                        Box = onScreen,
                    });
                }
            }
        }

        return things;
    }

    private static bool IsPopupFrame(string within) => within is "Cover" or "CloseButton" || within.StartsWith("CloseButton/", StringComparison.Ordinal);

    /// <summary>How far the screen moves from the view drawn to the room's first view and to each end it pans to, in screen pixels.</summary>
    private static List<Vector2> Views(Camera camera, Rect room)
    {
        var at = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        float[] Ends(float min, float max, float half) => max - min <= 2 * half ? [(min + max) / 2] : [min + half, max - half];
        var views = new List<Vector2> { Vector2.Zero };
        foreach (var x in Ends(room.X, room.XMax, camera.HalfWidth))
        {
            foreach (var y in Ends(room.Y, room.YMax, camera.HalfHeight))
            {
                views.Add(new Vector2(-(x - at.X), y - at.Y) * camera.PixelsPerUnit);
            }
        }

        return views;
    }

    private void Settle(Pending pending, GameLoop game)
    {
        game.MakeCurrent();
        var items = Items();
        var taken = items.Except(pending.Items).Any();
        var state = State(game);
        var roots = StageRoots(game);
        bool OfStage(string path) => roots.Any(root => path.StartsWith(root + "/", StringComparison.Ordinal));
        var changed = Changed(pending.State, state, e => e.Shown);
        changed.RemoveWhere(path => !OfStage(path));
        var any = changed.Count > 0 || Changed(pending.State, state, e => e.Taps).Any(OfStage) || !items.SequenceEqual(pending.Items);
        var after = StageDrawn(game);
        foreach (var fault in LookChecks.TapShows(pending.Target, pending.Area, any, changed, taken, pending.Drawn, after))
        {
            Add(fault.Kind, fault.Where);
        }
    }

    /// <summary>The screen box of a thing's tap area, through its layer's camera.</summary>
    private static Rect? AreaOf(GameLoop game, SceneObject target)
    {
        if (target.GetComponent<Collider2D>() is not { } collider || game.Cameras.ForLayer(target.Layer) is not { } camera)
        {
            return null;
        }

        var box = collider.WorldBox;
        var a = camera.WorldToScreen(new Vector3(box.X, box.Y, 0));
        var b = camera.WorldToScreen(new Vector3(box.XMax, box.YMax, 0));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
    }

    /// <summary>What the screen shows, each item by its object's path.</summary>
    private List<Drawn> Snapshot(GameLoop game)
    {
        var paths = _pathsById;
        paths.Clear();
        var drawables = new List<IDrawable>();
        foreach (var root in game.Roots)
        {
            drawables.Clear();
            root.GetComponentsInChildren(drawables);
            foreach (var drawable in drawables)
            {
                if (game.Display.IdOf(drawable) is var id and not 0)
                {
                    paths[id] = ((Component)drawable).Object.Path;
                }
            }
        }

        var drawn = new List<Drawn>();
        foreach (ref readonly var item in game.Display.Items)
        {
            if (paths.TryGetValue(item.Id, out var path))
            {
                drawn.Add(new Drawn(path, item.Kind == DrawKind.Sprite ? item.Sprite : null, DrawnExtent.Of(item, _book), LookOf(item),
                    item.Kind == DrawKind.Sprite && item.Look == PictureLook.Solid && item.Color.A >= 0.9f && item.Texture is null));
            }
        }

        return drawn;
    }

    private string LookOf(in DrawItem item) =>
        FormattableString.Invariant(
            $"{item.Kind}|{DrawingKey(item.Sprite)}|{item.X:0}|{item.Y:0}|{item.Width:0}|{item.Height:0}|{item.Rotation:0}|{item.Color}|{item.Fill:0.00}|{item.Text}|{item.Caption}|{item.FlipX}|{item.FlipY}|{item.Look}|{item.Texture is not null}");

    /// <summary>A picture by its drawing's content: two names with the same drawing look the same on screen.</summary>
    private string DrawingKey(string? sprite)
    {
        if (sprite is null)
        {
            return "";
        }

        lock (DrawingKeys)
        {
            if (!DrawingKeys.TryGetValue(sprite, out var key))
            {
                DrawingKeys[sprite] = key = _book.Find(sprite) is { } drawing ? Convert.ToHexString(SHA256.HashData(drawing.Svg.Span)) : sprite;
            }

            return key;
        }
    }

    /// <summary>What the game holds of each object: whether and what it shows (its picture, its words), and whether it takes taps.</summary>
    private static Dictionary<string, (string Shown, bool? Taps)> State(GameLoop game)
    {
        var objects = new List<SceneObject>();
        foreach (var root in game.Roots)
        {
            Walk(root, objects);
        }

        var state = new Dictionary<string, (string, bool?)>(StringComparer.Ordinal);
        foreach (var o in objects)
        {
            var renderer = o.GetComponent<SpriteRenderer>();
            state[o.Path] = ($"{o.ActiveSelf}|{renderer?.Enabled}|{renderer?.Sprite?.Name}|{o.GetComponent<WidgetSprite>()?.Sprite?.Name}|{o.GetComponent<Label>()?.Text}", o.GetComponent<Collider2D>()?.Enabled);
        }

        return state;
    }

    private static HashSet<string> Changed<T>(Dictionary<string, (string Shown, bool? Taps)> before, Dictionary<string, (string Shown, bool? Taps)> after, Func<(string Shown, bool? Taps), T> part) =>
        [.. after.Where(e => !before.TryGetValue(e.Key, out var was) || !Equals(part(was), part(e.Value))).Select(e => e.Key).Concat(before.Keys.Where(k => !after.ContainsKey(k)))];

    private static void Walk(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children)
        {
            Walk(child, into);
        }
    }

    /// <summary>The bag's items, its secret ones, those the item display is handing over, and the one in hand: an item used on a thing is a change the thing must show.</summary>
    private static List<string> Items() =>
        Inventory.Shared is { } bag
            ? [.. bag.m_SlotList.Concat(bag.m_SecretSlotList).Where(s => !s.Get_IsEmpty()).Select(s => s.Get_ItemName()),
                .. UI_GetItem.GetInstance()?.m_itemNameList ?? [], $"in hand: {bag.Get_UsingItemName()}"]
            : [];

    private sealed record Pending(string Target, Rect? Area, List<Drawn> Drawn, Dictionary<string, (string Shown, bool? Taps)> State, List<string> Items);
}
