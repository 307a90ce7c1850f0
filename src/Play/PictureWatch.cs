using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// Catches a picture shown without a drawing while a script plays: the content test walks what content builds, and
/// this sees what the game really draws, a look a method makes on the way included. It judges only the places whose
/// drawings are in the book (the menus, or a stage with the interface), reports each name once, and allocates nothing
/// on a frame that shows nothing new.
/// </summary>
internal sealed class PictureWatch
{
    private readonly PictureBook _book;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private string? _scene;
    private int _stage = -1;
    private bool _drawn;

    public PictureWatch(PictureBook book)
    {
        _book = book;
    }

    /// <summary>Writes an error line for each picture of this frame that has no drawing in a drawn place.</summary>
    public void Check(GameLoop game)
    {
        if (!IsDrawnPlace(game))
        {
            return;
        }

        foreach (ref readonly var item in game.Display.Items)
        {
            if (item.Kind != DrawKind.Sprite || item.Texture is not null || item.Sprite is not { } name
                || string.Equals(name, Sprite.Solid.Name, StringComparison.Ordinal) || _book.Contains(name) || !_reported.Add(name))
            {
                continue;
            }

            game.Log.Error($"Picture {name} is shown in {_scene} but the book has no drawing of it.");
        }
    }

    private bool IsDrawnPlace(GameLoop game)
    {
        var scene = game.Scenes.ActiveScene;
        var stage = string.Equals(scene, InGameScene.Name, StringComparison.Ordinal) ? StageManager.GlobalStage(Common.Shared.m_SelectChapter, Common.Shared.m_SelectStage) : 0;
        if (!string.Equals(scene, _scene, StringComparison.Ordinal) || stage != _stage)
        {
            _scene = scene;
            _stage = stage;
            var folders = _book.Folders;
            _drawn = stage == 0
                ? folders.Contains(GamePictures.FrontEndFolder)
                : folders.Contains(GamePictures.InterfaceFolder) && folders.Contains(GamePictures.StageFolder(stage));
        }

        return _drawn;
    }
}
