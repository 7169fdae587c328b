/*
 * Measures what a frame costs when the work is Update calls: Setup loads a scene of 10,000 objects
 * with one Spinner each, and Iterate advances that same world by 1/60 s, so Setup has to run
 * first.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Bench.Cases;

/// <summary>A steady headless frame with 10,000 active behaviours that only override Update.</summary>
public sealed class FrameLoopBench : BenchCase
{
    private World _world = null!;

    public override string Name => "frame: 10,000 Update behaviours";

    public override string Target => "<= 0.3 ms, 0 B";

    public override int Iterations => 1000;

    public override void Setup()
    {
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        // LoadScene below asks for the scene by this name, so it must be registered first and
        // under the same string.
        _world.Scenes.Register("Bench", w =>
        {
            for (var i = 0; i < 10_000; i++)
            {
                w.CreateObject("b" + i).AddComponent<Spinner>();
            }
        });
        _world.Scenes.LoadScene("Bench");
    }

    public override void Iterate() => _world.Step(1f / 60f);

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime;
    }
}
