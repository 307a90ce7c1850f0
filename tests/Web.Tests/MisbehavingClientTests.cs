using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>Clients that flood, crowd, dawdle, fall silent or break the protocol cost the other pages nothing.</summary>
public sealed class MisbehavingClientTests
{
    private static readonly HostTimeouts Short = new()
    {
        RequestHeaders = TimeSpan.FromSeconds(1),
        KeepAliveInterval = TimeSpan.FromMilliseconds(500),
        KeepAliveTimeout = TimeSpan.FromMilliseconds(500),
        Message = TimeSpan.FromMilliseconds(500),
    };

    /// <summary>
    /// A page's queue is full a tenth of a second into a flood at 500 messages a second and stays full, so a flood
    /// long enough to be logged as dropped leaves the same backlog as one of any length.
    /// </summary>
    [Fact]
    public async Task After_a_flood_of_presses_from_two_pages_a_back_key_takes_effect_at_once()
    {
        await using var host = await TestHost.StartAsync();
        using var first = await RawSocket.ConnectAsync(host.Address);
        using var second = await RawSocket.ConnectAsync(host.Address);

        await Task.WhenAll(FloodAsync(first, TimeSpan.FromSeconds(1.5)), FloodAsync(second, TimeSpan.FromSeconds(1.5)));
        Assert.Equal(2, host.Log.Count("sends input faster than the game takes it"));

        var sent = Stopwatch.StartNew();
        await first.SendTextAsync("{\"t\":\"back\"}");
        await Eventually.Equal("The back key was pressed once.", host.StatusText, TimeSpan.FromSeconds(2));
        Assert.True(sent.Elapsed < TimeSpan.FromSeconds(0.5), $"the back key took {sent.Elapsed.TotalSeconds:0.00} s");
        Assert.Equal(WebSocketState.Open, first.Socket.State);
    }

    [Fact]
    public async Task Sixty_handshakes_at_once_admit_exactly_the_page_limit()
    {
        await using var host = await TestHost.StartAsync();
        var token = await RawSocket.PageTokenAsync(host.Address);

        var attempts = Enumerable.Range(0, 60).Select(async _ =>
        {
            try
            {
                return await RawSocket.ConnectAsync(host.Address, token: token);
            }
            catch (WebSocketException)
            {
                return null;
            }
        }).ToList();
        var sockets = await Task.WhenAll(attempts);

        try
        {
            Assert.Equal(WebGameHost.MaxPages, sockets.Count(s => s is not null));
            Assert.Equal(WebGameHost.MaxPages, host.Host.PageCount);
        }
        finally
        {
            foreach (var socket in sockets)
            {
                socket?.Dispose();
            }
        }

        // The places come back when the pages go.
        await Eventually.Equal(0, () => Task.FromResult(host.Host.PageCount));
        using var again = await RawSocket.ConnectAsync(host.Address, token: token);
    }

    /// <summary>
    /// More slow senders from one address than the server takes connections in all: those beyond that address's cap are
    /// closed as they come, so a page from another address still loads at once; the rest go at the header timeout.
    /// </summary>
    [Fact]
    public async Task Slow_request_senders_from_one_address_neither_keep_a_page_from_loading_nor_stay_past_the_header_timeout()
    {
        // Long enough a header timeout that none of the crowd goes before the last of it has come, and that a refusal
        // (at once) cannot be mistaken for the timeout, even on a busy machine.
        await using var host = await TestHost.StartAsync(timeouts: Short with { RequestHeaders = TimeSpan.FromSeconds(8) });
        var crowd = IPAddress.Parse("127.0.0.2");
        var slow = new List<WireClient>();
        try
        {
            for (var i = 0; i < WebGameHost.MaxConnections + 44; i++)
            {
                try
                {
                    var client = await WireClient.OpenAsync(host.Address, from: crowd);
                    slow.Add(client);
                    await client.WriteAsync("GET / HTTP/1.1\r\nHo"u8.ToArray());
                }
                catch (Exception e) when (e is IOException or SocketException && i >= WebGameHost.MaxConnectionsPerAddress)
                {
                    // Closed as it came: beyond its address's cap.
                }
            }

            var loading = Stopwatch.StartNew();
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            var page = await http.GetStringAsync(host.Address);
            using var socket = await RawSocket.ConnectAsync(host.Address);
            Assert.True(loading.Elapsed < TimeSpan.FromSeconds(1), $"the page and its socket took {loading.Elapsed.TotalSeconds:0.00} s");
            Assert.Contains(host.Host.Policy.Token, page, StringComparison.Ordinal);

            // The server takes connections in the order they come but may start handling them in another, so which 32
            // were taken is told by which stay open, not by the order they were opened in.
            var closed = await Task.WhenAll(slow.Select(client => client.ClosedWithinAsync(TimeSpan.FromSeconds(3))));
            Assert.Equal(WebGameHost.MaxConnectionsPerAddress, closed.Count(refused => !refused));
            Assert.Equal(1, host.Log.Count($"Refused connections from {crowd}"));

            var taken = slow.Where((_, i) => !closed[i]);
            var dropped = await Task.WhenAll(taken.Select(client => client.ClosedWithinAsync(TimeSpan.FromSeconds(10))));
            Assert.All(dropped, Assert.True);
        }
        finally
        {
            slow.ForEach(client => client.Dispose());
        }
    }

