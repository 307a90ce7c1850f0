namespace RoomEscape.Engine;

/// <summary>
/// The animator every popup carries: "show" plays at each activation and holds its last frame; the trigger "Hide"
/// plays "hide", whose last event, at its exact end, calls Hide_Popup_End on the popup's components.
/// </summary>
public static class PopupAnimation
{
    public const string ShowState = "show";
    public const string HideState = "hide";
    public const string HideTrigger = "Hide";
    public const string HideEndMethod = "Hide_Popup_End";
    public const float DefaultShowSeconds = 0.25f;
    public const float DefaultHideSeconds = 0.25f;

    public static AnimationController Create(float showSeconds = DefaultShowSeconds, float hideSeconds = DefaultHideSeconds)
    {
        var controller = new AnimationController();
        controller.AddState(ShowState, showSeconds);
        controller.AddState(HideState, hideSeconds).On(hideSeconds, HideEndMethod);
        controller.AddTransition(ShowState, HideTrigger, HideState);
        return controller;
    }
}
