using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// A client that speaks the socket's wire format byte by byte, for what no well-behaved WebSocket client can send:
/// broken frames, frames that never end, and silence.
/// </summary>
internal sealed class WireClient : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;

    private WireClient(TcpClient tcp)
    {
        _tcp = tcp;
        _stream = tcp.GetStream();
    }

    /// <summary>Opens a plain connection to the host, sending nothing yet; from another loopback address when given one.</summary>
    public static async Task<WireClient> OpenAsync(Uri address, IPAddress? from = null)
    {
        var tcp = from is null ? new TcpClient() : new TcpClient(new IPEndPoint(from, 0));
        using var timeout = new CancellationTokenSource(Wait);
        await tcp.ConnectAsync(address.Host, address.Port, timeout.Token);
        return new WireClient(tcp);
    }

    /// <summary>Opens the game's socket as the page does; answers nothing from then on unless told to.</summary>
    public static async Task<WireClient> ConnectAsync(Uri address)
    {
        var token = await RawSocket.PageTokenAsync(address);
        var client = await OpenAsync(address);
        await client.WriteAsync(Encoding.ASCII.GetBytes(
            $"GET /socket?token={token} HTTP/1.1\r\nHost: {address.Authority}\r\nOrigin: http://{address.Authority}\r\n" +
            "Upgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n"));
        var response = await client.ReadHeadAsync();
        Assert.StartsWith("HTTP/1.1 101", response, StringComparison.Ordinal);
        return client;
    }

    /// <summary>One frame: the first byte as given (FIN, reserved bits, opcode), the payload masked unless told not to.</summary>
    public static byte[] Frame(byte first, ReadOnlySpan<byte> payload, bool masked = true)
    {
        var frame = new List<byte> { first };
        var maskBit = masked ? (byte)0x80 : (byte)0;
        if (payload.Length < 126)
        {
            frame.Add((byte)(maskBit | payload.Length));
        }
        else
        {
            frame.Add((byte)(maskBit | 126));
            frame.Add((byte)(payload.Length >> 8));
            frame.Add((byte)payload.Length);
        }

        byte[] mask = [0x12, 0x34, 0x56, 0x78];
        if (masked)
        {
            frame.AddRange(mask);
        }

        for (var i = 0; i < payload.Length; i++)
        {
            frame.Add(masked ? (byte)(payload[i] ^ mask[i % 4]) : payload[i]);
        }

        return [.. frame];
    }

    public async Task WriteAsync(byte[] bytes)
    {
        using var timeout = new CancellationTokenSource(Wait);
        await _stream.WriteAsync(bytes, timeout.Token);
    }

    /// <summary>Whether the host ends the connection within the time given; whatever it sends meanwhile is read and dropped.</summary>
    public async Task<bool> ClosedWithinAsync(TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        var scratch = new byte[64 * 1024];
        try
        {
            while (await _stream.ReadAsync(scratch, timeout.Token) > 0)
            {
            }

            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads the host's frames until its close frame: the status and reason it carries; null when the connection ends
    /// without one. The host's frames are never masked.
    /// </summary>
    public async Task<(int Status, string Reason)?> ReadCloseAsync()
    {
        using var timeout = new CancellationTokenSource(Wait);
        try
        {
            while (true)
            {
                var head = await ReadExactlyAsync(2, timeout.Token);
                long length = head[1] & 0x7F;
                if (length >= 126)
                {
                    var extended = await ReadExactlyAsync(length == 126 ? 2 : 8, timeout.Token);
                    length = extended.Aggregate(0L, (sum, b) => (sum << 8) | b);
                }

                var payload = await ReadExactlyAsync((int)length, timeout.Token);
                if ((head[0] & 0x0F) == 0x8)
                {
                    return payload.Length < 2 ? (0, string.Empty) : ((payload[0] << 8) | payload[1], Encoding.UTF8.GetString(payload, 2, payload.Length - 2));
                }
            }
        }
        catch (Exception e) when (e is EndOfStreamException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => _tcp.Dispose();

    private async Task<byte[]> ReadExactlyAsync(int count, CancellationToken token)
    {
        var bytes = new byte[count];
        await _stream.ReadExactlyAsync(bytes, token);
        return bytes;
    }

    private async Task<string> ReadHeadAsync()
    {
        using var timeout = new CancellationTokenSource(Wait);
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || head[^4] != '\r' || head[^3] != '\n' || head[^2] != '\r' || head[^1] != '\n')
        {
            if (await _stream.ReadAsync(one, timeout.Token) == 0)
            {
                break;
            }

            head.Add(one[0]);
        }

        return Encoding.ASCII.GetString([.. head]);
    }
}
