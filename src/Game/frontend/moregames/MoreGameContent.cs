using System.Numerics;
using RoomEscape.Engine;
using TorvaneMoregame.Public;

namespace TorvaneMoregame;

/// <summary>
/// Builds the more-games page, closed, for the chapter screen and the stage list: a touch blocker over the screen's
/// widgets, and a canvas above it with the background, the panel (fading in once built) holding the grid, the start
/// button and the close button. Open it with <see cref="MoreGame.Open"/> (bind a button to it); the back key and
/// the close button close it.
/// </summary>
public static class MoreGameContent
{
    public const string RootName = "MoreGame";

    /// <summary>The page's own object; the back-key manager closes the page through it.</summary>
    public const string ManagerName = "Manager_MoreGame";

    /// <summary>Above every popup of the menu scenes; the canvas draws just above the blocker so its buttons take the taps.</summary>
    public const int BlockerDepth = 60;

    public const int CanvasOrder = BlockerDepth + 1;

    private const float BlockerWidth = 4096;
    private const float BlockerHeight = 1440;

    private static readonly Color PageColor = new(0.08f, 0.09f, 0.12f, 1f);
    private static readonly Color CellColor = new(0.18f, 0.2f, 0.26f, 1f);
    private static readonly Color ButtonColor = new(0.95f, 0.62f, 0.15f, 1f);
    private static readonly Color InstalledColor = new(0.3f, 0.7f, 0.35f, 1f);

    /// <summary>Builds the closed page under parent and returns it.</summary>
    public static MoreGame Create(SceneObject parent)
    {
        var root = Build.UiObject(RootName, parent).Inactive().Object;
        var page = Build.UiObject(ManagerName, root).Add<MoreGame>(out var moreGame).Object;
        moreGame.m_TouchBlocker = Build.UiObject("MoreGame_TouchBlocker", root).Panel(BlockerDepth).Fill(Color.Clear, BlockerWidth, BlockerHeight).Collider();

        var canvas = Build.Canvas("MoreGame_Canvas", root, CanvasOrder).Add<UI>(out var fit).Object;
        fit.UI_Stage = canvas.GetComponent<CanvasScaler>();
        moreGame.MoreGame_BG = Build.Object("MoreGame_BG", canvas).Stretch().Image(Sprite.Solid).Get<Image>();
        moreGame.MoreGame_BG.Color = PageColor;

        moreGame.MoreGame_OfflineText = Build.Object("MoreGame_Offline", canvas).Stretch(80, 80, 80, 80).Text("", 36, TextAlignment.Center).Inactive().Get<Text>();

        var stage = Build.Object("MoreGame_Stage", canvas).Stretch().CanvasGroup(alpha: 0f).Object;
        moreGame.MoreGame_Stage = stage.GetComponent<CanvasGroup>();
        // The grid scrolls inside the panel's first child, which the page lays out for the screen's shape.
        var frame = Build.Object("Frame", stage).Add<BoxCollider2D>().Stretch().Add<ScrollRect>(out var scroll).Object;
        moreGame.MoreGame_Body = Build.Object("MoreGame_Body", frame).Stretch().Grid(100, 100, MoreGame.CellSpacing, MoreGame.CellSpacing, columns: 1).Get<GridLayoutGroup>();
        scroll.Content = moreGame.MoreGame_Body.Rect;

        var start = Build.Object("MoreGame_StartGame", stage)
            .Rect(Vector2.Zero, new Vector2(1, 0), new Vector2(250, 20), new Vector2(-250, 100))
            .Image(Sprite.Solid).Tint(ButtonColor).UiButton();
        Build.Object("Text", start).Stretch().Text("START", 36, TextAlignment.Center);
        moreGame.MoreGame_StartGame = start.Get<UiButton>();

        moreGame.MoreGame_Down = Build.Object("MoreGame_Down", stage)
            .Rect(Vector2.One, Vector2.One, new Vector2(-110, -110), new Vector2(-20, -20))
            .Image(Sprite.Solid).Tint(ButtonColor).UiButton((moreGame, nameof(MoreGame.EndMoreGame)));
        Build.Object("Text", moreGame.MoreGame_Down).Stretch().Text("X", 40, TextAlignment.Center);

        var developer = Build.Object("MoreGame_Developer", stage)
            .Rect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -110), new Vector2(260, -20))
            .Image(Sprite.Solid).Tint(ButtonColor).UiButton((moreGame, nameof(MoreGame.MoveDeveloperInfo)));
        Build.Object("Text", developer).Stretch().Text("MORE", 36, TextAlignment.Center);

        moreGame.GameIcon = new Template("MoreGame_Cell", BuildCell);
        return page.GetComponent<MoreGame>()!;
    }

    /// <summary>One game's cell, laid out by the page for the cell height it picks.</summary>
    private static SceneObject BuildCell()
    {
        // On the interface layer, as the page is: the interface camera draws the cell and the pointer reaches it.
        var cell = Build.UiObject("MoreGame_Cell").Stretch().Image(Sprite.Solid).Tint(CellColor).UiButton().Object;
        Build.Object("Icon", cell).Rect(Vector2.Zero, new Vector2(0, 1), new Vector2(37, 37), new Vector2(100, -37)).Image(preserveAspect: true);

        var panel = Build.Object("Info", cell).Stretch(150, 37, 37, 37).Object;
        Build.Object("Name", panel).Rect(new Vector2(0, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero).Text("", 30);
        Build.Object("Line", panel).Rect(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -1), new Vector2(0, 1)).Image(Sprite.Solid);
        Build.Object("Score", panel).Rect(Vector2.Zero, new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero).Text("", 24);

        var installed = Build.Object("Installed", cell).Rect(new Vector2(1, 0), Vector2.One, new Vector2(-160, 0), Vector2.Zero).Object;
        Build.Object("Mark", installed).Rect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-50, -30), new Vector2(50, 30))
            .Image(Sprite.Solid).Tint(InstalledColor);

        Build.Object("Store", cell).Rect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-140, -30), new Vector2(-20, 30)).Text("GET", 28, TextAlignment.Center);
        return cell;
    }
}
