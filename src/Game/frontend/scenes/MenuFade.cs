using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The fade from the opaque black cover with which every menu scene begins.</summary>
public static class MenuFade
{
    public const float Seconds = 1f;

    public static readonly Color Opaque = Color.Black;

    public static readonly Color Transparent = Color.Black.WithAlpha(0f);

    /// <summary>
    /// Clears the cover over <see cref="Seconds"/>, one step a frame; with holdLock the input lock is set throughout
    /// and cleared on the first frame past the fade.
    /// </summary>
    public static IEnumerator FromBlack(Widget? black, FrameClock clock, bool holdLock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var common = Common.Shared;
        if (holdLock)
        {
            common.m_isPopupAni = true;
        }

        var timer = 0f;
        while (timer <= Seconds)
        {
            SetCover(black, timer / Seconds);
            timer += clock.DeltaTime;
            yield return null;
        }

        SetCover(black, 1f);
        if (holdLock)
        {
            common.m_isPopupAni = false;
        }
    }

    /// <summary>The cover between opaque (0) and clear (1).</summary>
    public static void SetCover(Widget? black, float clearness)
    {
        if (black is not null)
        {
            black.Color = Color.Lerp(Opaque, Transparent, Math.Clamp(clearness, 0f, 1f));
        }
    }
}
