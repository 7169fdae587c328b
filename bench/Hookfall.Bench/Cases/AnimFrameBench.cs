/*
 * Measures one world step under a fixed load of tweens and animators. Setup registers Build as a
 * scene and loads it; Build fills the world and the _animators list. Iterate then steps the world
 * by 1/60 s and toggles the animators' Run parameter from time to time. Teardown checks that the
 * load is still running, so its counts and those in Build must change together.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Tweening;

namespace Hookfall.Bench.Cases;

/// <summary>
/// A steady frame with 200 running tweens (moves, axis moves, rotations, scales, fades) and 50 animators that walk,
/// loop with clip events, switch states on a bool and pose a child each frame.
/// </summary>
public sealed class AnimFrameBench : BenchCase
{
    private World _world = null!;
    private readonly List<Animator> _animators = new();

    public override string Name => "frame: 200 tweens + 50 animators";

    public override string Target => "<= 0.1 ms, 0 B";

    public override int Iterations => 5000;

    // Long enough for tiered compilation to settle before timing starts.
    public override int Warmup => 5000;

    public override void Setup()
    {
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        _world.Scenes.Register("Bench", Build);
        _world.Scenes.LoadScene("Bench");
    }

    public override void Iterate()
    {
        // Flip a bool now and then so transitions fire inside the measured frames too.
        var frame = _world.Time.FrameCount;
        // Integer division holds run for 30 frames and then flips it: frame 60 gives 60 / 30 = 2,
        // so true, and frame 90 gives 3, so false.
        if (frame % 30 == 0)
        {
            var run = (frame / 30) % 2 == 0;
            foreach (var a in _animators)
            {
                a.SetBool("Run", run);
            }
        }

        _world.Step(1f / 60f);
    }

    public override void Teardown()
    {
        // Guard against measuring an empty frame.
        var tweens = _world.GetSystem<Tweener>()?.ActiveCount ?? 0;
        var animators = _world.GetSystem<AnimatorSystem>()?.Count ?? 0;
        // The runner calls Teardown before it prints the figure, so throwing here gives a FAILED
        // line instead of a time. A missing system counts as 0 and fails as well.
        if (tweens != 200 || animators != 50 || _animators[0].CurrentState.NormalizedTime <= 0f)
        {
            throw new InvalidOperationException($"Bench frame not running: {tweens} tweens, {animators} animators.");
        }
    }

    private void Build(World w)
    {
        var fader = new Fader();
        // 40 passes of five tweens make the 200 that Teardown expects. The loop count of -1 keeps
        // them running; a tween that finished would leave the active count short.
        for (var i = 0; i < 40; i++)
        {
            var t = w.CreateObject("tw" + i).Transform;
            // Durations run from 1.00 to 1.39 s, so the moves do not all turn round on the same
            // frame.
            t.DoMove(new Vector3(i, 1f, 2f), 1f + (i * 0.01f)).SetLoops(-1, LoopType.Yoyo);
            t.DoLocalMoveY(3f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            t.DoRotate(new Vector3(0f, 170f, 0f), 1.3f).SetLoops(-1, LoopType.Yoyo);
            t.DoScaleX(2f, 0.5f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack).SetUpdate(true);
            fader.DoFade(0f, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        }

        // All 50 animators share this one controller, while Iterate sets Run on each animator
        // separately.
        var c = new AnimatorController("walker").AddBool("Run").AddFloat("Pace", 1f);
        var idle = c.AddState("Idle", 1f, loop: true).AddEndEvent(nameof(Steps.Step));
        var walk = c.AddState("Walk", 0.5f, loop: true).AddEvent(0.25f, nameof(Steps.Step)).AddEndEvent(nameof(Steps.Step));
        walk.SpeedParameter = "Pace";
        walk.SetPose(p =>
        {
            // The name must match the child created for each mob below; without a match the
            // rotation is skipped silently.
            if (p.Child("leg") is { } leg)
            {
                leg.LocalRotation = EulerAngles.ToQuaternion(MathF.Sin(p.CycleTime * MathF.Tau) * 30f, 0f, 0f);
            }

            // At cycle time 0.25 the sine is 1 and at 0.75 it is -1; the absolute value makes bob
            // peak at 0.1 both times, while the leg swings from 30 to -30.
            p["bob"] = MathF.Abs(MathF.Sin(p.CycleTime * MathF.Tau)) * 0.1f;
        });
        idle.AddTransition(walk).WhenBool("Run", true);
        walk.AddTransition(idle).WhenBool("Run", false);
        for (var i = 0; i < 50; i++)
        {
            var o = w.CreateObject("mob" + i);
            o.CreateChild("leg");
            o.AddComponent<Steps>();
            var a = o.AddComponent<Animator>();
            a.Controller = c;
            _animators.Add(a);
        }
    }

    private sealed class Fader : IFadeTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class Steps : Behaviour
    {
        public int Count { get; private set; }

        public void Step() => Count++;
    }
}
