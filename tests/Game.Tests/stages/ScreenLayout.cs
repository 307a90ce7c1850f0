using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game.Tests.Look;

namespace RoomEscape.Game.Tests;

/// <summary>
/// What the in-game screen hides from a player as a stage first stands, before any walkthrough plays: a tappable thing
/// or a captioned picture of a room under the interface's buttons as the room first shows, in any state it can take, a
/// caption under an opaque picture drawn after it, and each close-up's picture outside its frame as it first opens
/// (the close-ups no walkthrough opens included). A picture is held to where its drawing paints (<see cref="DrawnExtent"/>),
/// not to its rectangle: a drawing fitted in its own proportions paints less than its rectangle, and a frame drawn
/// narrower than its rectangle lets the pictures in it spill. Rectangles are in screen pixels of the 1280 × 720 test
/// screen; each fault is named by its kind as the list of open faults names it.
/// </summary>
internal static class ScreenLayout
{
    /// <summary>More of a thing than this under a button and a player misses it; a caption may not be touched at all.</summary>
    private const float MostlyCovered = 0.25f;

    private const float Slack = LookChecks.Slack;

    private const string CoveredCaption = "covered-caption";

    public static IReadOnlyList<string> RoomFaults(StageHarness game)
    {
        game.Run(0.5);
        var buttons = ButtonRects(game.Loop);
        if (buttons.Count == 0)
        {
            return ["the interface's buttons are not drawn"];
        }

        var faults = new List<string>();
        var pixelsPerUnit = game.Loop.Screen.Height / (2 * InGameScene.RoomCameraSize);
        for (var room = 1; room <= RoomCamera.RoomCount; room++)
        {
            if (game.Stage.Object.FindChild(StageRooms.RoomName(room)) is not { } roomObject)
            {
                continue;
            }

            var camera = new Vector2(StageRooms.RoomX(room), StageRooms.CenterY);

            var colliders = new List<Collider2D>();
            roomObject.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (var collider in colliders.Where(c => c.GetComponent<Obj>() is not null))
            {
                if (!SeenUncovered(ToScreen(collider.WorldBox, camera, pixelsPerUnit, game.Loop.Screen), buttons, MostlyCovered))
                {
                    faults.Add($"{StageLookWalk.Slug(LookKind.UnderButtons)}: room {room}: the tap area of '{collider.Object.Name}' lies under the interface's buttons");
                }
            }

            var renderers = new List<SpriteRenderer>();
            roomObject.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var picture in renderers.Where(r => r.Sprite is not null && (r.CaptionSource is not null || !string.IsNullOrEmpty(r.Caption))))
            {
                if (!SeenUncovered(CaptionArea(ToScreen(WorldBoxOf(picture), camera, pixelsPerUnit, game.Loop.Screen)), buttons, 0f))
                {
                    faults.Add($"{StageLookWalk.Slug(LookKind.UnderButtons)}: room {room}: the caption of '{picture.Object.Name}' lies under the interface's buttons");
                }
            }
        }

