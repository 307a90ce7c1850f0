/*
 * Opens real screens in a headless game and compares the rectangles of the drawn items with screen
 * limits in pixels. The popup tests open a popup by pointer or tap, wait for it to settle, confirm
 * that the banner is showing, and then pass the popup to a shared check. That check maps the
 * popup's components to the frame's draw items, cuts each to its clip and intersects it with the
 * banner.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>Where the stage list's pictures sit on a 1280 × 720 screen: inside its top edge, and clear of the advert banner.</summary>
public class ScreenLayoutTests
{
    /// <summary>The banner stand-in the host draws while a popup is open: 728 × 90 at the bottom centre, in screen pixels.</summary>
    private static readonly Rect Banner = new(276, 630, 728, 90);

    [Fact]
    public void NothingOnTheStageListReachesAboveTheTopOfTheScreen()
    {
        var game = new StageListGame().Open();
        game.Run(1.5);

        foreach (var item in game.Loop.Display.Items)
        {
            if (item.Kind != DrawKind.Fill)
            {
                // An item's X and Y are its centre and Y grows downwards, so Y minus half the
                // height is the top edge. Half a pixel of overshoot is tolerated.
                Assert.True(item.Y - (item.Height / 2) >= -0.5f, $"{item.Sprite ?? item.Text} reaches {-(item.Y - (item.Height / 2))} px above the screen");
            }
        }
    }

    [Theory]
    [InlineData("Menu_Achivements", AchievementsContent.PopupName)]
    [InlineData("Menu_Help", TutorialContent.PopupName)]
    public void APopupsButtonsAndTextsStayClearOfTheBanner(string menuButton, string popupName)
    {
        var game = new StageListGame().Open();
        game.Run(1.5);
        var button = game.Loop.Find("MenuBar/" + menuButton)!;
        // The pointer works in screen pixels, so the collider's world centre goes through the
        // camera of the button's own layer.
        var at = game.Loop.Cameras.ForLayer(button.Layer)!.WorldToScreen(new System.Numerics.Vector3(button.GetComponent<Collider2D>()!.WorldCenter, 0));
        game.Loop.Input.PointerDown(at.X, at.Y);
        game.Game.Step();
        game.Loop.Input.PointerUp(at.X, at.Y);
        game.Run(1.5);
        var popup = game.Loop.Find(popupName)!;
        Assert.True((game.Loop.Platform.Ads as AdNetworkStandIn)!.BannerVisible);
        AssertClearOfTheBanner(game.Loop, popup);
    }

    [Fact]
    public void TheHintListsRowsStayClearOfTheBanner()
    {
        var scene = new InGameFixture(coins: 0);
        scene.Tap("RightTop_Menu/Hint");
        scene.Settle();
        var popup = scene.Loop.Find(HintContent.ListPopupName)!;
        Assert.True(scene.Network.BannerVisible);
        AssertClearOfTheBanner(scene.Loop, popup);
    }

    private static void AssertClearOfTheBanner(GameLoop loop, SceneObject popup)
    {

        var labels = new List<Label>();
        popup.GetComponentsInChildren(labels);
        var buttons = new List<Button>();
        popup.GetComponentsInChildren(buttons);
        var shown = labels.Where(l => !string.IsNullOrEmpty(l.Text)).Cast<IDrawable>()
            .Concat(buttons.Select(b => b.GetComponent<IDrawable>()).OfType<IDrawable>());
        foreach (var drawable in shown)
        {
            // Components without a draw item in this frame are skipped.
            if (loop.Display.TryFind(drawable, out var item))
            {
                var area = new Rect(item.X - (item.Width / 2), item.Y - (item.Height / 2), item.Width, item.Height);
                // A scrolled row counts only by the part its clip leaves visible.
                var seen = item.HasClip ? Intersection(area, item.Clip) : area;
                Assert.False(seen.Width > 0 && seen.Height > 0 && Intersection(seen, Banner) is { Width: > 0, Height: > 0 },
                    $"{item.Sprite ?? item.Text} lies under the banner");
            }
        }
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        // Rectangles that do not meet get a width or height of 0, never a negative one.
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }
}
