using System.Collections.Concurrent;

namespace RoomEscape.Engine;

/// <summary>
/// One running game: its objects, clocks, systems and platform. The host calls <see cref="Step(double)"/> once a frame
/// on one thread; nothing else moves time. The order of a frame:
/// 1. input events and callbacks posted from other threads;
/// 2. Start of the behaviours that have not started;
/// 3. the interface event system, then Update;
/// 4. delayed calls that are due;
/// 5. routines, each resumed once;
/// 6. LateUpdate, then the animation and audio stand-ins;
/// 7. destroys, then a pending scene load;
/// 8. the display list for the host.
/// </summary>
public sealed class GameLoop
{
    [ThreadStatic]
    private static GameLoop? _current;

    private readonly List<SceneObject> _sceneRoots = [];
    private readonly List<SceneObject> _keptRoots = [];
    private readonly FrameList<Behaviour> _updaters = new(512);
    private readonly FrameList<Behaviour> _lateUpdaters = new(64);
    private readonly FrameList<IFrameStepped> _stepped = new(128);
    private readonly List<Behaviour> _startQueue = new(128);
    private readonly List<SceneObject> _destroyQueue = new(32);
    private readonly ConcurrentQueue<Action> _posted = new();

    public GameLoop(int seed = 1)
    {
        Clock = new FrameClock();
        WallClock = new WallClock(Clock);
        Random = new GameRandom(seed);
        Log = new EngineLog(() => Clock.Time);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCallQueue(this);
        Resources = new ResourceRegistry(this);
        Scenes = new SceneManager(this);
        Input = new InputState(this);
        Physics = new Physics2D();
        Screen = new Screen();
        Cameras = new CameraRegistry();
        Interface = new InterfaceEventSystem(this);
        Display = new DisplayList(this);
        Sounds = new SoundEvents();
        Platform = new PlatformServices(this);
        Globals = new GameGlobals();
        MakeCurrent();
    }

    /// <summary>The game running on this thread: the one most recently created or made current here.</summary>
    public static GameLoop? Current => _current;

    public FrameClock Clock { get; }

    public WallClock WallClock { get; }

    public GameRandom Random { get; }

    public EngineLog Log { get; }

    public RoutineRunner Routines { get; }

    public DelayedCallQueue DelayedCalls { get; }

    public ResourceRegistry Resources { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public Physics2D Physics { get; }

    public Screen Screen { get; }

    public CameraRegistry Cameras { get; }

    public InterfaceEventSystem Interface { get; }

    public DisplayList Display { get; }

    public SoundEvents Sounds { get; }

    /// <summary>The platform facilities (preference store, adverts, game service, permissions, device, HTTP).</summary>
    public PlatformServices Platform { get; }

    /// <summary>What the game keeps for as long as it runs, one instance per type.</summary>
    public GameGlobals Globals { get; }

    /// <summary>Root objects of the running scene, then the roots kept across scenes.</summary>
    public IEnumerable<SceneObject> Roots => _sceneRoots.Concat(_keptRoots);

    internal IReadOnlyList<SceneObject> SceneRoots => _sceneRoots;

    internal IReadOnlyList<SceneObject> KeptRoots => _keptRoots;

    public void MakeCurrent() => _current = this;

    /// <summary>Hands an action from any thread to the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Steps one frame in which game time and real time both move by dt seconds.</summary>
    public void Step(double dt) => Step(dt, dt);

    public void Step(double gameDelta, double realDelta)
    {
        MakeCurrent();
        Clock.Advance(gameDelta, realDelta);
        Sounds.BeginFrame();

        Input.ApplyQueuedEvents();
        RunPosted();
        Platform.FrameStep();

        RunStarts();

        Interface.Process();
        RunUpdates(_updaters, static b => b.Update(), nameof(Behaviour.Update));

        DelayedCalls.Step();
        Routines.Step();

        RunUpdates(_lateUpdaters, static b => b.LateUpdate(), nameof(Behaviour.LateUpdate));
        RunStepped();

        RunDestroys();
        Scenes.ApplyPendingLoad();

        Display.Build();
    }

    /// <summary>Adds a root object to the running scene; it wakes at once when active.</summary>
    public SceneObject AddRoot(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Parent is not null)
        {
            root.SetParent(null);
        }

        if (!root.IsRoot)
        {
            root.IsRoot = true;
            _sceneRoots.Add(root);
        }

        root.SetLoop(this);
        root.RefreshActivation();
        return root;
    }

    /// <summary>Builds a template's object tree under the parent (or as a scene root), then wakes its active objects.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        MakeCurrent();
        var root = template.Build();
        if (parent is null)
        {
            return AddRoot(root);
        }

