using RoomEscape.Engine;

namespace TorvaneMoregame.Public;

/// <summary>Fits the page's canvas to the screen's shape: tall phones match the width, every other screen the height.</summary>
public sealed class UI : Behaviour
{
    public const float TallScreenRatio = 1.9f;

    public CanvasScaler? UI_Stage;

    /// <summary>0 (match the width) when the screen is at least 1.9 times as high as wide, else 1 (match the height).</summary>
    public static float MatchFor(int screenWidth, int screenHeight) =>
        screenWidth > 0 && (float)screenHeight / screenWidth >= TallScreenRatio ? 0f : 1f;

    protected override void Awake()
    {
        if (UI_Stage is not null)
        {
            UI_Stage.MatchWidthOrHeight = MatchFor(Loop.Screen.Width, Loop.Screen.Height);
        }
    }
}
