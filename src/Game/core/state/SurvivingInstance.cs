using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The one instance of a scene-surviving manager kind in a game. The scene that holds a manager builds a fresh copy
/// each time it loads again; that copy takes itself out at once, so the first keeps its state and its subscriptions.
/// </summary>
internal sealed class SurvivingInstance<T>
    where T : Behaviour
{
    private T? _instance;

    public static SurvivingInstance<T> Of(GameLoop loop) => loop.Globals.GetOrCreate(static () => new SurvivingInstance<T>());

    /// <summary>The live instance, or null.</summary>
    public T? Instance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Called from a manager's Awake: the first one becomes the instance and its object is kept across scene loads.
    /// A later one is switched off before its other hooks can run and destroyed; the answer is then false.
    /// </summary>
    public bool Claim(T waking)
    {
        var first = Instance;
        if (first is not null && first != waking)
        {
            waking.Object.SetActive(false);
            SceneObject.Destroy(waking.Object);
            return false;
        }

        _instance = waking;
        SceneObject.KeepAcrossScenes(waking.Object);
        return true;
    }

    /// <summary>The instance, else the one found in the loaded scenes, which is then remembered.</summary>
    public T? InstanceOrFound(GameLoop loop)
    {
        var live = Instance;
        if (live is not null)
        {
            return live;
        }

        _instance = loop.FindObjectOfType<T>();
        return _instance;
    }

    public void Release(T leaving)
    {
        if (_instance == leaving)
        {
            _instance = null;
        }
    }
}
