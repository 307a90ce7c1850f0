using System.Globalization;
using System.Net;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web;

/// <summary>
/// Where the host listens, where the player's data lives and what the platform settings are. The listening address
/// and port come from the settings file's "host" group and may be overridden on the command line.
/// </summary>
public sealed class WebHostOptions
{
    /// <summary>The game's screen in pixels. Every page shows the same game, so the page scales this one screen to fit.</summary>
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    public const string Usage =
        "usage: dotnet run --project src/Web -- [--address IP] [--port N] [--data-folder DIR] [--settings FILE]\n" +
        "  --address      the address to listen on (default from the settings file: 127.0.0.1; 0.0.0.0 opens it to the network)\n" +
        "  --port         the port (default from the settings file: 5080; 0 takes a free one)\n" +
        "  --data-folder  where the player's progress is kept (default: RoomEscape in the user's local application data)\n" +
        "  --settings     the platform settings file (default: platform-settings.json beside the program)";

    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes a free port; <see cref="WebGameHost.Address"/> tells which.</summary>
    public int Port { get; init; } = 5080;

    public string DataFolder { get; init; } = DefaultDataFolder();

    public PlatformSettings Settings { get; init; } = new();

    /// <summary>The drawings the host serves and tells its pages to fetch: the game's own unless others are given.</summary>
    public PictureBook Pictures { get; init; } = GamePictures.Book;

    /// <summary>The game's random seed; a fresh one each run unless set.</summary>
    public int? Seed { get; init; }

    /// <summary>The least important host log lines written to the console.</summary>
    public Microsoft.Extensions.Logging.LogLevel LogLevel { get; init; } = Microsoft.Extensions.Logging.LogLevel.Information;

    /// <summary>How long the host waits on a slow or silent client.</summary>
    public HostTimeouts Timeouts { get; init; } = new();

    /// <summary>Where the host's log lines go besides the console, when set.</summary>
    public ILoggerProvider? ExtraLog { get; init; }

    public static string DefaultSettingsPath => Path.Combine(AppContext.BaseDirectory, "platform-settings.json");

    /// <summary>RoomEscape in the user's local application data (on Linux ~/.local/share/RoomEscape).</summary>
    public static string DefaultDataFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(string.IsNullOrEmpty(local) ? AppContext.BaseDirectory : local, "RoomEscape");
    }

    /// <summary>The options the command line asks for; an <see cref="ArgumentException"/> tells what is wrong with it.</summary>
    public static WebHostOptions FromArguments(IReadOnlyList<string> args, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(log);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals > 0 ? arg[..equals] : arg;
            if (name is not ("--address" or "--port" or "--data-folder" or "--settings"))
            {
                throw new ArgumentException($"Unknown argument '{arg}'.");
            }

            string value;
            if (equals > 0)
            {
                value = arg[(equals + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                value = args[++i];
            }
            else
            {
                throw new ArgumentException($"{name} needs a value.");
            }

            values[name] = value;
        }

        var settings = PlatformSettings.Load(values.GetValueOrDefault("--settings", DefaultSettingsPath), log);
        var address = IPAddress.Parse(settings.ListenAddress);
        if (values.TryGetValue("--address", out var addressText) && !IPAddress.TryParse(addressText, out address))
        {
            throw new ArgumentException($"--address '{addressText}' is not an IP address.");
        }

        var port = settings.ListenPort;
        if (values.TryGetValue("--port", out var portText)
            && !(int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535))
        {
            throw new ArgumentException($"--port '{portText}' is not a port from 0 to 65535.");
        }

        return new WebHostOptions
        {
            ListenAddress = address!,
            Port = port,
            DataFolder = values.GetValueOrDefault("--data-folder", DefaultDataFolder()),
            Settings = settings,
        };
    }
}
