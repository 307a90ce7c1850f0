using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the help popup of a menu scene: the popup kit's shape, silent (the popup plays its own opening sound), with
/// the tutorial skeleton and its seven animations, the page text below it, the two arrows and a close button. The
/// popup starts hidden; the help menu button opens it with <see cref="Tutorial_Popup.Show_Popup"/>.
/// </summary>
public static class TutorialContent
{
    public const string PopupName = "Tutorial_Popup";

    /// <summary>Over the scene's own widgets (kept below 20) and under the shop (30), which the menu bar also opens.</summary>
    public const int Depth = 20;

    public const float Width = 1000;
    public const float Height = 640;

    public static readonly SkeletonData TutorialSkeleton = MakeSkeleton();

    /// <param name="uiRoot">The scene's interface root.</param>
    public static Tutorial_Popup Create(SceneObject uiRoot)
    {
        var parts = PopupKit.Create<Tutorial_Popup>(PopupName, uiRoot, Width, Height, closeButton: false, depth: Depth, sound: false);
        var popup = parts.Popup;
        var content = parts.Content;

        var pages = Build.Widget("Skeletal_Tutorial", content, "tutorial_pages", 760, 400, 2).At(0, 60).Object;
        popup.m_Skeletal_Tutorial = pages.AddComponent(new SkeletonAnimation(TutorialSkeleton));
        popup.m_Text = Build.Label("Text", content, string.Empty, 24, 820, 120, 4).At(0, -195).Get<Label>();

        Build.Button("Arrow_Left", content, "tutorial_arrow_left", 80, 120, (popup, nameof(Tutorial_Popup.Set_Arrow_Left)), depth: 3).At(-445, 60);
        Build.Button("Arrow_Right", content, "tutorial_arrow_right", 80, 120, (popup, nameof(Tutorial_Popup.Set_Arrow_Right)), depth: 3).At(445, 60);
        popup.m_Button_Close = Build.Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (popup, nameof(Tutorial_Popup.Popup_Close)), depth: 5)
            .At((Width - PopupKit.CloseButtonSize) / 2, (Height - PopupKit.CloseButtonSize) / 2)
            .Object;
        return popup;
    }

    private static SkeletonData MakeSkeleton()
    {
        var skeleton = new SkeletonData("tutorial").Add(Tutorial_Popup.IntroAnimation, Tutorial_Popup.IntroSeconds);
        foreach (var page in Tutorial_Popup.PageAnimations)
        {
            skeleton.Add(page, 2f);
        }

        return skeleton;
    }
}
