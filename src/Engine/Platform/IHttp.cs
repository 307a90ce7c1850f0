namespace RoomEscape.Engine;

/// <summary>
/// HTTP downloads for routines to poll: a GET returns an <see cref="HttpTransfer"/> at once, and the routine yields
/// until <see cref="HttpTransfer.IsDone"/>. The caller gives an absolute http or https address (there is no base
/// address), a timeout in seconds and the most bytes it will take.
/// </summary>
public interface IHttp
{
    HttpTransfer GetText(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes);

    HttpTransfer GetBytes(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes);
}
