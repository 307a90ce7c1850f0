using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The one door to the device's preference store: every persisted value of the game is a string under a string key,
/// stored at once. It caches nothing; it lives on "DataManagerContainer", which survives scene loads.
/// </summary>
public sealed class DataManager : Behaviour
{
    private const string ContainerName = "DataManagerContainer";

    /// <summary>The instance, made with its container on first use or after it was destroyed.</summary>
    public static DataManager? Shard
    {
        get
        {
            var slot = Slot;
            if (slot.Instance is { IsDestroyed: false } live)
            {
                return live;
            }

            var loop = CurrentGame.Loop;
            var container = new SceneObject(ContainerName);
            loop.AddRoot(container);
            var made = container.AddComponent<DataManager>();
            if (made.IsDestroyed || slot.Instance != made)
            {
                Log.Error("DataManager null");
                return null;
            }

            return made;
        }
    }

    /// <summary>Stores the value under the key at once.</summary>
    public void Save_Data(string key, string value) => Store.Set(key, value);

    /// <summary>The value under the key; null when the key is absent or holds the empty string.</summary>
    public string? Load_Data(string key)
    {
        var value = Store.Get(key);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    protected override void Awake()
    {
        var slot = Slot;
        if (slot.Instance is { IsDestroyed: false } first && first != this)
        {
            // A scene that holds its own copy loaded again: the first one keeps answering.
            SceneObject.Destroy(Object);
            return;
        }

        slot.Instance = this;
        SceneObject.KeepAcrossScenes(Object);
    }

    protected override void OnDestroy()
    {
        var slot = Slot;
        if (slot.Instance == this)
        {
            slot.Instance = null;
        }
    }

    private IPreferenceStore Store => Loop.Platform.Preferences;

    private static InstanceSlot Slot => CurrentGame.Loop.Globals.GetOrCreate(static () => new InstanceSlot());

    private sealed class InstanceSlot
    {
        public DataManager? Instance;
    }
}
