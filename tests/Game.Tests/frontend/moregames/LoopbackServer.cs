/*
 * Takes requests in one background loop and answers each in a task of its own, so a delayed answer
 * does not hold up the next request. The listener is already running when the constructor returns.
 * Tests fill the table with Serve, even between requests, and read the counts and query strings
 * back; the concurrent collections let both sides work at once. Dispose ends the loop and any
 * waiting delays.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A small HTTP server on 127.0.0.1 only, answering a fixed table of paths. It counts every request by path, answers
/// at most <see cref="MaxRequests"/> of them, and holds back an answer by a set delay when a test needs a slow server.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// After this many requests the loop ends, and later ones are neither answered nor counted.
    /// </summary>
    public const int MaxRequests = 64;

    private readonly HttpListener _listener = new();
    /// <summary>
    /// Paths match by exact case and without the query string, as the lookup uses AbsolutePath.
    /// </summary>
    private readonly ConcurrentDictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _queries = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;
    private int _served;

    public LoopbackServer()
    {
        // A free port from the system, then the listener on it; a port taken in between is tried again.
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            // Drops the prefix of a failed attempt. Attempts 0 to 4 may fail and are repeated; a
            // sixth failure leaves the constructor as an exception.
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }

        _serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Base => $"http://127.0.0.1:{Port}";

    /// <summary>The query strings of the requests, oldest first.</summary>
    public IEnumerable<string> Queries => _queries;

    /// <summary>
    /// Serving a path again replaces its earlier answer.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, TimeSpan delay = default) =>
        _answers[path] = new Answer(status, body, delay);

    public void Serve(string path, string body, int status = 200, TimeSpan delay = default) =>
        Serve(path, System.Text.Encoding.UTF8.GetBytes(body), status, delay);

    /// <summary>
    /// A request counts before its delay begins, so a test can see a slow one that is still
    /// waiting.
    /// </summary>
    public int RequestsOf(string path) => _requests.TryGetValue(path, out var count) ? count : 0;

    public int TotalRequests => _served;

    public void Dispose()
    {
        // Cancelling ends the delays, and closing makes the pending GetContextAsync fail, which
        // ends the loop. The wait below is limited to five seconds.
        _stop.Cancel();
        _listener.Close();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The probe is released on return, so another process could
        // take the port before the listener does.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested && _served < MaxRequests)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref _served);
            // Not awaited, so the loop can accept the next request at once.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "";
        // Counted before the lookup, so requests for unknown paths, answered with 404, are
        // included.
        _requests.AddOrUpdate(path, 1, static (_, count) => count + 1);
        _queries.Enqueue(context.Request.Url?.Query ?? "");
        using var response = context.Response;
        try
        {
            if (!_answers.TryGetValue(path, out var answer))
            {
                response.StatusCode = 404;
                return;
            }

            if (answer.Delay > TimeSpan.Zero)
            {
                await Task.Delay(answer.Delay, _stop.Token).ConfigureAwait(false);
            }

            response.StatusCode = answer.Status;
            // The length has to be set before the first byte of the body is written.
            response.ContentLength64 = answer.Body.Length;
            await response.OutputStream.WriteAsync(answer.Body, _stop.Token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // Drops the connection without a full answer, as when the server is disposed during a
            // delay or the client has gone.
            response.Abort();
        }
    }

    private sealed record Answer(int Status, byte[] Body, TimeSpan Delay);
}
