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
}
