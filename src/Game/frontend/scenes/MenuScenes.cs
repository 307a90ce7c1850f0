namespace RoomEscape.Game;

/// <summary>The names of the scenes that lead from the start of a run into a stage.</summary>
public static class MenuScenes
{
    public const string Start = "Scene_Start";

    public const string Logo = "Scene_Logo";

    public const string Title = "Scene_Title";

    public const string Chapter = "Scene_Chapter";

    public const string StageSelect = "Scene_StageSelect";

    public const string Loading = "Scene_Loading";

    /// <summary>
    /// A background picture that fills a 16:9 screen seen through a main camera of the given size (half its view's
    /// height in world units), in picture pixels.
    /// </summary>
    public static (int Width, int Height) ScreenFilling(float cameraSize)
    {
        var height = 2 * cameraSize * Engine.Sprite.PixelsPerUnit;
        return ((int)MathF.Ceiling(height * 16 / 9), (int)MathF.Ceiling(height));
    }
}
