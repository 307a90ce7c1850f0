using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The one instance of an in-stage manager kind, kept per game as a device keeps it in a static: the instance that
/// registered itself when it was created, else the one object of its kind in the loaded scenes, found once and then
/// remembered. The in-stage managers live with the in-game scene, so a destroyed instance is forgotten.
/// </summary>
internal sealed class SceneInstance<T>
    where T : Behaviour
{
    private T? _instance;

    private static SceneInstance<T> Slot => CurrentGame.Loop.Globals.GetOrCreate(static () => new SceneInstance<T>());

    /// <summary>The registered instance, without a search; null when none is alive.</summary>
    public static T? Registered => Slot._instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The registered instance, else the one found in the loaded scenes; "Singleton Error" in the log when there is none.</summary>
    public static T? Get()
    {
        var slot = Slot;
        if (slot._instance is { IsDestroyed: false } live)
        {
            return live;
        }

        slot._instance = CurrentGame.Loop.FindObjectOfType<T>();
        if (slot._instance is null)
        {
            Log.Error($"Singleton Error: no {typeof(T).Name} in the loaded scenes.");
        }

        return slot._instance;
    }

    public static void Register(T instance) => Slot._instance = instance;

    public static void Release(T instance)
    {
        var slot = Slot;
        if (slot._instance == instance)
        {
            slot._instance = null;
        }
    }
}
