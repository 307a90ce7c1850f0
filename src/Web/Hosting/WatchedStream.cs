using Microsoft.AspNetCore.Http.Features;

namespace RoomEscape.Web;

/// <summary>
/// A page socket's connection as its <see cref="FrameWatch"/> sees it: every byte the page sends is read along before the
/// socket gets it, and once the watch finds a fault the socket gets nothing more, its reads waiting until the
/// connection goes. What the host sends passes unchanged.
/// </summary>
internal sealed class WatchedStream : Stream
{
    private readonly Stream _inner;
    private readonly FrameWatch _watch;
    private readonly CancellationTokenSource _gone = new();
    private bool _disposed;

    public WatchedStream(Stream inner, FrameWatch watch)
    {
        _inner = inner;
        _watch = watch;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var read = await _inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        var passed = read == 0 ? 0 : _watch.Observe(buffer.Span[..read]);
        if (read == 0 || passed > 0)
        {
            return passed;
        }

        // Refused bytes: the socket waits here until the connection goes, while the host closes it with the watch's reason.
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _gone.Token);
        await Task.Delay(Timeout.Infinite, either.Token).ConfigureAwait(false);
        return 0;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer, offset, count, CancellationToken.None).GetAwaiter().GetResult();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) => _inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        _inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => _inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => _inner.FlushAsync(cancellationToken);

    public override void Flush() => _inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override async ValueTask DisposeAsync()
    {
        if (!_disposed)
        {
            _disposed = true;
            await _gone.CancelAsync().ConfigureAwait(false);
            _gone.Dispose();
            await _inner.DisposeAsync().ConfigureAwait(false);
        }

        await base.DisposeAsync().ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_disposed)
        {
            _disposed = true;
            _gone.Cancel();
            _gone.Dispose();
            _inner.Dispose();
        }

        base.Dispose(disposing);
    }
}

/// <summary>
/// The request's upgrade, wrapped so that the socket the host accepts reads its page through a <see cref="FrameWatch"/>:
/// installed before the WebSocket handshake takes the upgrade, it hands the handshake a <see cref="WatchedStream"/>.
/// </summary>
internal sealed class WatchedUpgrade : IHttpUpgradeFeature
{
    private readonly IHttpUpgradeFeature _inner;
    private readonly TimeSpan _messageTime;

    public WatchedUpgrade(IHttpUpgradeFeature inner, TimeSpan messageTime)
    {
        _inner = inner;
        _messageTime = messageTime;
    }

    /// <summary>The watch of the upgraded connection; null until the upgrade.</summary>
    public FrameWatch? Watch { get; private set; }

    public bool IsUpgradableRequest => _inner.IsUpgradableRequest;

    public async Task<Stream> UpgradeAsync()
    {
        var stream = await _inner.UpgradeAsync().ConfigureAwait(false);
        Watch = new FrameWatch(_messageTime);
        return new WatchedStream(stream, Watch);
    }
}
