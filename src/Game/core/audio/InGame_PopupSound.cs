using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The popup sound for the show and hide events of popup animations.</summary>
public sealed class InGame_PopupSound : Component
{
    public void Show_PopupSound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Big_Popup);

    public void Hide_PopupSound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Big_Popup);
}
