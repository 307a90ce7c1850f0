namespace RoomEscape.Engine;

/// <summary>
/// A device without a network: every GET fails at the start of the next frame, as a name lookup fails offline. Runs
/// that must play the same every time (the scripted player, the storm) use it, so no answer depends on the machine.
/// </summary>
public sealed class OfflineHttp : IHttp
{
    public const string Failure = "offline: no network";

    private readonly GameLoop _loop;

    public OfflineHttp(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
    }

    public HttpTransfer GetText(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes) => Fail(url);

    public HttpTransfer GetBytes(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes) => Fail(url);

    private HttpTransfer Fail(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var transfer = new HttpTransfer(url);
        _loop.Post(() => transfer.Fail(0, Failure));
        return transfer;
    }
}
