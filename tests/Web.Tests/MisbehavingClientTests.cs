using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>Clients that flood, crowd, dawdle, fall silent or break the protocol cost the other pages nothing.</summary>
public sealed class MisbehavingClientTests
{
    /// <summary>How long a test waits for what the host is to do before it says what did not come: a guard against a hang.</summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    private static readonly HostTimeouts Short = new()
    {
        RequestHeaders = TimeSpan.FromSeconds(1),
        KeepAliveInterval = TimeSpan.FromMilliseconds(500),
        KeepAliveTimeout = TimeSpan.FromMilliseconds(500),
        Message = TimeSpan.FromMilliseconds(500),
    };

    /// <summary>
    /// Each page's flood fills its queue (a burst under the rate limit, five times what the queue holds) while the game
    /// is held, and the game takes one press or release a frame once it goes on: the back key sent after the flood
    /// overtakes the backlog of its own page, whose taps still come after it.
    /// </summary>
    [Fact]
    public async Task After_a_flood_of_taps_from_two_pages_a_back_key_overtakes_the_backlog()
    {
        await using var host = await TestHost.StartAsync();
        var counter = new MoveCounter(FloodY);
        await host.Host.QueryAsync(game => game.AddRoot(new SceneObject("move counter")).AddComponent(counter));
        using var first = await RawSocket.ConnectAsync(host.Address);
        using var second = await RawSocket.ConnectAsync(host.Address);

        host.Host.Held = true;
        await Task.WhenAll(FloodAsync(first, FloodY), FloodAsync(second, FloodY + 30));
        await first.SendTextAsync("{\"t\":\"back\"}");
        await Eventually.True(() => Task.FromResult(host.Log.Count("sends input faster than the game takes it") == 2), "the two floods were not both logged as dropped");
        host.Host.Held = false;

        await Eventually.True(async () => await host.StatusText() == "The back key was pressed once.", "the back key sent after the flood did not take effect");
        await Eventually.True(
            () => host.Host.QueryAsync(_ => counter.Moves > counter.MovesWhenBackCame),
            "no tap of the first page's flood came after its back key: the back key waited behind the backlog");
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
    /// closed as they come, so a page from another address still loads while the rest of the crowd holds its places.
    /// The header timeout is far longer than the test, so every connection closed was refused, never timed out.
    /// </summary>
    [Fact]
    public async Task Slow_request_senders_from_one_address_beyond_its_cap_are_closed_as_they_come_and_keep_no_page_from_loading()
    {
        await using var host = await TestHost.StartAsync(timeouts: Short with { RequestHeaders = TimeSpan.FromMinutes(10) });
        var crowd = IPAddress.Parse("127.0.0.2");
        var slow = new List<(int Number, WireClient Client)>();
        try
        {
            for (var i = 0; i < WebGameHost.MaxConnections + 44; i++)
            {
                try
                {
                    var client = await WireClient.OpenAsync(host.Address, from: crowd);
                    slow.Add((i, client));
                    await client.WriteAsync("GET / HTTP/1.1\r\nHo"u8.ToArray());
                }
                catch (Exception e) when (e is IOException or SocketException && i >= WebGameHost.MaxConnectionsPerAddress)
                {
                    // Closed as it came: beyond its address's cap.
                }
            }

            using var http = new HttpClient { Timeout = Guard };
            var page = await http.GetStringAsync(host.Address);
            using var socket = await RawSocket.ConnectAsync(host.Address);
            Assert.Contains(host.Host.Policy.Token, page, StringComparison.Ordinal);

            // The server takes connections in the order they come but may start handling them in another, so which ones
            // were taken is told by which stay open, not by the order they were opened in; with the header timeout far
            // off, a connection that closes was refused.
            var closing = slow.Select(slowOne => slowOne.Client.ClosedWithinAsync(Guard)).ToList();
            var beyondCap = slow.Count - WebGameHost.MaxConnectionsPerAddress;
            int Refused() => closing.Count(close => close.IsCompletedSuccessfully && close.Result);
            await Eventually.True(() => Task.FromResult(Refused() >= beyondCap),
                $"of {slow.Count} connections from the crowd, {beyondCap} beyond its address's cap should close, but {Refused()} did");
            Assert.Equal(beyondCap, Refused());
            Assert.Equal(1, host.Log.Count($"Refused connections from {crowd}"));
        }
        finally
        {
            slow.ForEach(slowOne => slowOne.Client.Dispose());
        }
    }

    /// <summary>Requests whose headers never end are closed at the header timeout, and their places freed.</summary>
    [Fact]
    public async Task Requests_whose_headers_never_end_are_closed_at_the_header_timeout()
    {
        await using var host = await TestHost.StartAsync(timeouts: Short);
        var slow = new List<WireClient>();
        try
        {
            for (var i = 0; i < 3; i++)
            {
                var client = await WireClient.OpenAsync(host.Address);
                slow.Add(client);
                await client.WriteAsync("GET / HTTP/1.1\r\nHo"u8.ToArray());
            }

            var closed = await Task.WhenAll(slow.Select(client => client.ClosedWithinAsync(Guard)));
            Assert.Empty(closed.Select((isClosed, number) => (isClosed, number)).Where(c => !c.isClosed)
                .Select(c => $"slow connection {c.number} was still open {Guard.TotalSeconds:0} s after it began its request"));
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

        Assert.True(await client.ClosedWithinAsync(Guard), "the page that sent the tap and left was not closed");
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        Assert.False(await host.Host.QueryAsync(g => g.Input.IsHeld));
    }

    /// <summary>
    /// A page that goes away in the middle of a press, on the full-screen cover of the first scene's popup: the press
    /// is called off without a click, so the next page's first tap on the popup's button is a tap.
    /// </summary>
    [Fact]
    public async Task A_press_left_by_a_page_that_went_away_is_called_off_and_the_next_pages_first_tap_takes()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        var button = $"{StartScene.PermissionPopupName}/{StartScene.ButtonName}";
        await Eventually.True(async () => await host.TapPointOf(button) is not null);
        var asked = () => host.Host.QueryAsync(game => game.Platform.Permissions is PermissionsStandIn { PendingQuestion: not null });

        using (var gone = await RawSocket.ConnectAsync(host.Address))
        {
            await gone.SendTextAsync("{\"t\":\"down\",\"x\":10,\"y\":10}");
            await Eventually.True(() => host.Host.QueryAsync(game => game.Input.IsHeld));
        }

        await Eventually.Equal(0, () => Task.FromResult(host.Host.PageCount));
        await Eventually.True(() => host.Host.QueryAsync(game => !game.Input.IsHeld), "the press of the page that went away was never let go");

        Assert.False(await asked(), "the press called off clicked");

        using var next = await RawSocket.ConnectAsync(host.Address);
        var ok = (await host.TapPointOf(button))!.Value;
        await next.SendTextAsync($"{{\"t\":\"down\",\"x\":{ok.X},\"y\":{ok.Y}}}");
        await next.SendTextAsync($"{{\"t\":\"up\",\"x\":{ok.X},\"y\":{ok.Y}}}");
        await Eventually.True(asked, "the next page's first tap on the popup's button asked nothing");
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
    public async Task A_socket_that_stalls_is_closed_for_it_and_its_place_freed(string why, byte[] sent, string logged)
    {
        // A socket stalled in a frame cannot answer a ping either: a slow ping keeps to the message timeout alone.
        var timeouts = sent.Length == 0 ? Short : Short with { KeepAliveInterval = TimeSpan.FromSeconds(30) };
        await using var host = await TestHost.StartAsync(timeouts: timeouts);
        using var client = await WireClient.ConnectAsync(host.Address);
        await Eventually.Equal(1, () => Task.FromResult(host.Host.PageCount));

        await client.WriteAsync(sent);

        Assert.True(await client.ClosedWithinAsync(Guard), $"the socket that {why} was still open after {Guard.TotalSeconds:0} s");
        await Eventually.Equal(0, () => Task.FromResult(host.Host.PageCount));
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

    /// <summary>
    /// A frame refused on the wire closes its connection with a close frame that names the reason, which the log names
    /// too. Every timeout of the host is far longer than the test, so the close comes from the refusal alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_frame_refused_on_the_wire_closes_its_connection_at_once_with_its_reason(string why, byte[] frame, WebSocketCloseStatus status, string reason)
    {
        var never = TimeSpan.FromMinutes(10);
        await using var host = await TestHost.StartAsync(timeouts: new HostTimeouts { KeepAliveInterval = never, KeepAliveTimeout = never, Message = never });
        using var client = await WireClient.ConnectAsync(host.Address);

        await client.WriteAsync(frame);

        var close = await client.ReadCloseAsync();
        Assert.True(close is not null, $"{why}: the connection ended without a close frame");
        Assert.Equal((int)status, close.Value.Status);
        Assert.Contains(reason, close.Value.Reason, StringComparison.Ordinal);
        Assert.True(await client.ClosedWithinAsync(Guard), $"{why}: the connection was still open after its close frame");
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

    private const int FloodY = 300;

    /// <summary>Three messages a tap: half the messages the rate limit lets through in a second, so no reading of them passes it.</summary>
    private const int FloodTaps = 100;

    /// <summary>
    /// Taps at the height given, where nothing is, all at once, each a move to a point of its own, a press and a release:
    /// five times the presses and releases a page's queue holds.
    /// </summary>
    private static async Task FloodAsync(RawSocket socket, int y)
    {
        for (var tap = 0; tap < FloodTaps; tap++)
        {
            foreach (var kind in (string[])["move", "down", "up"])
            {
                await socket.SendTextAsync($"{{\"t\":\"{kind}\",\"x\":{100 + tap},\"y\":{y}}}");
            }
        }
    }

    /// <summary>
    /// Counts the frames that move the pointer to one height, and how many had when the back key came. A move reaches
    /// the game whether or not its press does (another page's press may hold the one pointer), so it tells that page's
    /// taps are still coming.
    /// </summary>
    private sealed class MoveCounter(float y) : Behaviour
    {
        public int Moves { get; private set; }

        public int? MovesWhenBackCame { get; private set; }

        protected override void Update()
        {
            var input = Loop.Input;
            if (input.MovedThisFrame && input.Position.Y == y)
            {
                Moves++;
            }

            if (input.BackPressedThisFrame)
            {
                MovesWhenBackCame ??= Moves;
            }
        }
    }
}
