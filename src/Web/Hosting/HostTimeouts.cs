namespace RoomEscape.Web;

/// <summary>
/// How long the host waits on a client before it gives up on it and frees what the client held: a place among the
/// server's connections, or one of the page places. A browser on a working network never comes near any of them.
/// </summary>
public sealed record HostTimeouts
{
    /// <summary>From a request's first byte to the end of its headers, which a browser sends at once.</summary>
    public TimeSpan RequestHeaders { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a connection may sit idle between two requests before it is closed.</summary>
    public TimeSpan IdleConnection { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How often a page's socket is pinged; a browser answers a ping by itself, even in a hidden tab.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a ping waits for its answer before the page is closed and its place freed.</summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>From the first byte of a page's message to its end; a page sends each message whole.</summary>
    public TimeSpan Message { get; init; } = TimeSpan.FromSeconds(5);
}
