using System.Net;
using Microsoft.AspNetCore.Connections;

namespace RoomEscape.Web;

/// <summary>
/// The server's connections, capped in all and from each client address: without a cap of its own, one client that
/// opens connections and sends nothing could take every place and keep every page from loading. A connection beyond a
/// cap is closed as it arrives, before a byte of it is read, and counted in the refusal log rather than written a line
/// each, so that a crowd of them cannot fill the log.
/// </summary>
internal sealed class AddressLimit
{
    private const string Refused = "connections";

    private readonly ConnectionDelegate _next;
    private readonly int _perAddress;
    private readonly int _inAll;
    private readonly RefusalLog _refusals;
    private readonly Dictionary<IPAddress, int> _open = [];
    private int _openInAll;

    public AddressLimit(ConnectionDelegate next, int perAddress, int inAll, RefusalLog refusals)
    {
        _next = next;
        _perAddress = perAddress;
        _inAll = inAll;
        _refusals = refusals;
    }

    public async Task OnConnectionAsync(ConnectionContext connection)
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var remote })
        {
            await _next(connection).ConfigureAwait(false);
            return;
        }

        var address = remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote;
        if (Refusal(address) is { } reason)
        {
            _refusals.Refused(Refused, address.ToString(), reason);
            connection.Abort(new ConnectionAbortedException($"{address}: {reason}."));
            return;
        }

        try
        {
            await _next(connection).ConfigureAwait(false);
        }
        finally
        {
            Leave(address);
        }
    }

    /// <summary>Why the connection may not be taken, if it may not; one that may is counted in.</summary>
    private string? Refusal(IPAddress address)
    {
        lock (_open)
        {
            var open = _open.GetValueOrDefault(address);
            if (open >= _perAddress)
            {
                return $"it has {_perAddress} connections open already";
            }

            if (_openInAll >= _inAll)
            {
                return $"the server has {_inAll} connections open already";
            }

            _open[address] = open + 1;
            _openInAll++;
            return null;
        }
    }

    private void Leave(IPAddress address)
    {
        lock (_open)
        {
            _openInAll--;
            var open = _open[address] - 1;
            if (open == 0)
            {
                _open.Remove(address);
            }
            else
            {
                _open[address] = open;
            }
        }
    }
}
