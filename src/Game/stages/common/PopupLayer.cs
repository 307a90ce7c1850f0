using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The scale of the close-up popups' layer. The interface toolkit the popups were laid out in counts two world units
/// over the height of the 720-pixel interface view, while our interface camera counts interface pixels: a speed or a
/// distance given in the toolkit's world units is multiplied by <see cref="PixelsPerToolkitUnit"/> here.
/// </summary>
public static class PopupLayer
{
    /// <summary>Interface pixels in one world unit of the popup layer's toolkit (half the view's 720 pixels).</summary>
    public const float PixelsPerToolkitUnit = Build.InterfaceHalfHeight;

    /// <summary>A speed in the toolkit's world units per second, in interface pixels per second.</summary>
    public static float ToPixels(float toolkitUnits) => toolkitUnits * PixelsPerToolkitUnit;
}
