using System.Net;
using System.Net.WebSockets;
using System.Text;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>Who the host lets in, and what a bad message does: it closes that connection and the game goes on.</summary>
public sealed class SocketRulesTests
{
    [Fact]
    public async Task A_socket_from_the_page_with_its_token_is_sent_the_whole_first_frame()
    {
        await using var host = await TestHost.StartAsync();
        using var socket = await RawSocket.ConnectAsync(host.Address);

        var frame = (await socket.ReceiveAsync())!.Value;
        Assert.Equal("frame", frame.GetProperty("t").GetString());
        Assert.Equal(0, frame.GetProperty("b").GetInt64());
        Assert.Equal("[1280,720]", frame.GetProperty("size").GetRawText());
        var count = await host.Host.QueryAsync(g => g.Display.Count);
        Assert.Equal(count, frame.GetProperty("order").GetArrayLength());
        Assert.Equal(count, frame.GetProperty("items").GetArrayLength());
    }

    public static TheoryData<string, string?, string?> Refused => new()
    {
        { "a wrong token", "own", "0000" },
        { "no token", "own", null },
        { "the token in another case", "own", "UPPER" },
        { "a foreign origin", "http://attacker.example", "right" },
        { "the own host over https", "https://own", "right" },
        { "the own address on another port", "http://127.0.0.1:1", "right" },
        { "no origin", null, "right" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_socket_is_refused_without_the_pages_origin_and_token(string why, string? origin, string? token)
    {
        await using var host = await TestHost.StartAsync();
        var right = await RawSocket.PageTokenAsync(host.Address);
        origin = origin?.Replace("own", host.Address.Authority, StringComparison.Ordinal);
        token = token switch
        {
            "right" => right,
            "UPPER" => right.ToUpperInvariant(),
            _ => token,
        };

        Assert.True(403 == await RawSocket.RefusalStatusAsync(host.Address, origin, token), why);
        Assert.Equal(0, host.Host.PageCount);
    }

    [Theory]
    [InlineData("attacker.example", HttpStatusCode.Forbidden)]
    [InlineData("127.0.0.2", HttpStatusCode.Forbidden)]
    [InlineData("localhost", HttpStatusCode.OK)]
    [InlineData("127.0.0.1", HttpStatusCode.OK)]
    public async Task The_page_is_given_only_under_a_name_of_this_host(string name, HttpStatusCode expected)
    {
        await using var host = await TestHost.StartAsync();
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, host.Address);
        request.Headers.Host = $"{name}:{host.Host.Port}";

        using var response = await http.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
        var body = await response.Content.ReadAsStringAsync();
        Assert.Equal(expected == HttpStatusCode.OK, body.Contains(host.Host.Policy.Token, StringComparison.Ordinal));
    }

    public static TheoryData<string, byte[], WebSocketMessageType, WebSocketCloseStatus> BadMessages => new()
    {
        { "oversized", Encoding.UTF8.GetBytes("{\"t\":\"back\",\"pad\":\"" + new string('x', PageMessage.MaxBytes) + "\"}"), WebSocketMessageType.Text, WebSocketCloseStatus.MessageTooBig },
        { "binary", [1, 2, 3], WebSocketMessageType.Binary, WebSocketCloseStatus.InvalidMessageType },
        { "not JSON", "{\"t\":"u8.ToArray(), WebSocketMessageType.Text, WebSocketCloseStatus.InvalidPayloadData },
        { "of an unknown kind", "{\"t\":\"explode\"}"u8.ToArray(), WebSocketMessageType.Text, WebSocketCloseStatus.PolicyViolation },
        { "with a field its kind lacks", "{\"t\":\"back\",\"x\":1}"u8.ToArray(), WebSocketMessageType.Text, WebSocketCloseStatus.InvalidPayloadData },
        { "a pointer far off the screen", "{\"t\":\"down\",\"x\":1e9,\"y\":0}"u8.ToArray(), WebSocketMessageType.Text, WebSocketCloseStatus.InvalidPayloadData },
        { "an acknowledgement of a frame never sent", "{\"t\":\"ack\",\"n\":999999}"u8.ToArray(), WebSocketMessageType.Text, WebSocketCloseStatus.InvalidPayloadData },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public async Task A_bad_message_closes_its_connection_alone_and_the_game_goes_on(string why, byte[] message, WebSocketMessageType type, WebSocketCloseStatus expected)
    {
        await using var host = await TestHost.StartAsync();
        using var bad = await RawSocket.ConnectAsync(host.Address);
        using var good = await RawSocket.ConnectAsync(host.Address);
        await bad.ReceiveAsync();
        var first = (await good.ReceiveAsync())!.Value;
        await good.SendTextAsync($"{{\"t\":\"ack\",\"n\":{first.GetProperty("n").GetInt64()}}}");

        await bad.SendAsync(message, type);
        Assert.True(expected == await bad.ClosedWithAsync(), why);

        // The other page still plays: its tap turns the lamp on, and it is sent the change.
        var lamp = await host.ScreenCentreOf("btn_lamp");
        await good.SendTextAsync($"{{\"t\":\"down\",\"x\":{lamp.X},\"y\":{lamp.Y}}}");
        await good.SendTextAsync($"{{\"t\":\"up\",\"x\":{lamp.X},\"y\":{lamp.Y}}}");
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        string seen;
        do
        {
            var next = (await good.ReceiveAsync())!.Value;
            seen = next.GetRawText();
            if (next.GetProperty("t").GetString() == "frame")
            {
                await good.SendTextAsync($"{{\"t\":\"ack\",\"n\":{next.GetProperty("n").GetInt64()}}}");
            }
        }
        while (!seen.Contains("Lamp: on", StringComparison.Ordinal));

        Assert.Equal(WebSocketState.Open, good.Socket.State);
    }
}
