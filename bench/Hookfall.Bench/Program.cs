using Hookfall.Bench;
using Hookfall.Bench.Cases;

// Usage: dotnet run -c Release --project bench/Hookfall.Bench [-- [--quick] [name-filter]]
// --quick sets every case up once and runs it a few times: it proves the cases run, its figures mean nothing.
var quick = args.Contains("--quick");
var filter = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var cases = new List<BenchCase>
{
    new FrameLoopBench(),
    new AnimFrameBench(),
    new AudioRenderBench(parallel: false),
    new AudioRenderBench(parallel: true),
    new AudioMixBench(),
    new AudioStallBench(streaming: true),
    new AudioStallBench(streaming: false),
    new PhysicsStepBench(),
    new PhysicsRaycastBench(),
    new UiPaintBench(),
    new DialogFrameBench(),
    new SoundContentBench(),
    new RenderFrameBench(),
};

var failed = 0;
foreach (var bench in cases)
{
    if (filter is null || bench.Name.Contains(filter, StringComparison.OrdinalIgnoreCase) || bench.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    {
        failed += BenchRunner.Run(bench, quick) ? 0 : 1;
    }
}

if (failed > 0)
{
    Console.WriteLine($"{failed} bench case(s) failed");
}

return failed > 0 ? 1 : 0;
