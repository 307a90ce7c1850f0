/*
 * Runs a small HTTP server inside the test process. The constructor picks a port, starts listening
 * and launches AcceptAsync in the background, which hands each request to the handler on a task of
 * its own. Dispose cancels the token given to handlers and closes the listener, which ends the
 * accept loop.
 */
using System.Net;
using System.Net.Sockets;

namespace RoomEscape.Engine.Tests.Platform;

/// <summary>An HTTP server on 127.0.0.1 only, answering every request with one handler, for as long as the test runs.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, CancellationToken, Task> _handler;
    private readonly CancellationTokenSource _stopping = new();

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        _handler = handler;
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        // HttpListener accepts only prefixes that end in a slash, so Address keeps one and callers
        // append paths without it.
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Address { get; }

    public void Dispose()
    {
        // Cancelling comes first so that handlers waiting on the token are released before the
        // listener closes.
        _stopping.Cancel();
        _listener.Close();
        _stopping.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The probe is released on return so that
        // the listener can bind to it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task AcceptAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, and that is the normal way
                // out of this loop.
                return;
            }

            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context, _stopping.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    // A handler that throws or is cancelled drops the connection, so the client is
                    // not left waiting.
                    context.Response.Abort();
                }
            });
        }
    }
}
