/*
 * Checks how WebHostOptions.FromArguments settles the address, port and data folder: defaults
 * first, then the settings file, then the command line, which wins. xUnit builds a new instance
 * for each test case, so each works in its own temporary folder, made by the constructor and
 * deleted by Dispose.
 */
using System.Net;
using RoomEscape.Engine;

namespace RoomEscape.Web.Tests;

public sealed class WebHostOptionsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roomescape-options-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new(() => 0);

    public WebHostOptionsTests()
    {
        Directory.CreateDirectory(_folder);
    }

    [Fact]
    public void Without_arguments_the_host_listens_on_loopback_port_5080()
    {
        // The path is given but nothing exists there, so a missing settings file must lead to the
        // defaults, not to an error.
        var options = WebHostOptions.FromArguments(["--settings", Path.Combine(_folder, "missing.json")], _log);
        Assert.Equal(IPAddress.Loopback, options.ListenAddress);
        Assert.Equal(5080, options.Port);
        Assert.EndsWith("RoomEscape", options.DataFolder, StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_file_gives_the_address_and_port_and_the_command_line_overrides_them()
    {
        var settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(settings, """{ "version": 1, "host": { "listenAddress": "0.0.0.0", "port": 6000 } }""");

        var fromFile = WebHostOptions.FromArguments(["--settings", settings], _log);
        Assert.Equal(IPAddress.Any, fromFile.ListenAddress);
        Assert.Equal(6000, fromFile.Port);

        // Mixes the "--name=value" and "--name value" forms, so both must parse. Port 0 must
        // survive as a given value instead of falling back to the file's 6000.
        var overridden = WebHostOptions.FromArguments([$"--settings={settings}", "--address", "127.0.0.1", "--port=0", "--data-folder", _folder], _log);
        Assert.Equal(IPAddress.Loopback, overridden.ListenAddress);
        Assert.Equal(0, overridden.Port);
        Assert.Equal(_folder, overridden.DataFolder);
    }

    [Theory]
    [InlineData("--port", "x")]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--address", "localhost")]
    [InlineData("--colour", "blue")]
    [InlineData("--port")]
    public void A_bad_command_line_is_refused_with_what_is_wrong(params string[] args)
    {
        var refused = Assert.Throws<ArgumentException>(() => WebHostOptions.FromArguments(args, _log));
        // args[0] is the option's name, so the message must name it even when its value is absent.
        Assert.Contains(args[0], refused.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
