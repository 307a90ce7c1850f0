using BenchmarkDotNet.Running;
using RoomEscape.Benchmarks.Page;

namespace RoomEscape.Benchmarks;

public static class Program
{
    /// <summary>BenchmarkDotNet's benchmarks, or with <c>page</c> the page in a browser, which no harness of runs times.</summary>
    public static async Task<int> Main(string[] args)
    {
        if (args is ["page"])
        {
            return await PageBenchmark.RunAsync().ConfigureAwait(false);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
