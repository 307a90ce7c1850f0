using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The game's picture book: every drawing kept beside the code that shows it (a stage's in its folder's
/// <c>pictures/</c>, the front end's and the interface's beside theirs), built into the game.
/// </summary>
public static class GamePictures
{
    public const string FrontEndFolder = "frontend";

    public const string InterfaceFolder = "core";

    private static readonly string[] StageFolders = [.. Enumerable.Range(0, Common.StageCount + 1).Select(n => $"stages/s{n:00}")];

    private static readonly Lazy<PictureBook> Shipped = new(() => PictureBook.FromResources(typeof(GamePictures).Assembly));

    public static PictureBook Book => Shipped.Value;

    /// <summary>The folder of global stage n's drawings.</summary>
    public static string StageFolder(int n) => n is >= 1 and <= Common.StageCount ? StageFolders[n] : $"stages/s{n:00}";
}
