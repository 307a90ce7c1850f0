/*
 * Turns a MethodInfo into a delegate that takes a plain Component. Action and ActionWithArgument
 * let Pick choose a generic maker by the method's return type, while Routine goes straight to its
 * one maker. The maker is closed over the declaring, return and argument types and invoked once
 * through reflection; it binds a typed open delegate and wraps it in a lambda that casts the
 * component. Starting delegates pass their enumerator to StartRoutine, which needs a running loop.
 */
using System.Collections;
using System.Reflection;

namespace RoomEscape.Engine;

/// <summary>
/// Makes typed open delegates from methods found by name, so calling them costs no reflection. A method called by name
/// may return something: a value is dropped, and an enumerator runs as a routine of the method's name, as if started by name.
/// </summary>
internal static class DelegateFactory
{
    private static readonly MethodInfo ActionOpen = Open(nameof(MakeAction));
    private static readonly MethodInfo DroppingActionOpen = Open(nameof(MakeDroppingAction));
    private static readonly MethodInfo StartingActionOpen = Open(nameof(MakeStartingAction));
    private static readonly MethodInfo ActionArgOpen = Open(nameof(MakeActionWithArgument));
    private static readonly MethodInfo DroppingActionArgOpen = Open(nameof(MakeDroppingActionWithArgument));
    private static readonly MethodInfo StartingActionArgOpen = Open(nameof(MakeStartingActionWithArgument));
    private static readonly MethodInfo RoutineOpen = Open(nameof(MakeRoutine));

    public static Action<Component> Action(Type owner, MethodInfo method) =>
        (Action<Component>)Pick(method, ActionOpen, DroppingActionOpen, StartingActionOpen).Invoke(null, [method])!;

    /// <summary>
    /// The method must take exactly one parameter: its type closes the maker, and with none the
    /// index throws.
    /// </summary>
    public static Action<Component, object?> ActionWithArgument(Type owner, MethodInfo method) =>
        (Action<Component, object?>)Pick(method, ActionArgOpen, DroppingActionArgOpen, StartingActionArgOpen, method.GetParameters()[0].ParameterType)
            .Invoke(null, [method])!;

    /// <summary>
    /// The delegate only returns the enumerator and leaves running it to the caller. A return type
    /// that is not an IEnumerator breaks the maker's constraint and throws here.
    /// </summary>
    public static Func<Component, IEnumerator> Routine(Type owner, MethodInfo method) =>
        (Func<Component, IEnumerator>)RoutineOpen.MakeGenericMethod(method.DeclaringType!, method.ReturnType).Invoke(null, [method])!;

    /// <summary>
    /// The lookup goes by name alone, so the makers must stay private, static and without
    /// overloads.
    /// </summary>
    private static MethodInfo Open(string name) => typeof(DelegateFactory).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    private static MethodInfo Pick(MethodInfo method, MethodInfo plain, MethodInfo dropping, MethodInfo starting, params Type[] arguments)
    {
        // An inherited method is typed on the base class that declares it, so its delegate accepts
        // other subclasses too.
        var owner = method.DeclaringType!;
        if (method.ReturnType == typeof(void))
        {
            return plain.MakeGenericMethod([owner, .. arguments]);
        }

        // An enumerator from a component that is not a Behaviour is dropped, and an iterator body
        // then never runs.
        var startsRoutine = typeof(IEnumerator).IsAssignableFrom(method.ReturnType) && typeof(Behaviour).IsAssignableFrom(owner);
        // The order must match the makers' type parameters: int Count(string) on Door closes the
        // dropping maker with Door, int, string.
        return (startsRoutine ? starting : dropping).MakeGenericMethod([owner, method.ReturnType, .. arguments]);
    }

    private static void StartRoutine(Behaviour owner, IEnumerator body, string name)
    {
        var routines = owner.Object.Loop?.Routines;
        // The enumerator already exists here, but an iterator body waits for its first advance, so
        // returning runs none of it.
        if (routines is null)
        {
            Log.Warning($"Routine {name} of {owner.GetType().Name} not started: '{owner.Name}' is not in a running scene.");
            return;
        }

        routines.Start(owner, body, name);
    }

    private static Action<Component> MakeAction<TOwner>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return component => call((TOwner)(object)component);
    }

    private static Action<Component> MakeDroppingAction<TOwner, TResult>(MethodInfo method)
        where TOwner : class
    {
        // TResult has to be the method's own return type, since a method returning int cannot bind
        // to a delegate returning object.
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => call((TOwner)(object)component);
    }

    private static Action<Component> MakeStartingAction<TOwner, TResult>(MethodInfo method)
        where TOwner : Behaviour
        where TResult : IEnumerator
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        var name = method.Name;
        return component => StartRoutine((TOwner)component, call((TOwner)component), name);
    }

    private static Action<Component, object?> MakeActionWithArgument<TOwner, TArg>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner, TArg>>();
        // Null becomes the parameter's default, such as 0 for int, where unboxing null would
        // throw. No numeric conversion takes place, so a boxed int fails for a float parameter.
        return (component, argument) => call((TOwner)(object)component, argument is null ? default! : (TArg)argument);
    }

    private static Action<Component, object?> MakeDroppingActionWithArgument<TOwner, TResult, TArg>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Func<TOwner, TArg, TResult>>();
        return (component, argument) => call((TOwner)(object)component, argument is null ? default! : (TArg)argument);
    }

    private static Action<Component, object?> MakeStartingActionWithArgument<TOwner, TResult, TArg>(MethodInfo method)
        where TOwner : Behaviour
        where TResult : IEnumerator
    {
        var call = method.CreateDelegate<Func<TOwner, TArg, TResult>>();
        var name = method.Name;
        return (component, argument) => StartRoutine((TOwner)component, call((TOwner)component, argument is null ? default! : (TArg)argument), name);
    }

    private static Func<Component, IEnumerator> MakeRoutine<TOwner, TResult>(MethodInfo method)
        where TOwner : class
        where TResult : IEnumerator
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => call((TOwner)(object)component);
    }
}
