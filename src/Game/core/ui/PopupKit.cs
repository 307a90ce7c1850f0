using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The parts of a popup that <see cref="PopupKit"/> built, for the content that fills it.</summary>
/// <param name="Object">The popup's object: hidden until the popup is shown.</param>
/// <param name="Popup">The popup's class on that object.</param>
/// <param name="Animator">The standard popup animator on that object.</param>
/// <param name="Content">Where the popup's own widgets go, centred on the popup; they draw above the background from depth 2 on.</param>
/// <param name="CloseButton">The close button, or null when the popup was built without one.</param>
public sealed record PopupParts<T>(SceneObject Object, T Popup, AnimationController Animator, SceneObject Content, SceneObject? CloseButton)
    where T : UI_Popup_Base
{
    /// <summary>The popup's background picture, for a popup that changes it as its puzzle goes on.</summary>
    public WidgetSprite Background => Object.Children.First(c => c.Name == PopupKit.BackgroundName).GetComponent<WidgetSprite>()!;
}

/// <summary>
/// Builds the shape every popup of the game shares: an object on the interface layer, hidden until it is shown, that
/// carries the popup's class and the standard popup animator ("show" at every opening, "hide" on the trigger "Hide",
/// ending in <see cref="UI_Popup_Base.Hide_Popup_End"/>); a dimmed cover that takes every press over the screen so that
/// nothing behind the popup reacts; the popup's background picture with a place for its content; and, unless asked
/// otherwise, a close button in its top right corner that closes the top popup of the back stack, as the back key does.
/// </summary>
public static class PopupKit
{
    /// <summary>Wider and higher than any screen the interface camera shows, so the cover always fills it.</summary>
    public const float CoverWidth = 4096;

    public const float CoverHeight = 1440;

    public const float CloseButtonSize = 88;

    public const string BackgroundName = "Background";

    /// <summary>The dim of the cover behind a popup.</summary>
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.6f);

    /// <param name="name">The popup object's name; the back stack and the scripted player find it by that name.</param>
    /// <param name="parent">The popup list or interface root it belongs to; null for the root of a template.</param>
    /// <param name="width">The background's width in interface pixels.</param>
    /// <param name="height">The background's height in interface pixels; the default leaves the stage's top-right
    /// corner (its menu, hint and skip buttons, which stay usable over close-up popups) free.</param>
    /// <param name="background">The background's picture.</param>
    /// <param name="closeButton">Whether the popup has a close button of its own.</param>
    /// <param name="depth">The popup's panel depth: a popup opened over another needs a higher one.</param>
    /// <param name="sound">Whether the show and hide animations play the popup sound as they begin.</param>
    /// <summary>
    /// Half the height at which the default background stands in a popup of this size: its drawing (720 x 420) keeps its
    /// proportions, so a popup taller than that shows it shorter than its height. A title sits inside it.
    /// </summary>
    public static float PanelHalfHeight(float width, float height) => Math.Min(height, width * 420f / 720f) / 2;

    public static PopupParts<T> Create<T>(
        string name,
        SceneObject? parent,
        float width = 1000,
        float height = 500,
        string background = "popup_bg",
        bool closeButton = true,
        int depth = 10,
        bool sound = true)
        where T : UI_Popup_Base, new()
    {
        var animator = PopupAnimation.Create();
        var popupObject = Build.UiObject(name, parent).Panel(depth).Add<T>(out var popup).Inactive().Object;
        popupObject.AddComponent(animator);
        if (sound)
        {
            popupObject.AddComponent<InGame_PopupSound>();
            animator.FindState(PopupAnimation.ShowState)!.On(0f, nameof(InGame_PopupSound.Show_PopupSound));
            animator.FindState(PopupAnimation.HideState)!.On(0f, nameof(InGame_PopupSound.Hide_PopupSound));
        }

        Build.UiObject("Cover", popupObject).Fill(CoverColor, CoverWidth, CoverHeight).Collider();
        Build.Widget(BackgroundName, popupObject, background, width, height, depth: 1);
        var content = Build.UiObject("Content", popupObject).Object;

        SceneObject? close = null;
        if (closeButton)
        {
            var half = CloseButtonSize / 2;
            var button = Build.Widget("CloseButton", popupObject, "popup_close", CloseButtonSize, CloseButtonSize, depth: 5)
                .At((width / 2) - half, (height / 2) - half)
                .Add<PopupCloseButton>(out var closer);
            close = button.Button((closer, nameof(PopupCloseButton.PopState))).Object;
        }

        return new PopupParts<T>(popupObject, popup, animator, content, close);
    }
}
