using Hookfall.Bench;
using Hookfall.Bench.Cases;
using Hookfall.TestSupport;

// Usage: dotnet run -c Release --project bench/Hookfall.Bench [-- [--quick] [--alloc-types] [--alloc-trace] [name-filter]]
// --quick sets every case up once and runs it a few times: it proves the cases run, its figures mean nothing.
// --alloc-types names the types each case allocates while it is timed (sampled by the runtime).
// --alloc-trace charges every byte the real levels' timed frames allocate to the piece of the frame that made it.
var quick = args.Contains("--quick");
using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
BenchRunner.Sampler = sampler;
BenchRunner.Trace = args.Contains("--alloc-trace") ? new AllocationTrace() : null;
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

// The real game: the busiest regular level of each biome (four enemies, the most one has) and each boss level,
// simulated, then drawn.
(int Level, int Enemies)[] levels = [(27, 4), (34, 4), (41, 4), (7, 0), (14, 0), (21, 0)];
cases.AddRange(levels.Select(l => new LevelFrameBench(l.Level, rendered: false, l.Enemies)));
cases.AddRange(levels.Select(l => new LevelFrameBench(l.Level, rendered: true, l.Enemies)));
cases.Add(new EnemyScalingBench());
cases.Add(new StartupBench());

var failed = 0;
foreach (var bench in cases)
{
    if (filter is null || bench.Name.Contains(filter, StringComparison.OrdinalIgnoreCase) || bench.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    {
        failed += BenchRunner.Run(bench, quick) ? 0 : 1;
    }
}

BenchWindow.Close();
if (failed > 0)
{
    Console.WriteLine($"{failed} bench case(s) failed");
}

return failed > 0 ? 1 : 0;
