/*
 * Works out by reflection whether a behaviour type supplies its own Update or LateUpdate;
 * Behaviour.OnAttached calls For and keeps the answer, which instances of one type share through
 * the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RoomEscape.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type so frames skip the rest.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    private BehaviourHooks(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, t => new BehaviourHooks(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between Behaviour and this type counts too;
        // Behaviour's own empty body does not.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
