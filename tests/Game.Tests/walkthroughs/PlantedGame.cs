using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// The real game with a fault planted in it: an object kept across scenes that looks at every frame, after the game's
/// own updates, and does what the fault does; each game made (a relaunch makes another) gets a fault of its own, so
/// that what the fault counts starts afresh. The storm and the scripts it writes play it as they play the real game.
/// </summary>
internal sealed class PlantedGame : IPlayGame
{
    private readonly RoomEscapeGame _game = new();
    private readonly Func<Action<GameLoop>> _fault;

    public PlantedGame(Func<Action<GameLoop>> fault)
    {
        _fault = fault;
    }

    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        var loop = _game.Create(seed, preferences);
        var planted = loop.AddRoot(new SceneObject("PlantedFault"));
        planted.AddComponent<Planted>().Fault = _fault();
        SceneObject.KeepAcrossScenes(planted);
        return loop;
    }

    public string? ReadPreference(GameLoop game, string key) => _game.ReadPreference(game, key);

    public string? RefusesTap(GameLoop game, SceneObject target) => _game.RefusesTap(game, target);

    public void AddCommands(CommandTable commands) => _game.AddCommands(commands);

    public void AfterFrame(GameLoop game) => _game.AfterFrame(game);

    private sealed class Planted : Behaviour
    {
        public Action<GameLoop>? Fault { get; set; }

        protected override void LateUpdate() => Fault?.Invoke(Loop);
    }
}
