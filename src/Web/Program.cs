/*
 * Parses the arguments, starts the web host, prints where to reach it and then waits until the
 * host shuts down. Results go to standard output, while log entries and errors go to standard
 * error. The exit code tells a caller what happened: 2 for rejected arguments, 1 when starting
 * fails with an I/O error such as a port in use, 0 after a normal stop.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>Runs the game and serves it to a browser at the address it prints.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var log = new EngineLog(static () => 0);
        // Subscribed before the arguments are parsed, so that entries logged during parsing are
        // printed too.
        log.Written += static entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        WebHostOptions options;
        try
        {
            options = WebHostOptions.FromArguments(args, log);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            Console.Error.WriteLine(WebHostOptions.Usage);
            return 2;
        }

        WebGameHost host;
        try
        {
            host = await WebGameHost.StartAsync(options).ConfigureAwait(false);
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine($"Cannot listen on {options.ListenAddress} port {options.Port}: {exception.Message}");
            Console.Error.WriteLine("Choose another port with --port N.");
            return 1;
        }

        // Disposes the host asynchronously on leaving the block, even when waiting throws.
        await using (host.ConfigureAwait(false))
        {
            Console.WriteLine($"RoomEscape is running. Open {host.Address} in a browser.");
            if (options.ListenAddress.Equals(IPAddress.Any) || options.ListenAddress.Equals(IPAddress.IPv6Any))
            {
                foreach (var address in NetworkAddresses())
                {
                    Console.WriteLine($"On another device of this network: http://{address}:{host.Port}/");
                }
            }

            Console.WriteLine($"The player's data is kept in {Path.GetFullPath(options.DataFolder)}. Press Ctrl+C to stop.");
            await host.WaitForShutdownAsync().ConfigureAwait(false);
        }

        return 0;
    }

    private static IEnumerable<IPAddress> NetworkAddresses()
    {
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus != OperationalStatus.Up)
            {
                continue;
            }

            foreach (var unicast in network.GetIPProperties().UnicastAddresses)
            {
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(unicast.Address))
                {
                    yield return unicast.Address;
                }
            }
        }
    }
}
