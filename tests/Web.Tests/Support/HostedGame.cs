using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// The game a host runs, as the scripted player plays it: the driver steps that very game, on the host's game thread
/// between two of its frames, so that the page is sent what each line of a script leaves on the screen.
/// </summary>
internal sealed class HostedGame(GameLoop loop) : IPlayGame
{
    private readonly RoomEscapeGame _rules = new();

    /// <summary>The host's game: its seed and store are the host's, set when it started.</summary>
    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences) => loop;

    public string? ReadPreference(GameLoop game, string key) => _rules.ReadPreference(game, key);

    public string? RefusesTap(GameLoop game, SceneObject target) => _rules.RefusesTap(game, target);

    public void AddCommands(CommandTable commands) => _rules.AddCommands(commands);
}
