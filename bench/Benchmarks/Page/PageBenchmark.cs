/*
 * Measures the page in three passes, each of which starts a staged host per scene and opens a new
 * page on it for each slowdown. The passes are the animated close-up, the cold loads and the taps,
 * with the idle measure taken inside the last. Most figures are differences between two readings
 * around a wait, taken from the browser's task time or from fields the page keeps under
 * window.roomEscape, so renaming those fields breaks the queries here. Results go into one Table,
 * which is printed at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Playwright;

namespace RoomEscape.Benchmarks.Page;

/// <summary>
/// What the page costs as a phone runs it, measured by hand (<c>dotnet run -c Release --project bench/Benchmarks -- page</c>):
/// a host of this checkout on loopback, the page in headless Chromium at CPU throttling 1x and 4x (4x stands for a
/// mid-range phone). It prints the cold load to the first complete frame of three stages' first rooms with the bytes
/// and requests of each, pointer down to drawn over 30 taps in close-ups, frames drawn a second and main-thread time
/// a frame on a close-up that animates every frame, and the main-thread share of an idle page.
/// </summary>
internal static class PageBenchmark
{
    /// <summary>
    /// Controls are tapped in rotation, so with four of them ten taps go 1, 2, 3, 4, 1, 2, 3, 4, 1,
    /// 2.
    /// </summary>
    private const int TapsPerCloseUp = 10;
    private const string ChromiumPath = "/usr/bin/chromium";
    /// <summary>
    /// The order here is also the order of the table's columns.
    /// </summary>
    private static readonly int[] Slowdowns = [1, 4];
    private static readonly int[] ColdStages = [2, 12, 18];
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Waited out before the first reading, so that work left over from opening the page weighs
    /// less on the measured span.
    /// </summary>
    private static readonly TimeSpan Warm = TimeSpan.FromSeconds(1);

    /// <summary>Close-ups with controls that change what is drawn at each tap: the stage, the script line that opens it, the controls, tapped in turn.</summary>
    private static readonly (int Stage, string Through, string[] Controls)[] CloseUps =
    [
        (2, "await Room1_Popup_2", ["Wheel_1", "Wheel_2", "Wheel_3", "Wheel_4"]),
        (12, "await Room2_Popup_3", ["Bone_1", "Bone_2", "Bone_3", "Bone_4", "Bone_5"]),
        (18, "await Room3_Popup_2", ["Dial_1", "Dial_2", "Dial_3", "Dial_4"]),
    ];

    /// <summary>Stage 2's arrow screen: its arrows run until they are stopped.</summary>
    private static readonly (int Stage, string Through) Animated = (2, "await Room1_Popup_3");

    public static async Task<int> RunAsync()
    {
        using var playwright = await Playwright.CreateAsync().ConfigureAwait(false);
        // With no file at that path the null leaves Playwright to find its own browser.
        await using var browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = File.Exists(ChromiumPath) ? ChromiumPath : null,
            Headless = true,
        }).ConfigureAwait(false);
        var table = new Table(Slowdowns);
        Console.WriteLine($"Chromium {browser.Version}, headless, software canvas; {Environment.ProcessorCount} cores of {Processor()}");

        await using (var host = await StagedHost.StartAsync(Animated.Stage, Animated.Through).ConfigureAwait(false))
        {
            foreach (var slowdown in Slowdowns)
            {
                await using var probe = await PageProbe.OpenAsync(browser, host.Host.Address, slowdown).ConfigureAwait(false);
                // SettledAsync would also wait for the drawn frame to be the newest one, which may
                // not hold at any check while frames keep coming, so this waits for the pictures
                // alone.
                await probe.Page.WaitForFunctionAsync("() => window.roomEscape.pictures.loading === 0").ConfigureAwait(false);
                var (rate, made, mainMs, drawMs) = await AnimationAsync(probe).ConfigureAwait(false);
                table.Add("a close-up animating every frame: frames drawn a second (of the game's)", slowdown, $"{rate:0.0} ({made:0.0})");
                table.Add("… main thread a frame; the page's draw code p95", slowdown, $"{mainMs:0.0} ms; {drawMs:0.00} ms");
            }
        }

        foreach (var stage in ColdStages)
        {
            await using var host = await StagedHost.StartAsync(stage, "start").ConfigureAwait(false);
            foreach (var slowdown in Slowdowns)
            {
                await using var probe = await PageProbe.OpenAsync(browser, host.Host.Address, slowdown).ConfigureAwait(false);
                // OpenAsync has already waited for firstDrawnAt, so the last of the three is set.
                // Readings of 400, 650 and 1200 ms print as 1.20 s (0.40; 0.65).
                var times = await probe.Read<double[]>("() => [window.roomEscape.connectedAt, window.roomEscape.firstFrameAt, window.roomEscape.firstDrawnAt]").ConfigureAwait(false);
                // Pictures may still be loading after the first frame; settling first lets the
                // missing list and the traffic count take them in.
                await probe.SettledAsync().ConfigureAwait(false);
                var missing = await probe.Read<string[]>("() => window.roomEscape.pictures.missing").ConfigureAwait(false);
                var canvas = await probe.Read<int[]>("() => [document.getElementById('screen').width, document.getElementById('screen').height]").ConfigureAwait(false);
                var (bytes, requests) = probe.Traffic;
                table.Add($"stage {stage}: cold load to the first complete frame (socket open; first frame in)", slowdown,
                    $"{times[2] / 1000:0.00} s ({times[0] / 1000:0.00}; {times[1] / 1000:0.00})");
                table.Add($"stage {stage}: bytes and requests of the place", slowdown, $"{bytes / 1024.0:0} KB, {requests}");
                // The list pattern needs exactly these two values. A mismatch or a missing picture
                // is reported beside the figures, and the run goes on.
                if (missing.Length > 0 || canvas is not [1120, 630])
                {
                    Console.WriteLine($"stage {stage} at {slowdown}x: canvas {canvas[0]} x {canvas[1]}, drawn as placeholders: {string.Join(", ", missing)}");
                }
            }
        }

        // Taps from all the close-ups are pooled by slowdown, so the percentiles are taken over up
        // to 30 samples rather than per stage.
        var latencies = Slowdowns.ToDictionary(static slowdown => slowdown, static _ => new List<double>());
        foreach (var (stage, through, controls) in CloseUps)
        {
            await using var host = await StagedHost.StartAsync(stage, through).ConfigureAwait(false);
            foreach (var slowdown in Slowdowns)
            {
                await using var probe = await PageProbe.OpenAsync(browser, host.Host.Address, slowdown).ConfigureAwait(false);
                await probe.SettledAsync().ConfigureAwait(false);
                // Taken once per slowdown, on the first close-up, and before this page gets its
                // first tap.
                if (stage == CloseUps[0].Stage)
                {
                    var (share, frames) = await IdleAsync(probe).ConfigureAwait(false);
                    table.Add("an idle page (a still close-up): main thread", slowdown, $"{share:0.0} % of a core, {frames} frames drawn");
                }

                latencies[slowdown].AddRange(await TapsAsync(host, probe, controls).ConfigureAwait(false));
            }
        }

        foreach (var slowdown in Slowdowns)
        {
            var taps = latencies[slowdown];
            // The tap count is part of the row's label, which is also its key: 30 taps at 1x and
            // 29 at 4x would print as two rows, each with one empty cell. With 30 samples p50 is
            // the 15th smallest and p95 the 29th.
            table.Add($"pointer down to drawn, {taps.Count} close-up taps: p50 / p95", slowdown,
                $"{PageProbe.Percentile(taps, 0.5):0} / {PageProbe.Percentile(taps, 0.95):0} ms");
        }

        table.Print();
        return 0;
    }

    /// <summary>
    /// Main-thread time gained over elapsed time: 50 ms busy in 5,000 ms is 1.0 %.
    /// </summary>
    private static async Task<(double Share, int Frames)> IdleAsync(PageProbe probe)
    {
        await Task.Delay(Warm).ConfigureAwait(false);
        var draws = await probe.Read<int>("() => window.roomEscape.draws").ConfigureAwait(false);
        var busy = await probe.MainThreadMs().ConfigureAwait(false);
        var clock = Stopwatch.StartNew();
        await Task.Delay(Measured).ConfigureAwait(false);
        // The clock is read after the second reading returns, so the divisor includes that round
        // trip.
        var share = 100 * (await probe.MainThreadMs().ConfigureAwait(false) - busy) / clock.Elapsed.TotalMilliseconds;
        return (share, await probe.Read<int>("() => window.roomEscape.draws").ConfigureAwait(false) - draws);
    }

    /// <summary>Milliseconds from each press as the page got it to the first frame after it drawn, the game still between taps.</summary>
    private static async Task<List<double>> TapsAsync(StagedHost host, PageProbe probe, string[] controls)
    {
        // The listener adds one entry per press that reaches the canvas, so entry i belongs to tap
        // i even when an earlier tap was left out of the results.
        await probe.Page.EvaluateAsync(
            "() => { window.benchPresses = []; document.getElementById('screen').addEventListener('pointerdown', e => window.benchPresses.push(e.timeStamp), { capture: true }); }").ConfigureAwait(false);
        var latencies = new List<double>();
        for (var i = 0; i < TapsPerCloseUp; i++)
        {
            var control = controls[i % controls.Length];
            var (x, y) = await probe.PagePoint(await host.TapPointOf(control).ConfigureAwait(false)).ConfigureAwait(false);
            // Must come before the press: frames still arriving from the previous tap would
            // otherwise count as the answer to this one.
            var before = await StillAsync(probe).ConfigureAwait(false);
            await probe.Page.Mouse.MoveAsync((float)x, (float)y).ConfigureAwait(false);
            await probe.Page.Mouse.DownAsync().ConfigureAwait(false);
            await probe.Page.Mouse.UpAsync().ConfigureAwait(false);
            // Finds the first logged draw numbered above the baseline: with 412 before the tap, a
            // log of 411, 412, 415 yields 415.
            var expression = string.Create(CultureInfo.InvariantCulture, $"window.roomEscape.drawLog.find(d => d.n > {before})");
            try
            {
                // Both conditions matter, since the subtraction below needs the press entry as
                // well as the draw. The five seconds replace the context's longer default.
                await probe.Page.WaitForFunctionAsync($"() => window.benchPresses.length > {i} && {expression} !== undefined", null, new() { Timeout = 5_000 }).ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                Console.WriteLine($"A tap on {control} changed nothing drawn within 5 s; it is left out.");
                continue;
            }

            // Both times are the page's own, so the round trips to the browser are not in the
            // result: a press at 10,000 ms drawn at 10,048 gives 48.
            latencies.Add(await probe.Read<double>($"() => {expression}.at - window.benchPresses[{i}]").ConfigureAwait(false));
        }

        return latencies;
    }

    /// <summary>The number of the frame drawn once the page has drawn no new one for a while: what a tap set going has ended.</summary>
    private static async Task<long> StillAsync(PageProbe probe)
    {
        // Two readings this far apart must agree: 40, 55, 55 returns 55 at the third. The initial
        // -1 stands for no reading yet.
        var still = TimeSpan.FromMilliseconds(500);
        var drawn = -1L;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            await probe.SettledAsync().ConfigureAwait(false);
            var now = await probe.Read<long>("() => window.roomEscape.drawn").ConfigureAwait(false);
            if (now == drawn)
            {
                return now;
            }

            drawn = now;
            await Task.Delay(still).ConfigureAwait(false);
        }

        // After ten seconds without two equal readings the latest number is returned, and the
        // caller goes on with it as the baseline.
        return drawn;
    }

    /// <summary>
    /// Draws and game frames are counted apart because the page can draw fewer than the game makes:
    /// 200 draws and 300 frames in 5 s give rates of 40 and 60.
    /// </summary>
    private static async Task<(double Rate, double Made, double MainMs, double DrawMs)> AnimationAsync(PageProbe probe)
    {
        await Task.Delay(Warm).ConfigureAwait(false);
        var draws = await probe.Read<int>("() => window.roomEscape.draws").ConfigureAwait(false);
        var first = await probe.Read<long>("() => window.roomEscape.frame.n").ConfigureAwait(false);
        var busy = await probe.MainThreadMs().ConfigureAwait(false);
        var since = await probe.Read<double>("() => performance.now()").ConfigureAwait(false);
        var clock = Stopwatch.StartNew();
        await Task.Delay(Measured).ConfigureAwait(false);
        var drawn = await probe.Read<int>("() => window.roomEscape.draws").ConfigureAwait(false) - draws;
        var made = await probe.Read<long>("() => window.roomEscape.frame.n").ConfigureAwait(false) - first;
        // Max keeps the division defined when nothing was drawn.
        var mainMs = (await probe.MainThreadMs().ConfigureAwait(false) - busy) / Math.Max(1, drawn);
        // The number becomes JavaScript source, where a decimal comma from the current culture
        // would change the expression's meaning.
        var times = await probe.Read<double[]>(string.Create(CultureInfo.InvariantCulture, $"() => window.roomEscape.drawLog.filter(d => d.at > {since}).map(d => d.ms)")).ConfigureAwait(false);
        // Rates use the time that really passed, which is longer than the nominal delay.
        var seconds = clock.Elapsed.TotalSeconds;
        return (drawn / seconds, made / seconds, mainMs, PageProbe.Percentile(times, 0.95));
    }

    /// <summary>
    /// Splits at the first colon only, so a colon within the model's name survives. A missing file
    /// or line gives the fallback text.
    /// </summary>
    private static string Processor()
    {
        const string cpuInfo = "/proc/cpuinfo";
        var model = File.Exists(cpuInfo) ? File.ReadLines(cpuInfo).FirstOrDefault(static line => line.StartsWith("model name", StringComparison.Ordinal)) : null;
        return model?.Split(':', 2)[1].Trim() ?? "an unknown processor";
    }

    /// <summary>The figures by row, one column a slowdown, printed as a Markdown table.</summary>
    private sealed class Table(int[] slowdowns)
    {
        /// <summary>
        /// Keeps the rows in the order they were first added, which the dictionary does not
        /// promise.
        /// </summary>
        private readonly List<string> _rows = [];
        private readonly Dictionary<(string, int), string> _cells = [];

        public void Add(string row, int slowdown, string value)
        {
            if (!_rows.Contains(row))
            {
                _rows.Add(row);
            }

            _cells[(row, slowdown)] = value;
            // Printed at once as well, so figures already taken are on the console if a later step
            // throws.
            Console.WriteLine($"{row} at {slowdown}x: {value}");
        }

        public void Print()
        {
            Console.WriteLine();
            Console.WriteLine($"| figure | {string.Join(" | ", slowdowns.Select(static s => $"{s}x"))} |");
            // Two slowdowns give |---|---:|---:|, which right-aligns the figures.
            Console.WriteLine($"|---|{string.Concat(slowdowns.Select(static _ => "---:|"))}");
            foreach (var row in _rows)
            {
                // A row with no value for a slowdown gets an empty cell, which keeps the columns
                // aligned.
                Console.WriteLine($"| {row} | {string.Join(" | ", slowdowns.Select(s => _cells.GetValueOrDefault((row, s), "")))} |");
            }
        }
    }
}
