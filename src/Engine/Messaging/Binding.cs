namespace RoomEscape.Engine;

/// <summary>
/// A method of a target component named in content: a button's click, a press or release list entry, an animation event.
/// The name is resolved once, on first use; <see cref="IsResolvable"/> lets the content check find a bad name first.
/// </summary>
public sealed class Binding
{
    private MessageReceiver? _receiver;
    private bool _resolved;

    public Binding(Component target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
        HasArgument = argument is not null;
    }

    public Component Target { get; }

    public string Method { get; }

    /// <summary>A fixed argument given in content (a button's index), passed to a one-parameter method.</summary>
    public object? Argument { get; }

    public bool HasArgument { get; }

    public bool IsResolvable => MethodTable.For(Target.GetType()).Message(Method) is not null;

    public void Invoke()
    {
        if (!_resolved)
        {
            _receiver = MethodTable.For(Target.GetType()).Message(Method);
            _resolved = true;
        }

        if (Target.IsDestroyed)
        {
            return;
        }

        if (_receiver is null)
        {
            Log.Error($"Binding names {Target.GetType().Name}.{Method} on '{Target.Name}', which does not exist.");
            return;
        }

        _receiver.Invoke(Target, Argument, HasArgument);
    }

    public override string ToString() => $"{Target.GetType().Name}.{Method} on '{Target.Name}'";
}
