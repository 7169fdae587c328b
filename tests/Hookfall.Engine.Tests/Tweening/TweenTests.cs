/*
 * Runs tweens in a test world and checks the values they leave on their targets. A test starts a
 * tween through an extension on its target, adjusts it through the returned handle, advances time
 * with RunFor or RunFrames, then reads the target, the handle and a callback counter. Handles
 * matter as much as values here, because tween objects are pooled and a handle may outlive its
 * tween. Expected values are worked out from the duration, the ease and the time passed.
 */
using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tests.Core;
using Hookfall.Engine.Tweening;

namespace Hookfall.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_move_eases_out_quad_by_default_and_lands_exactly_with_one_callback()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("box").Transform;
        var done = 0;
        t.DoMove(new Vector3(0f, 0f, 10f), 1f).OnComplete(() => done++);

        host.RunFor(0.5f);
        // Halfway through, the quadratic ease-out gives 1 - (1 - 0.5)² = 0.75, so 7.5 of the 10
        // units are covered; a linear move would be at 5.
        Assert.Equal(7.5f, t.Position.Z, 3);

        host.RunFor(0.5f);
        // Compared without tolerance: the last step must set the end value itself and not a sum of
        // small steps.
        Assert.Equal(new Vector3(0f, 0f, 10f), t.Position);
        Assert.Equal(1, done);
        // Runs on past the end to show that a finished tween does not call back again.
        host.RunFor(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way_from_350_to_80_degrees()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("mob").Transform;
        t.EulerAngles = new Vector3(0f, 350f, 0f);
        // The short way is 90 degrees forward through 0; the long way would be 270 degrees back.
        // Linear easing makes each of the 60 frames worth 1.5 degrees.
        t.DoRotate(new Vector3(0f, 80f, 0f), 1f).SetEase(Ease.Linear);

        var yaws = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            yaws.Add(t.EulerAngles.Y);
        }

        // The range from 81 to 349 is the arc that only the long way passes through.
        Assert.DoesNotContain(yaws, y => y > 81f && y < 349f);
        // This band around 0 is 2 degrees wide and a step is 1.5, so the turn cannot jump over it.
        Assert.Contains(yaws, y => y < 1f || y > 359f);
        // Index 29 is the thirtieth frame, halfway: 350 + 45 = 395, which is 35 degrees.
        Assert.Equal(35f, yaws[29], 0);
        Assert.Equal(80f, yaws[^1], 2);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_runs_no_callback()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("box").Transform;
        var done = 0;
        var tween = t.DoLocalMoveX(10f, 1f).OnComplete(() => done++);

        host.RunFor(0.5f);
        tween.Kill();
        var x = t.LocalPosition.X;
        // Runs beyond the tween's full duration, so a tween that was only paused or still counting
        // would show itself.
        host.RunFor(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_runs_the_callback()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("box").Transform;
        var done = 0;
        var tween = t.DoScale(2f, 1f).OnComplete(() => done++);

        // No frame runs between the start and the kill, so the end value and the callback must
        // both come from within Kill.
        tween.Kill(complete: true);

        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_unscaled_tween_completes_at_time_scale_0_and_a_scaled_one_waits()
    {
        using var host = TestWorld.Create();
        var window = host.World.CreateObject("window").Transform;
        var world = host.World.CreateObject("world").Transform;
        var done = false;
        window.DoScaleX(0f, 0.4f).SetUpdate(unscaled: true).OnComplete(() => done = true);
        var scaled = world.DoScaleX(0f, 0.4f);
        // Set after both tweens have started, so the time scale has to be applied while they run
        // and not just at creation.
        host.World.Time.TimeScale = 0f;

        // Longer than the 0.4 second tweens, so only the stopped clock can keep the scaled one at
        // its starting value of 1.
        host.RunFor(0.5f);

        Assert.True(done);
        Assert.Equal(0f, window.LocalScale.X);
        Assert.True(scaled.IsActive);
        Assert.Equal(1f, world.LocalScale.X);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("hub").Transform;
        t.DoLocalMoveY(-9f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        host.RunFor(0.25f);
        // Moves the target during the delay. A tween that had noted its start at creation would
        // begin from 0 and not from 1.
        t.LocalPosition = new Vector3(0f, 1f, 0f);
        host.RunFor(0.25f);
        Assert.Equal(1f, t.LocalPosition.Y, 3);

        host.RunFor(0.5f);
        // Halfway from 1 to -9 is -4; starting from 0 it would be -4.5, which one decimal place is
        // enough to tell apart.
        Assert.Equal(-4f, t.LocalPosition.Y, 1);
        // Slightly more than the half second that remains, so rounding in the frame times cannot
        // leave the tween one step short.
        host.RunFor(0.55f);
        Assert.Equal(-9f, t.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        using var host = TestWorld.Create();
        var o = host.World.CreateObject("shark");
        var done = 0;
        var tween = o.Transform.DoMoveX(9f, 1f).OnComplete(() => done++);
        host.RunFor(0.2f);

        host.World.Destroy(o);
        // Goes past the tween's planned end, where a tween that still ran would touch the
        // destroyed object or call back.
        host.RunFor(1.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, done);
        // An inactive handle alone does not show that the tweener let go of the tween, so its own
        // count is checked as well.
        Assert.Equal(0, host.World.GetSystem<Tweener>()!.ActiveCount);
    }

    [Fact]
    public void Killing_by_target_ends_only_that_targets_tweens()
    {
        using var host = TestWorld.Create();
        var a = host.World.CreateObject("a");
        var b = host.World.CreateObject("b").Transform;
        var fade = new Fader();
        var move = a.Transform.DoMoveX(5f, 1f);
        var scale = a.Transform.DoScale(3f, 1f);
        var other = b.DoMoveX(5f, 1f);
        var alpha = fade.DoFade(0f, 1f);

        // The returned number counts the tweens ended: the move and the scale on a, but not the
        // move on b.
        Assert.Equal(2, a.Transform.DoKill());
        Assert.Equal(1, Tween.Kill(fade));

        Assert.False(move.IsActive || scale.IsActive || alpha.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_does_not_reach_the_next_tween()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("box").Transform;
        var old = t.DoMoveX(1f, 0.1f);
        // The tween lasts 0.1 seconds, so it has ended and its object can be used again before the
        // next one starts.
        host.RunFor(0.2f);
        Assert.False(old.IsActive);

        // The pooled tween object is reused by the next tween; the old handle must stay inert.
        var next = t.DoMoveX(5f, 1f);
        old.Kill();
        // If the old handle reached the new tween, this callback would throw when that tween
        // completes below.
        old.SetEase(Ease.Linear).OnComplete(() => throw new InvalidOperationException());

        Assert.True(next.IsActive);
        host.RunFor(1.1f);
        // Arriving at 5 shows that the new tween was not stopped by the old handle's Kill.
        Assert.Equal(5f, t.Position.X);
    }

    [Fact]
    public void Fades_and_plain_value_tweens_drive_their_targets()
    {
        using var host = TestWorld.Create();
        var group = new Fader { Alpha = 0f };
        var music = new Fader { Volume = 1f };
        var value = 2f;
        group.DoFade(1f, 0.5f).SetEase(Ease.Linear);
        music.DoVolume(0f, 1f);
        // Reads and writes a local variable through the two delegates, so a tween needs no target
        // object.
        Tween.To(() => value, v => value = v, 10f, 0.5f);

        host.RunFor(0.25f);
        Assert.Equal(0.5f, group.Alpha, 2);

        // Takes the total to 1.25 seconds, past the longest of the three tweens, so all the end
        // values can be compared exactly.
        host.RunFor(1f);
        Assert.Equal((1f, 0f, 10f), (group.Alpha, music.Volume, value));
    }

    [Fact]
    public void Loops_restart_or_swing_back_and_the_callback_waits_for_the_last()
    {
        using var host = TestWorld.Create();
        var restart = host.World.CreateObject("r").Transform;
        var yoyo = host.World.CreateObject("y").Transform;
        var done = 0;
        restart.DoMoveX(1f, 0.5f).SetLoops(3).SetEase(Ease.Linear).OnComplete(() => done++);
        yoyo.DoMoveX(1f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).OnComplete(() => done++);

        // After 0.75 seconds both are halfway through their second loop: the restarting one has
        // gone from 0 to 0.5 again, the swinging one has come back from 1 to 0.5.
        host.RunFor(0.75f);
        Assert.Equal(0.5f, restart.Position.X, 2);
        Assert.Equal(0.5f, yoyo.Position.X, 2);
        Assert.Equal(0, done);

        host.RunFor(0.5f);
        // At 1.25 seconds only the yoyo is done, since its two loops take 1 second and the three
        // restarting loops take 1.5.
        Assert.Equal(1, done);
        // An even number of swings ends at the start value, not at the target.
        Assert.Equal(0f, yoyo.Position.X);
        host.RunFor(0.5f);
        Assert.Equal(2, done);
        Assert.Equal(1f, restart.Position.X);
    }

    [Fact]
    public void A_completion_may_chain_the_next_phase_on_the_same_target()
    {
        // The window pop: swell past full size, then settle, each phase started from the previous one's end.
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("window").Transform;
        t.LocalScale = new Vector3(0f, 0f, 1f);
        Tween x = default;
        var shown = false;
        // Started before the Y tween and with the same duration; the assertion in the callback
        // needs X to have reached 1.15 by the time Y completes.
        x = t.DoScaleX(1.15f, 0.25f).SetUpdate(true);
        t.DoScaleY(1.15f, 0.25f).SetUpdate(true).OnComplete(() =>
        {
            // Usually of no effect, as the X tween should have ended, but it makes sure the old
            // phase cannot write over the new one.
            x.Kill();
            Assert.Equal(new Vector3(1.15f, 1.15f, 1f), t.LocalScale);
            x = t.DoScaleX(1f, 0.15f).SetUpdate(true);
            t.DoScaleY(1f, 0.15f).SetUpdate(true).OnComplete(() => shown = true);
        });

        // The phases take 0.25 + 0.15 = 0.40 seconds, which leaves 0.05 for whole frames and for
        // the change of phase inside a callback.
        host.RunFor(0.45f);

        Assert.True(shown);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Every_ease_starts_at_0_ends_at_1_and_moves_continuously(Ease ease)
    {
        // The ends must be exact, because a tween that finishes on an eased value a little off 1
        // would miss its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            // Only the size of each step is limited, not the range, because the back and elastic
            // eases leave 0 to 1 on their way. A step is one hundredth of the duration.
            Assert.True(MathF.Abs(v - previous) < 0.2f, $"{ease} jumps near {i / 100f}");
            previous = v;
        }
    }

    /// <summary>
    /// A target for both fades and volume tweens that needs no scene object; both values start at
    /// 1, so a tween to 0 has a distance to cover.
    /// </summary>
    private sealed class Fader : IFadeTarget, IVolumeTarget
    {
        public float Alpha { get; set; } = 1f;

        public float Volume { get; set; } = 1f;
    }
}
