namespace RoomEscape.Engine;

/// <summary>
/// A call at a time of an animator state: a method name sent to every component of the animator's object that has it,
/// or a binding to one component anywhere. The receivers are resolved on the first call and again only when the object
/// gains components, so firing an event never searches.
/// </summary>
public sealed class AnimationEvent
{
    private readonly List<Receiver> _receivers = [];
    private int _resolvedComponentCount = -1;
    private bool _reportedMissing;

    internal AnimationEvent(float time, string method, Binding? binding)
    {
        Time = time;
        Method = method;
        Binding = binding;
    }

    public float Time { get; }

    public string Method { get; }

    /// <summary>The target when the event was given a binding; null when it goes to the animator's own object.</summary>
    public Binding? Binding { get; }

    /// <summary>True when a call would reach a method: for the content check, before the event can run.</summary>
    public bool IsResolvable(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Binding is not null)
        {
            return Binding.IsResolvable;
        }

        foreach (var component in owner.Components)
        {
            if (MethodTable.For(component.GetType()).HasMethod(Method))
            {
                return true;
            }
        }

        return false;
    }

    internal void Fire(AnimationController controller, AnimationState state)
    {
        if (Binding is not null)
        {
            Call(controller, state, Binding);
            return;
        }

        var owner = controller.Object;
        if (owner.Components.Count != _resolvedComponentCount)
        {
            Resolve(owner);
        }

        if (_receivers.Count == 0)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                Log.Error($"Animation event {Method} of state {state.Name} on '{owner.Path}' has no receiver.");
            }

            return;
        }

        for (var i = 0; i < _receivers.Count; i++)
        {
            var receiver = _receivers[i];
            if (!receiver.Component.IsDestroyed)
            {
                Call(controller, state, receiver);
            }
        }
    }

    private void Resolve(SceneObject owner)
    {
        _receivers.Clear();
        foreach (var component in owner.Components)
        {
            var receiver = MethodTable.For(component.GetType()).Message(Method);
            if (receiver is not null)
            {
                _receivers.Add(new Receiver(component, receiver));
            }
        }

        _resolvedComponentCount = owner.Components.Count;
    }

    private void Call(AnimationController controller, AnimationState state, Binding binding)
    {
        try
        {
            binding.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"Animation event {binding} of state {state.Name} on '{controller.Object.Path}' failed: {exception}");
        }
    }

    private void Call(AnimationController controller, AnimationState state, Receiver receiver)
    {
        try
        {
            receiver.Message.Invoke(receiver.Component, null, false);
        }
        catch (Exception exception)
        {
            Log.Error($"Animation event {receiver.Component.GetType().Name}.{Method} of state {state.Name} on '{controller.Object.Path}' failed: {exception}");
        }
    }

    private readonly record struct Receiver(Component Component, MessageReceiver Message);
}
