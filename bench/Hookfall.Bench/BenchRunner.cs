using System.Diagnostics;

namespace Hookfall.Bench;

/// <summary>Times cases with a stopwatch and counts managed bytes allocated on this thread per iteration.</summary>
public static class BenchRunner
{
    public static void Run(BenchCase bench)
    {
        bench.Setup();
        for (var i = 0; i < bench.Warmup; i++)
        {
            bench.Iterate();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var best = double.MaxValue;
        double total = 0;
        long allocated = 0;
        const int rounds = 5;
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < bench.Iterations; i++)
            {
                bench.Iterate();
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            sw.Stop();
            var per = sw.Elapsed.TotalMilliseconds / bench.Iterations;
            best = Math.Min(best, per);
            total += per;
        }

        bench.Teardown();
        var bytesPer = allocated / (double)(rounds * bench.Iterations);
        Console.WriteLine($"{bench.Name,-44} best {Format(best)}  mean {Format(total / rounds)}  alloc {bytesPer:0.##} B/iter  (target {bench.Target})");
    }

    private static string Format(double ms) => ms < 0.01 ? $"{ms * 1000:0.00} us" : $"{ms:0.000} ms";
}