    /// <summary>
    /// Slow senders from nine addresses, more than each address's cap and more than the server takes in all: the host
    /// writes one line for each address and reason as the refusals begin, not one a refused connection.
    /// </summary>
    [Fact]
    public async Task A_crowd_of_slow_senders_from_nine_addresses_writes_a_line_for_each_address_not_for_each_refusal()
    {
        await using var host = await TestHost.StartAsync(timeouts: Short with { RequestHeaders = TimeSpan.FromSeconds(8) });
        var crowd = Enumerable.Range(2, 9).Select(last => IPAddress.Parse($"127.0.0.{last}")).ToList();
        var slow = new List<WireClient>();
        try
        {
            foreach (var address in crowd)
            {
                for (var i = 0; i < WebGameHost.MaxConnectionsPerAddress + 8; i++)
                {
                    try
                    {
                        var client = await WireClient.OpenAsync(host.Address, from: address);
                        slow.Add(client);
                        await client.WriteAsync("GET / HTTP/1.1\r\nHo"u8.ToArray());
                    }
                    catch (Exception e) when (e is IOException or SocketException)
                    {
                        // Closed as it came: beyond a cap.
                    }
                }
            }

            // Each address is refused at its own cap or, once the server is full, at the server's: a line for each.
            int Written(IPAddress address) => host.Log.Count($"Refused connections from {address}: ");
            await Eventually.Equal(crowd.Count, () => Task.FromResult(crowd.Count(address => Written(address) > 0)));
            Assert.All(crowd, address => Assert.InRange(Written(address), 1, 2));
            Assert.True(host.Log.Lines.Count <= 2 * crowd.Count, string.Join("\n", host.Log.Lines));
        }
        finally
        {
            slow.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task A_tap_sent_as_its_page_leaves_still_reaches_the_game()
    {
        await using var host = await TestHost.StartAsync();
        var lamp = await host.ScreenCentreOf("btn_lamp");
        using var client = await WireClient.ConnectAsync(host.Address);

        // The press, its release and the closing handshake in one write, so the page is gone before the release is due.
        await client.WriteAsync([
            .. WireClient.Frame(0x81, Encoding.UTF8.GetBytes($"{{\"t\":\"down\",\"x\":{lamp.X},\"y\":{lamp.Y}}}")),
            .. WireClient.Frame(0x81, Encoding.UTF8.GetBytes($"{{\"t\":\"up\",\"x\":{lamp.X},\"y\":{lamp.Y}}}")),
            .. WireClient.Frame(0x88, [0x03, 0xE8]),
        ]);

        Assert.True(await client.ClosedWithinAsync(TimeSpan.FromSeconds(3)));
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        Assert.False(await host.Host.QueryAsync(g => g.Input.IsHeld));
    }

    public static TheoryData<string, byte[], string> Stalled => new()
    {
        { "says nothing", [], "did not answer the keep-alive ping" },
        { "sends one byte of a frame header", [0x81], "a message did not end" },
        { "sends two bytes of a frame header", [0x81, 0x8C], "a message did not end" },
        { "sends half a frame", WireClient.Frame(0x81, "{\"t\":\"back\"}"u8)[..10], "a message did not end" },
        { "sends the first of two fragments", WireClient.Frame(0x01, "{\"t\":"u8), "a message did not end" },
    };

    [Theory]
    [MemberData(nameof(Stalled))]
    public async Task A_socket_that_stalls_is_closed_and_its_place_freed_within_its_timeout(string why, byte[] sent, string logged)
    {
        // A socket stalled in a frame cannot answer a ping either: a slow ping keeps to the message timeout alone.
        var timeouts = sent.Length == 0 ? Short : Short with { KeepAliveInterval = TimeSpan.FromSeconds(30) };
        await using var host = await TestHost.StartAsync(timeouts: timeouts);
        using var client = await WireClient.ConnectAsync(host.Address);
        await Eventually.Equal(1, () => Task.FromResult(host.Host.PageCount));

        await client.WriteAsync(sent);

        Assert.True(await client.ClosedWithinAsync(TimeSpan.FromSeconds(3)), why);
        await Eventually.Equal(0, () => Task.FromResult(host.Host.PageCount), TimeSpan.FromSeconds(1));
        Assert.True(1 == host.Log.Count(logged), string.Join("\n", host.Log.Lines));
    }

    public static TheoryData<string, byte[], WebSocketCloseStatus, string> Refused => new()
    {
        { "an unmasked frame", WireClient.Frame(0x81, "{\"t\":\"back\"}"u8, masked: false), WebSocketCloseStatus.ProtocolError, "an unmasked frame" },
        { "reserved bits", WireClient.Frame(0xF1, "{\"t\":\"back\"}"u8), WebSocketCloseStatus.ProtocolError, "reserved bits" },
        { "an unknown opcode", WireClient.Frame(0x83, "{\"t\":\"back\"}"u8), WebSocketCloseStatus.ProtocolError, "unknown opcode 3" },
        { "text that is not UTF-8", WireClient.Frame(0x81, [0x7B, 0xFF, 0xFE, 0x7D]), WebSocketCloseStatus.InvalidPayloadData, "text that is not UTF-8" },
        { "a header that claims 2^62 bytes", [0x81, 0xFF, 0x40, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 4], WebSocketCloseStatus.MessageTooBig, "a message is longer than 1024 bytes" },
        { "a header that claims one byte too many", [0x81, 0xFE, 0x04, 0x01, 1, 2, 3, 4], WebSocketCloseStatus.MessageTooBig, "a message is longer than 1024 bytes" },
    };

    /// <summary>A frame refused on the wire closes its connection at once with a close frame that names the reason, which the log names too.</summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_frame_refused_on_the_wire_closes_its_connection_at_once_with_its_reason(string why, byte[] frame, WebSocketCloseStatus status, string reason)
    {
        await using var host = await TestHost.StartAsync(timeouts: new HostTimeouts { KeepAliveInterval = TimeSpan.FromSeconds(30) });
        using var client = await WireClient.ConnectAsync(host.Address);

        var sent = Stopwatch.StartNew();
        await client.WriteAsync(frame);

        var close = await client.ReadCloseAsync();
        Assert.True(sent.Elapsed < TimeSpan.FromSeconds(1), $"{why}: closed after {sent.Elapsed.TotalSeconds:0.00} s");
        Assert.NotNull(close);
        Assert.Equal((int)status, close.Value.Status);
        Assert.Contains(reason, close.Value.Reason, StringComparison.Ordinal);
        Assert.True(await client.ClosedWithinAsync(TimeSpan.FromSeconds(3)), why);
        await Eventually.Equal(1, () => Task.FromResult(host.Log.Count(reason)));
        Assert.Single(host.Log.Lines, line => line.StartsWith("Closed the connection of 127.0.0.1:", StringComparison.Ordinal));
        await Eventually.Equal(0, () => Task.FromResult(host.Host.PageCount));
    }

    /// <summary>
    /// The watch of the wire lets through what the protocol allows: a message in two fragments, a ping between them and a
    /// character cut in two across them. The message is then judged by the host (its kind is unknown), not refused as
    /// broken text.
    /// </summary>
    [Fact]
    public async Task A_message_in_fragments_with_a_ping_between_and_a_character_cut_across_them_reaches_the_host()
    {
        await using var host = await TestHost.StartAsync();
        using var client = await WireClient.ConnectAsync(host.Address);

        await client.WriteAsync([
            .. WireClient.Frame(0x01, [.. "{\"t\":\""u8, 0xC3]),
            .. WireClient.Frame(0x89, "ping"u8),
            .. WireClient.Frame(0x80, [0xA9, .. "\"}"u8]),
        ]);

        var close = await client.ReadCloseAsync();
        Assert.Equal(((int)WebSocketCloseStatus.PolicyViolation, "a message of an unknown kind"), close);
    }

    /// <summary>Taps where nothing is, at 500 messages a second (under the limit of 600), for the time given.</summary>
    private static async Task FloodAsync(RawSocket socket, TimeSpan duration)
    {
        var down = Encoding.UTF8.GetBytes("{\"t\":\"down\",\"x\":200,\"y\":300}");
        var up = Encoding.UTF8.GetBytes("{\"t\":\"up\",\"x\":200,\"y\":300}");
        var ticks = (int)(duration.TotalMilliseconds / 10);
        var sent = 0;
        for (var tick = 0; tick < ticks; tick++)
        {
            for (var i = 0; i < 5; i++)
            {
                await socket.SendAsync(sent++ % 2 == 0 ? down : up, WebSocketMessageType.Text);
            }

            await Task.Delay(10);
        }
    }
}
