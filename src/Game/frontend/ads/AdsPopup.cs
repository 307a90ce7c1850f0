using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Shows the banner while its object is enabled.</summary>
public sealed class AdsPopup : Behaviour
{
    protected override void OnEnable() => AdsManager.GetInstance()?.ShowBanner();

    protected override void OnDisable() => AdsManager.GetInstance()?.HideBanner();
}
