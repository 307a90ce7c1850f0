using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>A fresh game with the game's tables registered, a memory preference store and a device in a chosen language.</summary>
internal sealed class TestGame
{
    public const double Frame = 1.0 / 60;

    private readonly List<LogEntry> _lines = [];

    public TestGame(string systemLanguage = "en-US")
    {
        Loop = new GameLoop();
        GameResources.Register(Loop);
        Device.SystemLanguage = systemLanguage;
        Loop.Log.Written += _lines.Add;
    }

    public GameLoop Loop { get; }

    public DeviceStandIn Device => (DeviceStandIn)Loop.Platform.Device;

    public IPreferenceStore Prefs => Loop.Platform.Preferences;

    public IReadOnlyList<LogEntry> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    /// <summary>Steps until the game has run for this many more seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>An object with one component, added to the running scene.</summary>
    public T Add<T>(string name)
        where T : Component, new() => Loop.AddRoot(new SceneObject(name)).AddComponent<T>();

    public int CountOf<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Loop.Roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return found.Count(c => c is not Component { IsDestroyed: true });
    }
}
