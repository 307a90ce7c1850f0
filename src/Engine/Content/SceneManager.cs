namespace RoomEscape.Engine;

/// <summary>
/// Scenes registered by name with a builder, in build order. A load replaces the running scene at the end of the frame:
/// every object that is not kept is disabled and destroyed, then the new scene is built and its roots wake.
/// </summary>
public sealed class SceneManager
{
    private readonly GameLoop _loop;
    private readonly List<string> _buildOrder = [];
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pending;
    private BackgroundLoad? _background;

    internal SceneManager(GameLoop loop)
    {
        _loop = loop;
    }

    /// <summary>How many frames a background load takes before its scene switches in.</summary>
    public int BackgroundLoadFrames { get; set; } = 6;

    public IReadOnlyList<string> BuildOrder => _buildOrder;

    /// <summary>The name of the running scene, or null before the first load.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>Raised after a scene was built and its roots woke.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<Scene> build)
    {
        if (!_builders.ContainsKey(name))
        {
            _buildOrder.Add(name);
        }

        _builders[name] = build;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for the scene to replace the running one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _loop.Log.Error($"No scene named {name} is registered.");
            return;
        }

        _pending = name;
    }

    /// <summary>Loads the scene over a few frames; it replaces the running scene at the end of the frame its load completes.</summary>
    public BackgroundLoad LoadInBackground(string name)
    {
        var load = new BackgroundLoad(name, Math.Max(1, BackgroundLoadFrames));
        if (!_builders.ContainsKey(name))
        {
            _loop.Log.Error($"No scene named {name} is registered.");
            load.Fail();
            return load;
        }

        _background = load;
        return load;
    }

    /// <summary>Builds the scene at once, replacing the running one: for hosts and tests that start a game.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _loop.Log.Error($"No scene named {name} is registered.");
            return;
        }

        _pending = null;
        Switch(name);
    }

    internal void ApplyPendingLoad()
    {
        if (_background is not null && _background.Advance())
        {
            _pending = _background.SceneName;
            _background = null;
        }

        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        _pending = null;
        Switch(name);
    }

    private void Switch(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _loop.Log.Error($"No scene named {name} is registered.");
            return;
        }

        _loop.MakeCurrent();
        _loop.UnloadScene();
        ActiveScene = name;
        var scene = new Scene(name);
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            _loop.Log.Error($"Scene {name} failed to build: {exception}");
        }

        foreach (var root in scene.Roots)
        {
            _loop.AddRoot(root);
        }

        _loop.Log.Info($"Scene {name} loaded.");
        Loaded?.Invoke(name);
    }
}

/// <summary>The roots a scene builder makes; they wake together once the builder has wired them.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject Add(SceneObject root)
    {
        _roots.Add(root);
        return root;
    }

    public SceneObject Add(Template template) => Add(template.Build());
}

/// <summary>A scene loading in the background.</summary>
public sealed class BackgroundLoad
{
    private readonly int _frames;
    private int _elapsed;

    internal BackgroundLoad(string sceneName, int frames)
    {
        SceneName = sceneName;
        _frames = frames;
    }

    public string SceneName { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Math.Min(1f, (float)_elapsed / _frames);

    public bool IsDone { get; private set; }

    public bool Failed { get; private set; }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }

    internal bool Advance()
    {
        _elapsed++;
        if (_elapsed < _frames)
        {
            return false;
        }

        IsDone = true;
        return true;
    }
}
