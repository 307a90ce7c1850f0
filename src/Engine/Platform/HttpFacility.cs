using System.Buffers;
using System.Net;
using System.Text;

namespace RoomEscape.Engine;

/// <summary>
/// GETs over the network with one shared <see cref="HttpClient"/>. A transfer runs on the thread pool; its outcome is
/// posted to the game loop, so the handle becomes done at the start of a frame. The size cap is enforced while the
/// body is read (a declared length over the cap fails before reading), and the timeout covers the whole transfer.
/// Only absolute http and https addresses are fetched; anything else fails at once with a log line.
/// </summary>
public sealed class HttpFacility : IHttp
{
    public const double MaxTimeoutSeconds = 120;

    /// <summary>The largest cap a caller may ask for.</summary>
    public const int MaxAllowedBytes = 64 << 20;

    private const double MinTimeoutSeconds = 0.05;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly GameLoop _loop;

    public HttpFacility(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
    }

    public HttpTransfer GetText(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes) =>
        Start(url, asText: true, timeoutSeconds, maxBytes);

    public HttpTransfer GetBytes(string url, double timeoutSeconds = HttpTransfer.DefaultTimeoutSeconds, int maxBytes = HttpTransfer.DefaultMaxBytes) =>
        Start(url, asText: false, timeoutSeconds, maxBytes);

    private HttpTransfer Start(string url, bool asText, double timeoutSeconds, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(url);
        var transfer = new HttpTransfer(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            var shown = url.Length > 120 ? url[..120] + "…" : url;
            _loop.Log.Warning($"HTTP GET refused: '{shown}' is not an absolute http or https address.");
            transfer.Fail(0, "not an absolute http or https address");
            return transfer;
        }

        var timeout = TimeSpan.FromSeconds(double.IsNaN(timeoutSeconds) ? HttpTransfer.DefaultTimeoutSeconds : Math.Clamp(timeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds));
        var cap = Math.Clamp(maxBytes, 1, MaxAllowedBytes);
        _ = Task.Run(async () =>
        {
            var outcome = await FetchAsync(address, asText, timeout, cap).ConfigureAwait(false);
            _loop.Post(() => Complete(transfer, outcome));
        });
        return transfer;
    }

    private void Complete(HttpTransfer transfer, Outcome outcome)
    {
        if (outcome.Error is null)
        {
            transfer.Succeed(outcome.StatusCode, outcome.Body!, outcome.Text);
            return;
        }

        if (outcome.TooLarge)
        {
            _loop.Log.Warning($"HTTP GET {transfer.Url}: {outcome.Error}.");
        }

        transfer.Fail(outcome.StatusCode, outcome.Error);
    }

    private static async Task<Outcome> FetchAsync(Uri address, bool asText, TimeSpan timeout, int cap)
    {
        using var deadline = new CancellationTokenSource(timeout);
        var status = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return Outcome.Failed(status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            }

            if (response.Content.Headers.ContentLength > cap)
            {
                return Outcome.Oversized(status, cap);
            }

            var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                var body = await ReadCappedAsync(stream, cap, deadline.Token).ConfigureAwait(false);
                if (body is null)
                {
                    return Outcome.Oversized(status, cap);
                }

                var text = asText ? Decode(body, response.Content.Headers.ContentType?.CharSet) : null;
                return new Outcome(status, body, text, null, false);
            }
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return Outcome.Failed(status, $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the handle must still finish: a routine polling it would otherwise wait forever.
            return Outcome.Failed(status, exception.Message);
        }
    }

    /// <summary>The whole body, or null as soon as it passes cap bytes.</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream stream, int cap, CancellationToken token)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            using var body = new MemoryStream();
            while (true)
            {
                var read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
                if (read == 0)
                {
                    return body.ToArray();
                }

                if (body.Length + read > cap)
                {
                    return null;
                }

                body.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>The body in the character set the server names, UTF-8 when it names none or an unknown one; a byte-order mark wins.</summary>
    private static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }

        using var reader = new StreamReader(new MemoryStream(body, writable: false), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private readonly record struct Outcome(int StatusCode, byte[]? Body, string? Text, string? Error, bool TooLarge)
    {
        public static Outcome Failed(int status, string error) => new(status, null, null, error, false);

        public static Outcome Oversized(int status, int cap) => new(status, null, null, $"the answer is larger than the cap of {cap} bytes", true);
    }
}
