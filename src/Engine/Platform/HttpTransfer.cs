namespace RoomEscape.Engine;

/// <summary>
/// One GET in flight or finished. It changes only on the game's thread at the start of a frame, all at once: a
/// routine that sees <see cref="IsDone"/> sees the whole outcome, and nothing changes in the middle of a frame.
/// </summary>
public sealed class HttpTransfer
{
    public const double DefaultTimeoutSeconds = 10;
    public const int DefaultMaxBytes = 1 << 20;

    internal HttpTransfer(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body as text, for a <see cref="IHttp.GetText"/> that succeeded; null otherwise.</summary>
    public string? Text { get; private set; }

    /// <summary>The body, for a transfer that succeeded; null otherwise.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>Why the transfer failed; null when it succeeded or is still running.</summary>
    public string? Error { get; private set; }

    internal void Succeed(int statusCode, byte[] body, string? text)
    {
        StatusCode = statusCode;
        Bytes = body;
        Text = text;
        Succeeded = true;
        IsDone = true;
    }

    internal void Fail(int statusCode, string error)
    {
        StatusCode = statusCode;
        Error = error;
        IsDone = true;
    }
}
