using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a place in the hierarchy, a transform and components.
/// An object is created detached; its hooks run once it belongs to a running scene (as a scene root, a kept root or the
/// child of such an object) and is active in the hierarchy.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Children = new ReadOnlyItems<SceneObject>(_children);
        Components = new ReadOnlyItems<Component>(_components);
        Transform = new Transform(this);
        if (parent is not null)
        {
            SetParent(parent, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>"Default" for the rooms, "UI" for the interface; each camera draws and hit-tests one layer.</summary>
    public string Layer { get; set; } = Layers.Default;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public ReadOnlyItems<SceneObject> Children { get; }

    public ReadOnlyItems<Component> Components { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and through all its parents, inside a running scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>The game this object runs in; null while the object is detached.</summary>
    public GameLoop? Loop { get; private set; }

    internal bool IsRoot { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Position among its siblings.</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActivation();
    }

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var loop = Loop;
        var wasKept = parent is null && loop is not null && loop.IsKept(Top);
        Parent?._children.Remove(this);
        if (IsRoot)
        {
            Loop?.RemoveRoot(this);
        }

        Parent = parent;
        Transform.MarkStale();
        parent?._children.Add(this);
        if (keepWorld)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }

        if (parent is null && loop is not null)
        {
            // Taken off its parent in a running game, the object stays in the game as a root of the scene it was in;
            // leaving the game would disable it and drop its routines and delayed calls.
            loop.AddRoot(this);
            if (wasKept)
            {
                loop.Keep(this);
            }

            return;
        }

        SetLoop(parent?.Loop);
        RefreshActivation();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; on an active object of a running scene it wakes at once.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (component is Behaviour behaviour && Loop is not null)
        {
            Loop.Register(behaviour);
            if (_activeInHierarchy)
            {
                Loop.Activate(behaviour);
            }
        }
        else if (Loop is not null)
        {
            Loop.Register(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>A descendant by name or by a slash path relative to this object, inactive ones included.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return path.Contains('/', StringComparison.Ordinal) ? null : FindDescendant(path);
            }

            current = next;
        }

        return current;
    }

    private SceneObject Top => Parent is null ? this : Parent.Top;

    /// <summary>The slash path from the root to this object.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Calls every component of this object that has a method of this name, in component order.
    /// An inactive object receives nothing, and an object without a receiver ignores the message.
    /// </summary>
    public void SendMessage(string method)
    {
        if (!_activeInHierarchy)
        {
            return;
        }

        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            var component = _components[i];
            MethodTable.For(component.GetType()).Message(method)?.Invoke(component, null, false);
        }
    }

    public void SendMessage<T>(string method, T argument)
    {
        if (!_activeInHierarchy)
        {
            return;
        }

        object? boxed = argument;
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            var component = _components[i];
            MethodTable.For(component.GetType()).Message(method)?.Invoke(component, boxed, true);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyQueued)
        {
            return;
        }

        if (target.Loop is null)
        {
            target.DestroyNow();
            return;
        }

        target.DestroyQueued = true;
        target.Loop.QueueDestroy(target);
    }

    /// <summary>Keeps a root object and its children alive through scene loads; a child is first made a root.</summary>
    public static void KeepAcrossScenes(SceneObject target)
    {
        var loop = target.Loop ?? GameLoop.Current ?? throw new InvalidOperationException("No game is running.");
        if (target.Parent is not null)
        {
            target.SetParent(null);
        }

        loop.Keep(target);
    }

    /// <summary>The first active object of the running game with this name, or whose path ends with this slash path.</summary>
    public static SceneObject? Find(string nameOrPath) => GameLoop.Current?.Find(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => GameLoop.Current?.FindWithTag(tag);

    public static T? FindObjectOfType<T>()
        where T : class => GameLoop.Current?.FindObjectOfType<T>();

    internal void SetLoop(GameLoop? loop)
    {
        if (Loop == loop)
        {
            return;
        }

        var wasLive = Loop;
        if (wasLive is not null && _activeInHierarchy)
        {
            Deactivate();
        }

        Loop = loop;
        foreach (var component in _components)
        {
            if (loop is not null)
            {
                loop.Register(component);
            }
            else
            {
                wasLive?.Unregister(component);
            }
        }

        foreach (var child in _children)
        {
            child.SetLoop(loop);
        }
    }

    internal void RefreshActivation()
    {
        var shouldBeActive = _activeSelf && Loop is not null && !IsDestroyed && (Parent is null ? IsRoot : Parent._activeInHierarchy);
        if (shouldBeActive == _activeInHierarchy)
        {
            return;
        }

        if (shouldBeActive)
        {
            _activeInHierarchy = true;
            var count = _components.Count;
            for (var i = 0; i < count && i < _components.Count && _activeInHierarchy; i++)
            {
                if (_components[i] is Behaviour behaviour)
                {
                    Loop!.Wake(behaviour);
                }
            }

            for (var i = 0; i < count && i < _components.Count && _activeInHierarchy; i++)
            {
                if (_components[i] is Behaviour behaviour)
                {
                    Loop!.Activate(behaviour);
                }
            }

            for (var i = 0; i < _children.Count && _activeInHierarchy; i++)
            {
                _children[i].RefreshActivation();
            }
        }
        else
        {
            Deactivate();
        }
    }

    private void Deactivate()
    {
        _activeInHierarchy = false;
        var loop = Loop;
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour && loop is not null)
            {
                loop.Deactivate(behaviour);
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._activeInHierarchy)
            {
                child.Deactivate();
            }
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_activeInHierarchy)
        {
            Deactivate();
        }

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyNow();
        }

        var loop = Loop;
        foreach (var component in _components)
        {
            if (component is Behaviour behaviour && behaviour.Awoken && loop is not null)
            {
                loop.RunHook(behaviour, static b => b.OnDestroy(), nameof(Behaviour.OnDestroy));
            }

            component.IsDestroyed = true;
            loop?.Unregister(component);
        }

        IsDestroyed = true;
        Parent?._children.Remove(this);
        if (IsRoot)
        {
            loop?.RemoveRoot(this);
        }

        Parent = null;
        Loop = null;
    }

    private SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Path;
}

/// <summary>The two drawing and hit-test layers.</summary>
public static class Layers
{
    public const string Default = "Default";

    public const string UI = "UI";
}
