using System.Diagnostics;
using Hookfall.TestSupport;

namespace Hookfall.Bench;

/// <summary>Times cases with a stopwatch and counts managed bytes allocated on this thread per iteration.</summary>
public static class BenchRunner
{
    /// <summary>Runs one case; false (with the reason printed) when it failed.</summary>
    /// <summary>When set (--alloc-types), what each case allocates while timed is sampled by type and printed after it.</summary>
    public static AllocationSampler? Sampler { get; set; }

    /// <summary>When set (--alloc-trace), cases that step a world hand it this probe, and what their timed frames allocate is printed by piece of the frame.</summary>
    public static AllocationTrace? Trace { get; set; }

    public static bool Run(BenchCase bench, bool quick)
    {
        bench.Quick = quick;
        try
        {
            Measure(bench, quick);
            Sampler?.Print(bench.Name);
            return true;
        }
        catch (Exception e)
        {
            Console.WriteLine($"{bench.Name,-44} FAILED: {e.GetType().Name}: {e.Message}");
            Console.WriteLine(e.StackTrace);
            return false;
        }
    }

    private static void Measure(BenchCase bench, bool quick)
    {
        var warmup = quick ? Math.Min(bench.Warmup, 2) : bench.Warmup;
        var iterations = quick ? Math.Min(bench.Iterations, 3) : bench.Iterations;
        // The runtime samples one allocation in about 100 KB: a sampled run times ten times as many rounds.
        var rounds = quick ? 1 : bench.Rounds * (Sampler is null ? 1 : 10);
        bench.Setup();
        if (!bench.Timed)
        {
            bench.Teardown();
            return;
        }

        for (var i = 0; i < warmup; i++)
        {
            bench.Iterate();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var best = double.MaxValue;
        double total = 0;
        long allocated = 0;
        Sampler?.Begin();
        Trace?.Begin();
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < iterations; i++)
            {
                bench.Iterate();
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            sw.Stop();
            var per = sw.Elapsed.TotalMilliseconds / iterations;
            best = Math.Min(best, per);
            total += per;
        }

        Sampler?.End();
        Trace?.End();
        Trace?.Print(bench.Name, (long)rounds * iterations);
        bench.Teardown();
        var bytesPer = allocated / (double)(rounds * iterations);
        Console.WriteLine($"{bench.Name,-44} best {Format(best)}  mean {Format(total / rounds)}  alloc {bytesPer:0.##} B/iter  (target {bench.Target})");
    }

    public static string Format(double ms) => ms < 0.01 ? $"{ms * 1000:0.00} us" : $"{ms:0.000} ms";
}
