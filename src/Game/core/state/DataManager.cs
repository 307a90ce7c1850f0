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
            var loop = CurrentGame.Loop;
            var slot = SurvivingInstance<DataManager>.Of(loop);
            if (slot.Instance is { } live)
            {
                return live;
            }

            var container = new SceneObject(ContainerName);
            loop.AddRoot(container);
            var made = container.AddComponent<DataManager>();
            if (slot.Instance != made)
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

    /// <summary>Whether anything is stored under the key, the empty string included, which reads as nothing.</summary>
    public bool Has_Data(string key) => Store.HasKey(key);

    protected override void Awake() => SurvivingInstance<DataManager>.Of(Loop).Claim(this);

    protected override void OnDestroy() => SurvivingInstance<DataManager>.Of(Loop).Release(this);

    private IPreferenceStore Store => Loop.Platform.Preferences;
}
