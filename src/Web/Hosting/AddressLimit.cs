using System.Net;
using Microsoft.AspNetCore.Connections;

namespace RoomEscape.Web;

/// <summary>
/// The server's connections from one client address, capped: the server's own limit counts every client together, so
/// without this one client that opens connections and sends nothing could take every place and keep every page from
/// loading. A connection beyond the cap is closed as it arrives, before a byte of it is read; the first refusal while an
/// address is at its cap is logged, not each one.
/// </summary>
internal sealed class AddressLimit
{
    private readonly ConnectionDelegate _next;
    private readonly int _limit;
    private readonly ILogger _logger;
    private readonly Dictionary<IPAddress, int> _open = [];
    private readonly HashSet<IPAddress> _logged = [];

    public AddressLimit(ConnectionDelegate next, int limit, ILogger logger)
    {
        _next = next;
        _limit = limit;
        _logger = logger;
    }

    public async Task OnConnectionAsync(ConnectionContext connection)
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var remote })
        {
            await _next(connection).ConfigureAwait(false);
            return;
        }

        var address = remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote;
        if (!TryEnter(address, out var firstRefusal))
        {
            if (firstRefusal)
            {
                HostLog.AddressAtLimit(_logger, address.ToString(), _limit);
            }

            connection.Abort(new ConnectionAbortedException($"{address} has {_limit} connections open already."));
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

    private bool TryEnter(IPAddress address, out bool firstRefusal)
    {
        lock (_open)
        {
            var open = _open.GetValueOrDefault(address);
            if (open >= _limit)
            {
                firstRefusal = _logged.Add(address);
                return false;
            }

            _open[address] = open + 1;
            firstRefusal = false;
            return true;
        }
    }

    private void Leave(IPAddress address)
    {
        lock (_open)
        {
            var open = _open[address] - 1;
            if (open == 0)
            {
                _open.Remove(address);
            }
            else
            {
                _open[address] = open;
            }

            _logged.Remove(address);
        }
    }
}
