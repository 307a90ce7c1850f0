using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace RoomEscape.Engine;

/// <summary>
/// The methods of one component type that can be reached by name: messages, delayed calls, routines and bindings.
/// Each name is resolved once into a delegate and cached, so a call by name never searches again.
/// </summary>
public sealed class MethodTable
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, MethodTable> Tables = new();

    private readonly Type _type;
    private readonly ConcurrentDictionary<string, MessageReceiver?> _messages = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Action<Component>?> _actions = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Func<Component, IEnumerator>?> _routines = new(StringComparer.Ordinal);

    // The resolvers are made once: a method group passed to GetOrAdd would be a new delegate on every call by name.
    private readonly Func<string, MessageReceiver?> _resolveMessage;
    private readonly Func<string, Action<Component>?> _resolveAction;
    private readonly Func<string, Func<Component, IEnumerator>?> _resolveRoutine;

    private MethodTable(Type type)
    {
        _type = type;
        _resolveMessage = ResolveMessage;
        _resolveAction = ResolveAction;
        _resolveRoutine = ResolveRoutine;
    }

    public static MethodTable For(Type type) => Tables.GetOrAdd(type, t => new MethodTable(t));

    /// <summary>The receiver of a message of this name: a method with no parameter or one parameter; null when there is none.</summary>
    public MessageReceiver? Message(string name) => _messages.GetOrAdd(name, _resolveMessage);

    /// <summary>A parameterless method of this name, for delayed calls and bindings.</summary>
    public Action<Component>? Action(string name) => _actions.GetOrAdd(name, _resolveAction);

    /// <summary>A routine method of this name: it returns an enumerator and takes no parameter.</summary>
    public Func<Component, IEnumerator>? Routine(string name) => _routines.GetOrAdd(name, _resolveRoutine);

    public bool HasMethod(string name) => Message(name) is not null;

    private IEnumerable<MethodInfo> Candidates(string name)
    {
        for (var type = _type; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && !method.IsGenericMethodDefinition && method.GetParameters().Length <= 1)
                {
                    yield return method;
                }
            }
        }
    }

    private MessageReceiver? ResolveMessage(string name)
    {
        MethodInfo? none = null;
        MethodInfo? one = null;
        foreach (var method in Candidates(name))
        {
            if (method.GetParameters().Length == 0)
            {
                none ??= method;
            }
            else
            {
                one ??= method;
            }
        }

        return none is null && one is null ? null : new MessageReceiver(_type, name, none, one);
    }

    private Action<Component>? ResolveAction(string name)
    {
        var method = Candidates(name).FirstOrDefault(m => m.GetParameters().Length == 0);
        return method is null ? null : DelegateFactory.Action(_type, method);
    }

    private Func<Component, IEnumerator>? ResolveRoutine(string name)
    {
        var method = Candidates(name).FirstOrDefault(m => m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType));
        return method is null ? null : DelegateFactory.Routine(_type, method);
    }
}

/// <summary>The resolved receivers of one message name on one component type.</summary>
public sealed class MessageReceiver
{
    private readonly string _name;
    private readonly Action<Component>? _withoutArgument;
    private readonly Action<Component, object?>? _withArgument;
    private readonly Type? _argumentType;

    internal MessageReceiver(Type type, string name, MethodInfo? withoutArgument, MethodInfo? withArgument)
    {
        _name = name;
        if (withoutArgument is not null)
        {
            _withoutArgument = DelegateFactory.Action(type, withoutArgument);
        }

        if (withArgument is not null)
        {
            _argumentType = withArgument.GetParameters()[0].ParameterType;
            _withArgument = DelegateFactory.ActionWithArgument(type, withArgument);
        }
    }

    /// <summary>
    /// Calls the receiver. A message with an argument prefers the one-parameter method; one without prefers the
    /// parameterless method and passes the parameter's default value to a one-parameter method.
    /// </summary>
    public void Invoke(Component target, object? argument, bool hasArgument)
    {
        if (hasArgument && _withArgument is not null)
        {
            if (argument is not null && !_argumentType!.IsInstanceOfType(argument))
            {
                Log.Error($"Message {_name} to '{target.Name}' carries a {argument.GetType().Name}; {target.GetType().Name}.{_name} takes a {_argumentType.Name}.");
                return;
            }

            _withArgument(target, argument);
        }
        else if (_withoutArgument is not null)
        {
            _withoutArgument(target);
        }
        else
        {
            _withArgument!(target, null);
        }
    }
}