        return faults;
    }

    /// <summary>Opens each close-up of the stage and holds its pictures to its frame and its captions to what is drawn after them.</summary>
    public static IReadOnlyList<string> PopupFaults(StageHarness game)
    {
        var faults = new List<string>();
        foreach (var (popup, index) in game.Stage.m_Obj_Popup.Select((o, i) => (o.m_UI_Popup_Base, i)).Where(p => p.m_UI_Popup_Base is not null))
        {
            game.Loop.MakeCurrent();
            popup!.Show_Popup();
            game.Run(1.5);
            var items = DrawnIn(game.Loop, popup.Object);
            var frame = items.FirstOrDefault(i => i.Path.EndsWith("/" + PopupKit.BackgroundName, StringComparison.Ordinal));
            if (frame.Path is not null)
            {
                var inside = Grow(DrawnExtent.Of(frame.Item, GamePictures.Book), Slack);
                faults.AddRange(items
                    .Where(i => i.Item.Kind is DrawKind.Sprite or DrawKind.Fill && !IsFrameOrCover(i.Path) && !Inside(DrawnExtent.Of(i.Item, GamePictures.Book), inside))
                    .Select(i => $"{StageLookWalk.Slug(LookKind.OutsideFrame)}: close-up {popup.Object.Name} as it opens: '{i.Path}' ({i.Item.Sprite ?? "a fill"}) is drawn outside its frame"));
            }

            faults.AddRange(CoveredCaptions(items).Select(f => $"{CoveredCaption}: close-up {popup.Object.Name}: {f}"));
            AndroidButton_Manager.GetInstance()?.PopState();
            game.Run(1.5);
        }

        return faults;
    }

    /// <summary>
    /// The room's captions that a later, opaque, large enough picture of the room covers in the middle. A picture with
    /// words of its own ("Locked") or one that hides the captioned picture whole is a lid over what it hides until it
    /// opens, and is no fault.
    /// </summary>
    public static IReadOnlyList<string> RoomCaptionFaults(StageHarness game)
    {
        var faults = new List<string>();
        for (var room = 1; room <= RoomCamera.RoomCount; room++)
        {
            if (game.Stage.Object.FindChild(StageRooms.RoomName(room)) is { } roomObject)
            {
                faults.AddRange(CoveredCaptions(DrawnIn(game.Loop, roomObject)).Select(f => $"{CoveredCaption}: room {room}: {f}"));
            }
        }

        return faults;
    }

    private static IEnumerable<string> CoveredCaptions(List<(string Path, DrawItem Item, int Order, Rect Box)> items)
    {
        foreach (var captioned in items.Where(i => !string.IsNullOrEmpty(i.Item.Caption)))
        {
            var middle = captioned.Box.Center;
            var area = captioned.Box.Width * captioned.Box.Height;
            var cover = items.FirstOrDefault(i => i.Order > captioned.Order && i.Item.Kind != DrawKind.Label
                && i.Item.Look == PictureLook.Solid && i.Item.Color.A >= 0.5f && i.Box.Contains(middle)
                && i.Box.Width * i.Box.Height >= MostlyCovered * area && !IsFrameOrCover(i.Path)
                && string.IsNullOrEmpty(i.Item.Caption) && !HidesWhole(i.Box, captioned.Box));
            if (cover.Path is not null)
            {
                yield return $"the caption of '{captioned.Path}' is under '{cover.Path}' ({cover.Item.Sprite ?? "a fill"})";
            }
        }
    }

    /// <summary>
    /// Whether the cover hides the picture whole, as a shut lid hides what lies in a box: it holds it entirely and is
    /// far larger. Such a picture is not meant to be seen yet; one half covered, or covered by its own size, is.
    /// </summary>
    private static bool HidesWhole(Rect cover, Rect hidden) =>
        cover.X <= hidden.X && cover.Y <= hidden.Y && cover.XMax >= hidden.XMax && cover.YMax >= hidden.YMax
        && cover.Width * cover.Height >= 2 * hidden.Width * hidden.Height;

    private static List<(string Path, DrawItem Item, int Order, Rect Box)> DrawnIn(GameLoop loop, SceneObject root)
    {
        var order = new Dictionary<int, int>();
        var items = loop.Display.Items;
        for (var i = 0; i < items.Length; i++)
        {
            order[items[i].Id] = i;
        }

        var drawables = new List<IDrawable>();
        root.GetComponentsInChildren(drawables);
        var drawn = new List<(string, DrawItem, int, Rect)>();
        foreach (var drawable in drawables)
        {
            var id = loop.Display.IdOf(drawable);
            if (id != 0 && order.TryGetValue(id, out var at))
            {
                var item = items[at];
                drawn.Add((((Component)drawable).Object.Path, item, at, Rect.FromCenter(new Vector2(item.X, item.Y), new Vector2(item.Width, item.Height))));
            }
        }

        return drawn;
    }

    private static List<Rect> ButtonRects(GameLoop loop)
    {
        var rects = new List<Rect>();
        foreach (ref readonly var item in loop.Display.Items)
        {
            if (item.Sprite is { } name && StageLookWalk.InterfaceButtons.Contains(name))
            {
                rects.Add(DrawnExtent.Of(item, GamePictures.Book));
            }
        }

        return rects;
    }

    /// <summary>Whether no more than the allowed share of the box lies under a button; a thing off the screen pans into view.</summary>
    private static bool SeenUncovered(Rect box, List<Rect> buttons, float allowed)
    {
        var area = Math.Max(1e-3f, box.Width * box.Height);
        var covered = buttons.Sum(b => Overlap(box, b));
        return allowed == 0f ? covered <= 0f : covered <= allowed * area;
    }

    private static Rect ToScreen(Rect world, Vector2 camera, float pixelsPerUnit, Screen screen) =>
        new(
            (screen.Width / 2f) + ((world.X - camera.X) * pixelsPerUnit),
            (screen.Height / 2f) - ((world.YMax - camera.Y) * pixelsPerUnit),
            world.Width * pixelsPerUnit,
            world.Height * pixelsPerUnit);

    private static Rect WorldBoxOf(SpriteRenderer picture)
    {
        var position = picture.Transform.Position;
        return Rect.FromCenter(new Vector2(position.X, position.Y), picture.WorldSize);
    }

    /// <summary>Where the page writes a caption: the middle of its picture.</summary>
    private static Rect CaptionArea(Rect box) => Rect.FromCenter(box.Center, new Vector2(box.Width * 0.6f, box.Height * 0.4f));

    private static bool IsFrameOrCover(string path) =>
        path.EndsWith("/" + PopupKit.BackgroundName, StringComparison.Ordinal) || path.EndsWith("/Cover", StringComparison.Ordinal)
        || path.EndsWith("/CloseButton", StringComparison.Ordinal);

    private static bool Inside(Rect box, Rect frame) =>
        box.Width <= 0 || box.Height <= 0 || (box.X >= frame.X && box.Y >= frame.Y && box.XMax <= frame.XMax && box.YMax <= frame.YMax);

    private static Rect Grow(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + (2 * by), box.Height + (2 * by));

    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));
}
