using Hookfall.Bench;
using Hookfall.Bench.Cases;

// Usage: dotnet run -c Release --project bench/Hookfall.Bench [-- name-filter]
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

var filter = args.Length > 0 ? args[0] : null;
foreach (var bench in cases)
{
    if (filter is null || bench.Name.Contains(filter, StringComparison.OrdinalIgnoreCase) || bench.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    {
        BenchRunner.Run(bench);
    }
}