        root.SetParent(parent, keepWorld: false);
        return root;
    }

    public SceneObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        var anchored = nameOrPath.StartsWith('/');
        foreach (var root in Roots)
        {
            var found = FindIn(root, parts, anchored);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag) => FirstActive(o => o.Tag == tag);

    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var root in Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null && found is not Component { Object.ActiveInHierarchy: false })
            {
                return found;
            }
        }

        return null;
    }

    internal void Keep(SceneObject root)
    {
        if (_keptRoots.Contains(root))
        {
            return;
        }

        if (!root.IsRoot)
        {
            AddRoot(root);
        }

        _sceneRoots.Remove(root);
        _keptRoots.Add(root);
    }

    internal bool IsKept(SceneObject root) => _keptRoots.Contains(root);

    internal void RemoveRoot(SceneObject root)
    {
        root.IsRoot = false;
        _sceneRoots.Remove(root);
        _keptRoots.Remove(root);
    }

    internal void QueueDestroy(SceneObject target) => _destroyQueue.Add(target);

    /// <summary>Disables every object of the running scene, then destroys them; kept roots stay.</summary>
    internal void UnloadScene()
    {
        var roots = _sceneRoots.ToArray();
        foreach (var root in roots)
        {
            root.SetActive(false);
        }

        foreach (var root in roots)
        {
            root.DestroyNow();
        }

        _sceneRoots.Clear();
    }

    internal void Register(Component component)
    {
        switch (component)
        {
            case Collider2D collider:
                Physics.Add(collider);
                break;
            case Camera camera:
                Cameras.Add(camera);
                break;
        }

        if (component is IDrawable drawable)
        {
            Display.Add(drawable);
        }

        if (component is IFrameStepped stepped)
        {
            _stepped.Add(stepped);
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.Hooks.HasUpdate)
            {
                _updaters.Add(behaviour);
            }

            if (behaviour.Hooks.HasLateUpdate)
            {
                _lateUpdaters.Add(behaviour);
            }
        }
    }

    internal void Unregister(Component component)
    {
        switch (component)
        {
            case Collider2D collider:
                Physics.Remove(collider);
                break;
            case Camera camera:
                Cameras.Remove(camera);
                break;
        }

        if (component is IDrawable drawable)
        {
            Display.Remove(drawable);
        }

        if (component is IFrameStepped stepped)
        {
            _stepped.Remove(stepped);
        }

        if (component is Behaviour behaviour)
        {
            _updaters.Remove(behaviour);
            _lateUpdaters.Remove(behaviour);
            DelayedCalls.CancelAllOf(behaviour);
            Routines.StopAll(behaviour);
        }
    }

    internal void Wake(Behaviour behaviour)
    {
        if (behaviour.Awoken)
        {
            return;
        }

        behaviour.Awoken = true;
        RunHook(behaviour, static b => b.Awake(), nameof(Behaviour.Awake));
    }

    /// <summary>Wakes the behaviour if needed and runs OnEnable when it is enabled; Start is queued for the next start phase.</summary>
    internal void Activate(Behaviour behaviour)
    {
        Wake(behaviour);
        if (!behaviour.Enabled || behaviour.EnabledHookRan || !behaviour.Object.ActiveInHierarchy || behaviour.IsDestroyed)
        {
            return;
        }

        behaviour.EnabledHookRan = true;
        RunHook(behaviour, static b => b.OnEnable(), nameof(Behaviour.OnEnable));
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _startQueue.Add(behaviour);
        }
    }

    /// <summary>Runs OnDisable when OnEnable ran, and ends the routines of the behaviour's object.</summary>
    internal void Deactivate(Behaviour behaviour)
    {
        Routines.StopAll(behaviour);
        if (!behaviour.EnabledHookRan)
        {
            return;
        }

        behaviour.EnabledHookRan = false;
        RunHook(behaviour, static b => b.OnDisable(), nameof(Behaviour.OnDisable));
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Object.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            Activate(behaviour);
        }
        else if (behaviour.EnabledHookRan)
        {
            behaviour.EnabledHookRan = false;
            RunHook(behaviour, static b => b.OnDisable(), nameof(Behaviour.OnDisable));
        }
    }

    /// <summary>Runs game code so that a fault in it is a log line and the frame goes on.</summary>
    internal void RunHook<T>(T behaviour, Action<T> hook, string name)
        where T : Component
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception exception)
        {
            Log.Error($"{behaviour.GetType().Name}.{name} on '{behaviour.Object.Path}' failed: {exception}");
        }
    }

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error($"A posted platform answer failed: {exception}");
            }
        }
    }

    private void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            behaviour.StartQueued = false;
            if (behaviour.Started || behaviour.IsDestroyed || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            behaviour.Started = true;
            RunHook(behaviour, static b => b.Start(), nameof(Behaviour.Start));
        }

        _startQueue.Clear();
    }

    private void RunUpdates(FrameList<Behaviour> list, Action<Behaviour> hook, string name)
    {
        var count = list.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour is not null && behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                RunHook(behaviour, hook, name);
            }
        }

        list.CloseHoles();
    }

    private void RunStepped()
    {
        var count = _stepped.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var stepped = _stepped[i];
            if (stepped is null || !stepped.IsStepping)
            {
                continue;
            }

            try
            {
                stepped.FrameStep(Clock);
            }
            catch (Exception exception)
            {
                Log.Error($"{stepped.GetType().Name} failed to step: {exception}");
            }
        }

        _stepped.CloseHoles();
    }

    private void RunDestroys()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyNow();
        }

        _destroyQueue.Clear();
    }

    private SceneObject? FirstActive(Func<SceneObject, bool> match)
    {
        foreach (var root in Roots)
        {
            var found = FirstActive(root, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FirstActive(SceneObject node, Func<SceneObject, bool> match)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FirstActive(child, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject node, string[] parts, bool anchored)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == parts[^1] && EndsWithPath(node, parts, anchored))
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn(child, parts, anchored);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static bool EndsWithPath(SceneObject node, string[] parts, bool anchored)
    {
        var current = node;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (current is null || current.Name != parts[i])
            {
                return false;
            }

            current = current.Parent;
        }

        return !anchored || current is null;
    }
}

/// <summary>A component stepped once a frame after LateUpdate while its object is active: the animation and audio stand-ins.</summary>
public interface IFrameStepped
{
    bool IsStepping { get; }

    void FrameStep(FrameClock clock);
}
