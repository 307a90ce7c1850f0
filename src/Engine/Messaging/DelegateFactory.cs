using System.Collections;
using System.Reflection;

namespace RoomEscape.Engine;

/// <summary>Makes typed open delegates from methods found by name, so calling them costs no reflection.</summary>
internal static class DelegateFactory
{
    private static readonly MethodInfo ActionOpen = typeof(DelegateFactory).GetMethod(nameof(MakeAction), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ActionArgOpen = typeof(DelegateFactory).GetMethod(nameof(MakeActionWithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo RoutineOpen = typeof(DelegateFactory).GetMethod(nameof(MakeRoutine), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<Component> Action(Type owner, MethodInfo method) =>
        (Action<Component>)ActionOpen.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;

    public static Action<Component, object?> ActionWithArgument(Type owner, MethodInfo method) =>
        (Action<Component, object?>)ActionArgOpen.MakeGenericMethod(method.DeclaringType!, method.GetParameters()[0].ParameterType).Invoke(null, [method])!;

    public static Func<Component, IEnumerator> Routine(Type owner, MethodInfo method) =>
        (Func<Component, IEnumerator>)RoutineOpen.MakeGenericMethod(method.DeclaringType!, method.ReturnType).Invoke(null, [method])!;

    private static Action<Component> MakeAction<TOwner>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return component => call((TOwner)(object)component);
    }

    private static Action<Component, object?> MakeActionWithArgument<TOwner, TArg>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner, TArg>>();
        return (component, argument) => call((TOwner)(object)component, argument is null ? default! : (TArg)argument);
    }

    private static Func<Component, IEnumerator> MakeRoutine<TOwner, TResult>(MethodInfo method)
        where TOwner : class
        where TResult : IEnumerator
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => call((TOwner)(object)component);
    }
}
