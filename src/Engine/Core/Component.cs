namespace RoomEscape.Engine;

/// <summary>A part of a scene object. Components without behaviour hold data (colliders, sprites, labels).</summary>
public abstract class Component
{
    private SceneObject? _object;
    private Transform? _transform;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Object => _object ?? NotAttached();

    /// <summary>The object's transform, held here too so that the point query reaches it in one step.</summary>
    public Transform Transform => _transform ?? NotAttached().Transform;

    public string Name => Object.Name;

    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject owner)
    {
        _object = owner;
        _transform = owner.Transform;
    }

    // Kept out of the getter, so that the getter stays small enough to inline in the per-frame walks.
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>Called once when the component is attached, before any hook; components take their siblings here.</summary>
    protected internal virtual void OnAttached()
    {
    }

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public void SendMessage(string method) => Object.SendMessage(method);

    public void SendMessage<T>(string method, T argument) => Object.SendMessage(method, argument);
}
