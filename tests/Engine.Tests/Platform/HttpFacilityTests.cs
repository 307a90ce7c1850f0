/*
 * Checks HTTP transfers of the platform layer from start to finish against a LoopbackServer in the
 * same process, so no outside network is needed. A test starts a transfer and then steps the
 * GameLoop through StepUntilDone, since a running transfer is completed only by a frame.
 * Afterwards it checks the status, the text or bytes, the error and the log counts. Addresses that
 * are refused outright need neither a server nor a step.
 */
using System.Diagnostics;
using System.Net;
using System.Text;

namespace RoomEscape.Engine.Tests.Platform;

public sealed class HttpFacilityTests
{
    private const string Body = "{\"moregames\": [\"é\", \"漢字\"]}";

    /// <summary>Steps frames until the transfer is done, checking that it never becomes done between two frames.</summary>
    private static void StepUntilDone(GameLoop loop, HttpTransfer transfer)
    {
        var watch = Stopwatch.StartNew();
        while (!transfer.IsDone)
        {
            // Turns a transfer that hangs into a failed test after 15 seconds.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), "the transfer did not finish");
            // The pause gives the network work time to finish between frames. Without it the next
            // check would seldom meet an answer that has arrived but is not yet delivered.
            Thread.Sleep(5);
            Assert.False(transfer.IsDone);
            loop.Step(1 / 60.0);
        }
    }

    /// <summary>
    /// Chunked answers carry no length header, while the others declare theirs before the body.
    /// Closing the response is left to LoopbackServer, which does it once this task ends.
    /// </summary>
    private static async Task Answer(HttpListenerContext context, byte[] body, bool chunked)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.SendChunked = chunked;
        if (!chunked)
        {
            context.Response.ContentLength64 = body.Length;
        }

        await context.Response.OutputStream.WriteAsync(body);
    }

    [Fact]
    public void A_get_delivers_text_or_bytes_and_a_missing_page_fails_with_its_status()
    {
        var bytes = Encoding.UTF8.GetBytes(Body);
        using var server = new LoopbackServer((context, _) =>
        {
            if (context.Request.Url!.AbsolutePath == "/missing")
            {
                context.Response.StatusCode = 404;
                return Task.CompletedTask;
            }

            return Answer(context, bytes, chunked: true);
        });
        var loop = new GameLoop();
        var http = loop.Platform.Http;

        var text = http.GetText(server.Address + "list?lang=EN");
        var data = http.GetBytes(server.Address + "icon.png");
        var missing = http.GetText(server.Address + "missing");
        Assert.False(text.IsDone);
        // The three transfers run at the same time, so the later calls may find theirs already
        // finished and return without a step.
        StepUntilDone(loop, text);
        StepUntilDone(loop, data);
        StepUntilDone(loop, missing);

        Assert.True(text.Succeeded);
        Assert.Equal(200, text.StatusCode);
        Assert.Equal(Body, text.Text);
        Assert.Null(text.Error);
        Assert.True(data.Succeeded);
        Assert.Equal(bytes, data.Bytes);
        // A transfer started with GetBytes leaves Text null, even though these bytes are valid
        // UTF-8.
        Assert.Null(data.Text);
        Assert.False(missing.Succeeded);
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error, StringComparison.Ordinal);
        Assert.Null(missing.Bytes);
        // A 404 is reported on the transfer alone and adds no warning or error to the log.
        Assert.Equal(0, loop.Log.ErrorCount + loop.Log.WarningCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_over_the_cap_fails_whether_or_not_it_declares_its_length(bool chunked)
    {
        // 65,536 bytes against a cap of 1000. A declared length can be judged from the header, but
        // a chunked body shows its size only while it is read.
        var bytes = new byte[64 * 1024];
        using var server = new LoopbackServer((context, _) => Answer(context, bytes, chunked));
        var loop = new GameLoop();

        var transfer = loop.Platform.Http.GetBytes(server.Address, maxBytes: 1000);
        StepUntilDone(loop, transfer);

        Assert.False(transfer.Succeeded);
        Assert.Null(transfer.Bytes);
        Assert.Contains("1000 bytes", transfer.Error, StringComparison.Ordinal);
        Assert.Equal(1, loop.Log.WarningCount);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_fails_the_transfer()
    {
        // Waits until the server is disposed, so no answer can come during the transfer.
        using var server = new LoopbackServer((_, stopping) => Task.Delay(Timeout.Infinite, stopping));
        var loop = new GameLoop();

        var watch = Stopwatch.StartNew();
        var transfer = loop.Platform.Http.GetText(server.Address, timeoutSeconds: 0.3);
        StepUntilDone(loop, transfer);

        Assert.False(transfer.Succeeded);
        // With no response received, the status stays 0.
        Assert.Equal(0, transfer.StatusCode);
        Assert.Contains("timed out", transfer.Error, StringComparison.Ordinal);
        // The lower bound sits just under the 0.3 second timeout to allow for timer slack; the
        // upper one only shows that the given timeout was applied.
        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(0.25), TimeSpan.FromSeconds(10));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/list")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("/relative/list")]
    [InlineData("")]
    public void Anything_but_an_absolute_http_address_is_refused_at_once_with_a_log_line(string url)
    {
        var loop = new GameLoop();

        var transfer = loop.Platform.Http.GetText(url);

        // Done without any step, unlike an accepted transfer, which needs at least one frame.
        Assert.True(transfer.IsDone);
        Assert.False(transfer.Succeeded);
        Assert.NotNull(transfer.Error);
        Assert.Equal(1, loop.Log.WarningCount);
    }
}
