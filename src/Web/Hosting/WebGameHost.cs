using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.WebSockets;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.ResponseCompression;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The browser host: one game on its own thread, and a web server that gives the page, its scripts and style sheet,
/// and the socket through which every connected page shows and plays that game. See <see cref="HostPolicy"/> for who
/// is let in.
/// </summary>
public sealed class WebGameHost : IAsyncDisposable
{
    /// <summary>Pages at once; one game is one device, so a few are plenty.</summary>
    public const int MaxPages = 8;

    /// <summary>
    /// Connections that have not become a page's socket: page loads, a browser's spare connections and whatever is
    /// still sending its request, with room to spare so that slow clients do not shut out the pages.
    /// </summary>
    public const int MaxConnections = 256;

    /// <summary>
    /// Connections from one client address, page sockets included: a browser's few connections and its pages' sockets
    /// fit many times over, and no one client can take more than an eighth of <see cref="MaxConnections"/>.
    /// </summary>
    public const int MaxConnectionsPerAddress = 32;

    private const string SocketPath = "/socket";

    private const string ImmutableCaching = "public, max-age=31536000, immutable";

    private const string DrawingSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; sandbox";

    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(3);

    private readonly WebApplication _app;
    private readonly GameThread _game;
    private readonly HostTimeouts _timeouts;
    private readonly ILogger _logger;
    private readonly PictureFiles _pictures;
    private readonly RefusalLog _refusals;
    private readonly ConcurrentDictionary<PageConnection, Task> _pages = new();
    private HostPolicy? _policy;
    private PageAssets? _assets;
    private bool _disposed;

    private WebGameHost(WebApplication app, GameThread game, HostTimeouts timeouts, ILogger logger, PictureFiles pictures, RefusalLog refusals)
    {
        _refusals = refusals;
        _app = app;
        _game = game;
        _timeouts = timeouts;
        _logger = logger;
        _pictures = pictures;
    }

    /// <summary>The page's address, as a player types it on this machine.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>The port the host listens on, the free one it took when asked for port 0.</summary>
    public int Port { get; private set; }

    public HostPolicy Policy => _policy ?? throw new InvalidOperationException("The host has not started.");

    /// <summary>Pages connected now.</summary>
    public int PageCount => _game.PageCount;

    /// <summary>
    /// While true the host does not step the game: its time stands still and the pages' input waits, while queries
    /// still run and the pages are still sent what they change. A caller that steps the game itself, frame by frame in
    /// its queries (the scripted player playing through a page), holds it so that no frame of its own comes between.
    /// </summary>
    public bool Held
    {
        get => _game.Held;
        set => _game.Held = value;
    }

    /// <summary>
    /// The number of the last distinct frame of the game, as the pages' frame messages count them: a page that has drawn
    /// it shows the game as it is now.
    /// </summary>
    public long LatestFrame => _game.LatestFrame;

