using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace RoomEscape.Web;

/// <summary>
/// Who may load the page and open the game's socket. A request must name this host as its host (so a foreign name that
/// resolves here, as in DNS rebinding, is refused); the socket also needs the page's own origin and the per-run token
/// that only the page carries.
/// </summary>
public sealed class HostPolicy
{
    private readonly HashSet<string> _hosts;
    private readonly byte[] _token;

    public HostPolicy(IEnumerable<string> hosts, string token)
    {
        ArgumentNullException.ThrowIfNull(hosts);
        ArgumentException.ThrowIfNullOrEmpty(token);
        _hosts = new HashSet<string>(hosts, StringComparer.OrdinalIgnoreCase);
        Token = token;
        _token = Encoding.UTF8.GetBytes(token);
    }

    /// <summary>The per-run secret the page is given and must show to open the socket.</summary>
    public string Token { get; }

    /// <summary>The host names a request may carry, each with its port when the port is not 80.</summary>
    public IReadOnlyCollection<string> Hosts => _hosts;

    /// <summary>The policy of a host listening at this address and port: its own addresses, and "localhost" on loopback.</summary>
    public static HostPolicy For(IPAddress listenAddress, int port, string token)
    {
        ArgumentNullException.ThrowIfNull(listenAddress);
        var addresses = new List<IPAddress>();
        if (listenAddress.Equals(IPAddress.Any) || listenAddress.Equals(IPAddress.IPv6Any))
        {
            addresses.AddRange(OwnAddresses(listenAddress.AddressFamily == AddressFamily.InterNetworkV6));
        }
        else
        {
            addresses.Add(listenAddress);
        }

        var hosts = new List<string>();
        foreach (var address in addresses)
        {
            var literal = address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
            AddHost(hosts, literal, port);
            if (IPAddress.IsLoopback(address))
            {
                AddHost(hosts, "localhost", port);
            }
        }

        return new HostPolicy(hosts, token);
    }

    /// <summary>A fresh token: 32 random bytes as hexadecimal.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public bool IsOwnHost(string? host) => !string.IsNullOrEmpty(host) && _hosts.Contains(host);

    /// <summary>Whether the origin is the page's own: plain http on the very host the request names.</summary>
    public bool IsOwnOrigin(string? origin, string? host) =>
        IsOwnHost(host) && origin is not null && string.Equals(origin, "http://" + host, StringComparison.OrdinalIgnoreCase);

    /// <summary>Compares in constant time, so the time taken tells nothing of the token.</summary>
    public bool IsToken(string? candidate) =>
        candidate is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(candidate), _token);

    private static void AddHost(List<string> hosts, string name, int port)
    {
        hosts.Add($"{name}:{port}");
        if (port == 80)
        {
            hosts.Add(name);
        }
    }

    /// <summary>The unicast addresses of the interfaces that are up; link-local ones need a zone no browser sends.</summary>
    private static IEnumerable<IPAddress> OwnAddresses(bool includeIPv6)
    {
        yield return IPAddress.Loopback;
        if (includeIPv6)
        {
            yield return IPAddress.IPv6Loopback;
        }

        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus != OperationalStatus.Up)
            {
                continue;
            }

            foreach (var unicast in network.GetIPProperties().UnicastAddresses)
            {
                var address = unicast.Address;
                var usable = address.AddressFamily == AddressFamily.InterNetwork
                             || (includeIPv6 && address.AddressFamily == AddressFamily.InterNetworkV6 && !address.IsIPv6LinkLocal);
                if (usable && !IPAddress.IsLoopback(address))
                {
                    yield return address;
                }
            }
        }
    }
}
