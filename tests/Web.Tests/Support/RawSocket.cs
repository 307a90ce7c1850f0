/*
 * Talks to the host's socket endpoint directly, so that a test chooses the Origin header, the
 * token and the bytes sent. ConnectAsync gives an open socket to send and receive on, while
 * RefusalStatusAsync expects the handshake to fail and returns its HTTP status. ClosedWithAsync
 * reads through whatever is still coming until the close arrives.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace RoomEscape.Web.Tests.Support;

/// <summary>A socket to the host without a browser, for the rules a browser never breaks.</summary>
internal sealed partial class RawSocket : IDisposable
{
    /// <summary>
    /// Bounds each connect, send and receive on its own, not a whole exchange: ClosedWithAsync
    /// starts a new wait for each message it reads.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private RawSocket(ClientWebSocket socket)
    {
        Socket = socket;
    }

    public ClientWebSocket Socket { get; }

    /// <summary>The token as the page carries it.</summary>
    public static async Task<string> PageTokenAsync(Uri address)
    {
        using var http = new HttpClient();
        var page = await http.GetStringAsync(address);
        return TokenMeta().Match(page).Groups[1].Value;
    }

    /// <summary>Connects as the page does, or with the origin and token given.</summary>
    public static async Task<RawSocket> ConnectAsync(Uri address, string? origin = "", string? token = "")
    {
        var socket = new ClientWebSocket();
        socket.Options.CollectHttpResponseDetails = true;
        origin = origin == "" ? $"http://{address.Authority}" : origin;
        token = token == "" ? await PageTokenAsync(address) : token;
        if (origin is not null)
        {
            socket.Options.SetRequestHeader("Origin", origin);
        }

        var query = token is null ? string.Empty : "?token=" + Uri.EscapeDataString(token);
        using var timeout = new CancellationTokenSource(Wait);
        await socket.ConnectAsync(new Uri($"ws://{address.Authority}/socket{query}"), timeout.Token);
        return new RawSocket(socket);
    }

    /// <summary>The HTTP status the host answered a refused connection with.</summary>
    public static async Task<int> RefusalStatusAsync(Uri address, string? origin, string? token)
    {
        var socket = new ClientWebSocket();
        // The socket keeps the handshake's status only when asked to before connecting; without
        // this the status read below would be 0.
        socket.Options.CollectHttpResponseDetails = true;
        if (origin is not null)
        {
            socket.Options.SetRequestHeader("Origin", origin);
        }

        var query = token is null ? string.Empty : "?token=" + Uri.EscapeDataString(token);
        using var timeout = new CancellationTokenSource(Wait);
        // A connection the host accepts throws nothing, so the assertion then fails the test.
        await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(new Uri($"ws://{address.Authority}/socket{query}"), timeout.Token));
        var status = (int)socket.HttpStatusCode;
        socket.Dispose();
        return status;
    }

    public Task SendTextAsync(string text) => SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public async Task SendAsync(byte[] bytes, WebSocketMessageType type)
    {
        using var timeout = new CancellationTokenSource(Wait);
        // The true marks the end of the message, so each call sends a whole one.
        await Socket.SendAsync(bytes, type, true, timeout.Token);
    }

    /// <summary>The next message, or null when the host closed the connection instead.</summary>
    public async Task<JsonElement?> ReceiveAsync()
    {
        using var timeout = new CancellationTokenSource(Wait);
        var buffer = new byte[1 << 20];
        var filled = 0;
        while (true)
        {
            // A message may arrive in several pieces, so each read goes on behind the bytes
            // already held: after 4000 and then 1500 bytes, filled is 5500 and that much is
            // parsed.
            var result = await Socket.ReceiveAsync(buffer.AsMemory(filled), timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            filled += result.Count;
            if (result.EndOfMessage)
            {
                using var document = JsonDocument.Parse(buffer.AsMemory(0, filled));
                // The clone outlives the document, which is disposed on return together with the
                // elements that belong to it.
                return document.RootElement.Clone();
            }
        }
    }

    /// <summary>Reads until the host closes, and tells with which status.</summary>
    public async Task<WebSocketCloseStatus?> ClosedWithAsync()
    {
        // Null comes only from a close message, so the close status is known once the loop ends;
        // messages before it are discarded.
        while (await ReceiveAsync() is not null)
        {
        }

        return Socket.CloseStatus;
    }

    public void Dispose() => Socket.Dispose();

    /// <summary>
    /// Matches only when the name attribute comes directly before the content, with one space
    /// between, and the token is lower-case hexadecimal.
    /// </summary>
    [GeneratedRegex("name=\"roomescape-token\" content=\"([0-9a-f]+)\"")]
    private static partial Regex TokenMeta();
}
