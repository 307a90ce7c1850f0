using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The close button of a popup. Like the back key, it closes whatever popup is on top of the back stack: the back
/// stack's manager survives scene loads, so a button built with a scene reaches it through this component.
/// </summary>
public sealed class PopupCloseButton : Behaviour
{
    /// <summary>Bound to the button's click.</summary>
    public void PopState() => AndroidButton_Manager.GetInstance()?.PopState();
}
