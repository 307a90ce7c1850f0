namespace RoomEscape.Game;

/// <summary>The kind of the running scene, which decides what the back key does with no popup open.</summary>
public enum eSceneType
{
    eTitle = 0,
    eChapter = 1,

    /// <summary>The stage list.</summary>
    eMainMenu = 2,
    eInGame = 3,
}
