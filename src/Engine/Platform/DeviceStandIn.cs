using System.Text.RegularExpressions;

namespace RoomEscape.Engine;

/// <summary>
/// The device as configured by the host. Nothing leaves the process: an opened address is only recorded in
/// <see cref="OpenedUrls"/> for the host to show (a store link is never followed), and quitting only sets
/// <see cref="QuitRequested"/>. The screen size is the game's <see cref="Screen"/>.
/// </summary>
public sealed partial class DeviceStandIn : IDevice
{
    public const int MinFrameRate = 1;
    public const int MaxFrameRate = 240;

    /// <summary>Opened addresses kept for the host; older ones are dropped.</summary>
    public const int OpenedUrlCapacity = 32;

    private const int MaxUrlLength = 2048;

    private readonly Screen _screen;
    private readonly EngineLog _log;
    private readonly List<string> _openedUrls = [];
    private int _targetFrameRate = 60;

    public DeviceStandIn(Screen screen, EngineLog log, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _screen = screen;
        _log = log;
        DataFolder = dataFolder;
    }

    public string SystemLanguage { get; set; } = "en-US";

    public string OperatingSystemDescription { get; set; } = "Android OS 13 / API-33 (stand-in device)";

    public int ScreenWidth => _screen.Width;

    public int ScreenHeight => _screen.Height;

    public ScreenSleep SleepTimeout { get; set; }

    /// <summary>Frames a second the game asks for, from <see cref="MinFrameRate"/> to <see cref="MaxFrameRate"/>; other values are refused with a log line.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value is < MinFrameRate or > MaxFrameRate)
            {
                _log.Warning($"A frame rate of {value} was asked for; it stays at {_targetFrameRate}.");
                return;
            }

            _targetFrameRate = value;
        }
    }

    public string DataFolder { get; }

    /// <summary>The package names the device reports as installed.</summary>
    public ISet<string> InstalledPackages { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Addresses the game opened, oldest first, at most <see cref="OpenedUrlCapacity"/>.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool QuitRequested { get; private set; }

    public bool IsPackageInstalled(string packageName)
    {
        ArgumentNullException.ThrowIfNull(packageName);
        if (packageName.Length > 255 || !PackageName().IsMatch(packageName))
        {
            _log.Warning($"'{Shorten(packageName)}' is not a package name; it counts as not installed.");
            return false;
        }

        return InstalledPackages.Contains(packageName);
    }

    public void OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (url.Length > MaxUrlLength || !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "market"))
        {
            _log.Warning($"'{Shorten(url)}' is not a web or store address; it was not opened.");
            return;
        }

        if (_openedUrls.Count == OpenedUrlCapacity)
        {
            _openedUrls.RemoveAt(0);
        }

        _openedUrls.Add(url);
        _log.Info($"Device stand-in: the game opened {url}");
    }

    public void Quit()
    {
        QuitRequested = true;
        _log.Info("Device stand-in: the game asked to quit.");
    }

    private static string Shorten(string text) => text.Length > 80 ? text[..80] + "…" : text;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackageName();
}
