namespace RoomEscape.Engine;

/// <summary>
/// The platform facilities of one running game. A new game starts with stand-ins that keep nothing: an in-memory
/// preference store, a game service without a file, and a device whose data folder is a fresh, not yet created folder
/// under the temporary folder, so that tests never share or leave state. A host gives the player a real data folder
/// with <see cref="UseDataFolder"/>, loads its settings into <see cref="Settings"/>, and may install any facility of
/// its own; the game reaches them only through the interfaces.
/// </summary>
public sealed class PlatformServices
{
    private readonly GameLoop _loop;
    private IPreferenceStore _preferences;
    private IAdNetwork _ads;
    private IGameService _gameService;
    private IPermissions _permissions;
    private IDevice _device;
    private IHttp _http;
    private PlatformSettings _settings = new();

    public PlatformServices(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        _preferences = new MemoryPreferenceStore(loop.Log);
        _ads = new AdNetworkStandIn(loop);
        _gameService = new GameServiceStandIn(loop, dataFolder: null);
        _permissions = new PermissionsStandIn(loop);
        _device = new DeviceStandIn(loop.Screen, loop.Log, Path.Combine(Path.GetTempPath(), "RoomEscape", Guid.NewGuid().ToString("N")));
        _http = new HttpFacility(loop);
    }

    public IPreferenceStore Preferences
    {
        get => _preferences;
        set => _preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The advertising network; the frame loop steps it at the start of each frame when it is the stand-in.</summary>
    public IAdNetwork Ads
    {
        get => _ads;
        set => _ads = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IGameService GameService
    {
        get => _gameService;
        set => _gameService = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IPermissions Permissions
    {
        get => _permissions;
        set => _permissions = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IDevice Device
    {
        get => _device;
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IHttp Http
    {
        get => _http;
        set => _http = value ?? throw new ArgumentNullException(nameof(value));
    }

    public PlatformSettings Settings
    {
        get => _settings;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Makes dataFolder the player's data folder: installs a preference store and a game service kept there, and a
    /// device stand-in that reports it. Call it before configuring the device, which it replaces.
    /// </summary>
    public void UseDataFolder(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        Preferences = new FilePreferenceStore(folder, _loop.Log);
        GameService = new GameServiceStandIn(_loop, folder);
        Device = new DeviceStandIn(_loop.Screen, _loop.Log, folder);
    }

    /// <summary>Runs at the start of each frame, after the answers posted from other threads.</summary>
    internal void FrameStep()
    {
        if (_ads is AdNetworkStandIn ads)
        {
            ads.Step();
        }
    }
}
