using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>What the buttons of a menu bar share: their size and the count label that the coin and hit-point buttons carry.</summary>
public static class MenuBar
{
    public const float ButtonSize = 72;

    /// <summary>The label beside a button that shows its count.</summary>
    internal static Label CountLabel(SceneObject button, float size, int depth) =>
        Build.Label("Count", button, "0", 26, 110, 36, depth + 1, TextAlignment.Left).At(size / 2 + 60, 0).Get<Label>();

    internal static void ShowCount(Label? label, Label? shopCopy, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }

        if (shopCopy is not null)
        {
            shopCopy.Text = text;
        }
    }
}