    /// <summary>Builds the game, starts it and starts serving it.</summary>
    public static async Task<WebGameHost> StartAsync(WebHostOptions options, GameSetup? setup = null, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.TimestampFormat = "HH:mm:ss ";
        });
        builder.Logging.SetMinimumLevel(options.LogLevel);
        builder.Logging.AddFilter("Microsoft", Microsoft.Extensions.Logging.LogLevel.Warning);
        if (options.ExtraLog is { } extraLog)
        {
            builder.Logging.AddProvider(extraLog);
        }

        var timeouts = options.Timeouts;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.RequestHeadersTimeout = timeouts.RequestHeaders;
            kestrel.Limits.KeepAliveTimeout = timeouts.IdleConnection;
            // The caps are the host's own rather than the server's, so that their refusals are counted, not written one by one.
            kestrel.Listen(options.ListenAddress, options.Port, listen => listen.Use(next =>
                new AddressLimit(next, MaxConnectionsPerAddress, MaxConnections + MaxPages, listen.ApplicationServices.GetRequiredService<RefusalLog>()).OnConnectionAsync));
        });

        // Text goes out compressed where the browser takes it: the scripts and the drawings shrink to a fifth or less.
        builder.Services.AddResponseCompression(compression =>
        {
            compression.Providers.Add<BrotliCompressionProvider>();
            compression.Providers.Add<GzipCompressionProvider>();
            compression.MimeTypes = ["text/html", "text/javascript", "text/css", PictureFiles.ContentType];
        });
        builder.Services.Configure<BrotliCompressionProviderOptions>(brotli => brotli.Level = CompressionLevel.Optimal);
        builder.Services.Configure<GzipCompressionProviderOptions>(gzip => gzip.Level = CompressionLevel.Optimal);

        builder.Services.AddSingleton(services => new RefusalLog(
            services.GetRequiredService<ILoggerFactory>().CreateLogger("RoomEscape"), TimeProvider.System, RefusalLog.Interval));

        var app = builder.Build();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("RoomEscape");
        var game = new GameThread(options, setup ?? GameSetups.Default, logger);
        var host = new WebGameHost(app, game, timeouts, logger, new PictureFiles(options.Pictures, logger), app.Services.GetRequiredService<RefusalLog>());
        try
        {
            await game.StartAsync().ConfigureAwait(false);
            app.Use((context, next) =>
            {
                // Before the handshake takes the upgrade: the page's socket reads through a watch of its frames.
                if (context.Request.Path == SocketPath && context.Features.Get<IHttpUpgradeFeature>() is { } upgrade)
                {
                    context.Features.Set<IHttpUpgradeFeature>(new WatchedUpgrade(upgrade, timeouts.Message));
                }

                return next(context);
            });
            app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = timeouts.KeepAliveInterval, KeepAliveTimeout = timeouts.KeepAliveTimeout });
            app.UseWhen(static context => context.Request.Path != SocketPath, static branch => branch.UseResponseCompression());
            app.Run(host.HandleAsync);
            app.Lifetime.ApplicationStopping.Register(host.ClosePages);
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            host.Bind(options);
            return host;
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Reads the game on its thread between two frames.</summary>
    public Task<T> QueryAsync<T>(Func<GameLoop, T> query) => _game.QueryAsync(query);

    /// <summary>Ends when the host is told to stop (Ctrl+C, or the process's stop signal).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => _app.WaitForShutdownAsync(cancellationToken);

    /// <summary>Closes every page's connection, as a host that goes away does; the pages then try to reconnect.</summary>
    public async Task DisconnectPagesAsync()
    {
        ClosePages();
        await Task.WhenAll(_pages.Values).WaitAsync(StopWait).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        ClosePages();
        try
        {
            await Task.WhenAll(_pages.Values).WaitAsync(StopWait).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            // The server's own stop aborts what is left.
        }

        using (var stopping = new CancellationTokenSource(StopWait))
        {
            await _app.StopAsync(stopping.Token).ConfigureAwait(false);
        }

        await _app.DisposeAsync().ConfigureAwait(false);
        _game.Dispose();
    }

    private void Bind(WebHostOptions options)
    {
        var addresses = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        Port = new Uri(addresses.First()).Port;
        _policy = HostPolicy.For(options.ListenAddress, Port, HostPolicy.NewToken());
        _assets = PageAssets.Load(_policy.Token);
        var shown = options.ListenAddress.Equals(IPAddress.Any) ? IPAddress.Loopback
            : options.ListenAddress.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : options.ListenAddress;
        var literal = shown.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{shown}]" : shown.ToString();
        Address = new Uri($"http://{literal}:{Port}/");
    }

    private void ClosePages()
    {
        foreach (var page in _pages.Keys)
        {
            page.RequestClose(WebSocketCloseStatus.EndpointUnavailable, "the game host is stopping");
        }
    }

    private async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        var headers = response.Headers;
        headers.XContentTypeOptions = "nosniff";
        headers.XFrameOptions = "DENY";
        headers.CacheControl = "no-store";
        headers["Referrer-Policy"] = "no-referrer";
        headers["Cross-Origin-Opener-Policy"] = "same-origin";
        headers["Cross-Origin-Resource-Policy"] = "same-origin";

        var policy = _policy;
        var assets = _assets;
        if (policy is null || assets is null)
        {
            response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }

        var host = request.Host.Value;
        if (!policy.IsOwnHost(host))
        {
            HostLog.ForeignHost(_logger, Peer(context), HostLog.Quote(host));
            await Refuse(response, StatusCodes.Status403Forbidden, "This host does not serve that name.").ConfigureAwait(false);
            return;
        }

        if (request.Path == SocketPath)
        {
            await ServeSocketAsync(context, policy, host!).ConfigureAwait(false);
            return;
        }

        if (request.Path.StartsWithSegments(PictureFiles.Folder.TrimEnd('/'), StringComparison.Ordinal))
        {
            await ServeDrawingAsync(context).ConfigureAwait(false);
            return;
        }

        var isPage = request.Path.Value == "/";
        var isIcon = request.Path.Value == PictureFiles.IconAddress;
        var (body, type) = isPage ? (assets.PageFor(_game.LatestPictures), "text/html; charset=utf-8")
            : isIcon ? (_pictures.Icon, PictureFiles.ContentType)
            : assets.TryFind(request.Path.Value, out var asset) ? (asset.Body, asset.Type)
            : (null, null);
        if (body is null)
        {
            await Refuse(response, StatusCodes.Status404NotFound, "Not found.").ConfigureAwait(false);
            return;
        }

        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            headers.Allow = "GET, HEAD";
            await Refuse(response, StatusCodes.Status405MethodNotAllowed, "Only GET and HEAD.").ConfigureAwait(false);
            return;
        }

        if (!isPage && !isIcon)
        {
            // Its folder is named by its content: the page itself, which carries the run's token, is never kept, and the
            // icon's address names no version.
            headers.CacheControl = ImmutableCaching;
        }

        headers.ContentSecurityPolicy =
            $"default-src 'none'; script-src 'self'; style-src 'self'; img-src 'self' data:; connect-src 'self' ws://{host}; " +
            "base-uri 'none'; form-action 'none'; frame-ancestors 'none'";
        response.ContentType = type;
        response.ContentLength = body.Length;
        if (HttpMethods.IsGet(request.Method))
        {
            await response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// A drawing of the book, by the request's target exactly as it was sent. It is kept by the browser for good, since
    /// its address changes with the book's version, and it may run no script even when opened on its own.
    /// </summary>
    private async Task ServeDrawingAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        if (!_pictures.TryFind(context.Features.Get<IHttpRequestFeature>()?.RawTarget, out var svg))
        {
            await Refuse(response, StatusCodes.Status404NotFound, "Not found.").ConfigureAwait(false);
            return;
        }

        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.Headers.Allow = "GET, HEAD";
            await Refuse(response, StatusCodes.Status405MethodNotAllowed, "Only GET and HEAD.").ConfigureAwait(false);
            return;
        }

        response.Headers.CacheControl = ImmutableCaching;
        response.Headers.ContentSecurityPolicy = DrawingSecurityPolicy;
        response.ContentType = PictureFiles.ContentType;
        response.ContentLength = svg.Length;
        if (HttpMethods.IsGet(request.Method))
        {
            await response.Body.WriteAsync(svg, context.RequestAborted).ConfigureAwait(false);
        }
    }

    private async Task ServeSocketAsync(HttpContext context, HostPolicy policy, string host)
    {
        var (status, refusal) = SocketRefusal(context, policy, host);
        if (refusal is not null)
        {
            _refusals.Refused("sockets", context.Connection.RemoteIpAddress?.ToString() ?? "an unknown address", refusal);
            await Refuse(context.Response, status, "Refused.").ConfigureAwait(false);
            return;
        }

        WebSocket socket;
        try
        {
            socket = await context.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        }
        catch
        {
            _game.ReleasePage();
            throw;
        }

        using var watch = (context.Features.Get<IHttpUpgradeFeature>() as WatchedUpgrade)?.Watch;
        if (watch is null)
        {
            _game.ReleasePage();
            socket.Abort();
            throw new InvalidOperationException("The page's socket was upgraded without a watch of its frames.");
        }

        var page = new PageConnection(socket, watch, _game, _timeouts, _logger, Peer(context));
        var served = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pages[page] = served.Task;
        _game.Join(page);
        try
        {
            await page.RunAsync().ConfigureAwait(false);
        }
        finally
        {
            _pages.TryRemove(page, out _);
            served.SetResult();
        }
    }

    /// <summary>
    /// Why the socket is refused, if it is: it must come from the page, with the page's token, while there is room.
    /// A socket let in has taken its page place already.
    /// </summary>
    private (int Status, string? Reason) SocketRefusal(HttpContext context, HostPolicy policy, string host)
    {
        var request = context.Request;
        if (!context.WebSockets.IsWebSocketRequest)
        {
            return (StatusCodes.Status400BadRequest, "not a WebSocket request");
        }

        var origin = request.Headers.Origin;
        if (origin.Count != 1 || !policy.IsOwnOrigin(origin[0], host))
        {
            return (StatusCodes.Status403Forbidden, $"origin '{HostLog.Quote(origin.ToString())}' is not the page's");
        }

        var token = request.Query["token"];
        if (token.Count != 1 || !policy.IsToken(token[0]))
        {
            return (StatusCodes.Status403Forbidden, "a missing or wrong token");
        }

        return _game.TryReservePage(MaxPages)
            ? (StatusCodes.Status101SwitchingProtocols, null)
            : (StatusCodes.Status503ServiceUnavailable, $"{MaxPages} pages are connected already");
    }

    private static async Task Refuse(HttpResponse response, int status, string text)
    {
        response.StatusCode = status;
        response.ContentType = "text/plain; charset=utf-8";
        await response.WriteAsync(text).ConfigureAwait(false);
    }

    private static string Peer(HttpContext context) => $"{context.Connection.RemoteIpAddress}:{context.Connection.RemotePort}";
}
