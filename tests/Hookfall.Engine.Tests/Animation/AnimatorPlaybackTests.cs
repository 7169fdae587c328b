/*
 * Checks how an Animator plays states: starting them by name, keeping time, warning about unknown
 * names, and driving poses. Most tests share the controller built by Make, whose first state,
 * StateOff, is the one an animator starts in; the two rig tests build their own to control what
 * the pose function asks or sets. Clips last 1 s, so at speed 1 the normalized time equals the
 * seconds played. Pose functions run as the host runs frames, so a test changes something, runs a
 * frame and then reads the result.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    [Fact]
    public void Play_takes_a_name_or_a_layer_path_and_restarts_only_when_given_a_time()
    {
        using var host = TestWorld.Create();
        var animator = Make(host, out _);

        // Make never names its first layer; BaseLayer is the name it has by default.
        animator.Play("BaseLayer.StateOn");
        Assert.True(animator.CurrentState.IsName("StateOn"));
        Assert.True(animator.CurrentState.IsName("BaseLayer.StateOn"));

        host.RunFor(0.5f);
        // Playing the current state without a time leaves it running, so the half second already
        // played is kept.
        animator.Play("StateOn");
        Assert.True(animator.CurrentState.NormalizedTime > 0.4f);

        // The arguments are the state, the layer index and the normalized time; giving a time
        // restarts even the current state.
        animator.Play("StateOn", 0, 0f);
        Assert.Equal(0f, animator.CurrentState.NormalizedTime);

        animator.Play("MoveOff", 0, 0.5f);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 4);

        // The path picks the layer as well: Hands was added second and has index 1, while layer 0
        // stays in MoveOff.
        animator.Play("Hands.Open");
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Open"));
        Assert.True(animator.CurrentState.IsName("MoveOff"));
    }

    [Fact]
    public void An_unknown_state_or_parameter_warns_once_and_changes_nothing()
    {
        using var host = TestWorld.Create();
        var animator = Make(host, out _);

        // Three rounds with two unknown names would give six messages if each call warned; two are
        // expected, one per name.
        for (var i = 0; i < 3; i++)
        {
            animator.Play("BaseLayer.Nope");
            animator.SetBool("Nope", true);
        }

        Assert.True(animator.CurrentState.IsName("StateOff"));
        Assert.Equal(2, host.Log.Captured.Count(e => e.Message.Contains("'Nope'", StringComparison.Ordinal)
            || e.Message.Contains("'BaseLayer.Nope'", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unscaled_animator_plays_while_the_game_is_paused()
    {
        using var host = TestWorld.Create();
        var scaled = Make(host, out _);
        var unscaled = Make(host, out _);
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Scaled time stands still at 0, so only the animator on unscaled time moves on, by 0.5 of
        // its 1 s clip.
        host.World.Time.TimeScale = 0f;

        host.RunFor(0.5f);

        Assert.Equal(0f, scaled.CurrentState.NormalizedTime);
        Assert.Equal(0.5f, unscaled.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void State_speed_comes_from_the_animator_the_state_and_its_speed_parameter()
    {
        using var host = TestWorld.Create();
        var animator = Make(host, out _);
        animator.Speed = 2f;
        animator.SetFloat("Pace", 0.25f);
        animator.Play("Walk");

        host.RunFor(1f);

        // 2 × 3 × 0.25 = 1.5 clip seconds per second over a 1-second clip.
        Assert.Equal(1.5f, animator.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void A_pose_driver_sees_the_state_time_and_moves_children()
    {
        using var host = TestWorld.Create();
        var animator = Make(host, out var arm);
        animator.Play("Walk");
        animator.SetFloat("Pace", 1f);

        host.RunFor(0.5f);

        // The walk clip is 1 s at speed 3: 1.5 cycles in, so halfway through the second cycle.
        Assert.Equal(0.5f, animator.Pose.CycleTime, 3);
        // The step value copies NormalizedTime, which keeps the whole cycles (1.5), while
        // CycleTime holds only the fraction (0.5) that the pose also writes to the arm's height.
        Assert.Equal(1.5f, animator.Pose["step"], 3);
        Assert.Equal(0.5f, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Reactivating_the_object_starts_over_unless_the_state_is_kept()
    {
        using var host = TestWorld.Create();
        var reset = Make(host, out _);
        var kept = Make(host, out _);
        kept.KeepStateOnDisable = true;
        foreach (var a in new[] { reset, kept })
        {
            // State and parameter are both moved off their starting values, or a reset could not
            // be told from a kept state.
            a.Play("MoveOn");
            a.SetBool("On", true);
        }

        host.RunFrames(2);
        foreach (var a in new[] { reset, kept })
        {
            a.SceneObject.SetActive(false);
        }

        host.RunFrames(2);
        foreach (var a in new[] { reset, kept })
        {
            a.SceneObject.SetActive(true);
        }

        // Starting over means the first state and the parameter's default, not just time zero.
        Assert.Equal(("StateOff", false), (reset.CurrentState.Name, reset.GetBool("On")));
        Assert.Equal(("MoveOn", true), (kept.CurrentState.Name, kept.GetBool("On")));
    }

    [Fact]
    public void A_pose_finds_its_children_by_name_and_again_after_one_is_replaced()
    {
        using var host = TestWorld.Create();
        var o = host.World.CreateObject("rig");
        var first = o.CreateChild("hand").Transform;
        var leg = o.CreateChild("leg").Transform;
        // Each pose call adds three answers, so the last three are those of the latest call.
        var asked = new List<Hookfall.Engine.Core.Transform?>();
        var c = new AnimatorController("rig");
        c.AddState("Pose", 1f, loop: true).SetPose(p =>
        {
            // A name built at run time is another string object than the constant.
            asked.Add(p.Child(string.Concat("ha", "nd")));
            asked.Add(p.Child("leg"));
            // The hand is asked for again after the leg, so a lookup that remembers its answers
            // must tell names apart by their text and not by the string object or the last name
            // asked.
            asked.Add(p.Child("hand"));
        });
        o.AddComponent<Animator>().Controller = c;

        host.RunFrames(1);
        Assert.Equal([first, leg, first], asked.TakeLast(3));

        host.World.Destroy(first.SceneObject);
        // A frame runs between the removal and the new hand, so neither the old transform nor a
        // remembered miss may be served afterwards.
        host.RunFrames(1);
        var second = o.CreateChild("hand").Transform;
        host.RunFrames(1);
        Assert.Equal([second, leg, second], asked.TakeLast(3));
    }

    [Fact]
    public void A_pose_turns_a_joint_to_its_angles_again_after_something_else_moved_it()
    {
        using var host = TestWorld.Create();
        var o = host.World.CreateObject("rig");
        var arm = o.CreateChild("arm").Transform;
        // The pose function captures this variable, so assigning it later changes the pose without
        // touching the controller, which is closed by then.
        var pitch = 30f;
        var c = new AnimatorController("rig");
        c.AddState("Hold", 1f, loop: true).SetPose(p => p.SetEulerAngles("arm", new Vector3(pitch, 0f, 0f)));
        o.AddComponent<Animator>().Controller = c;

        // What a transform holds once told those angles (it keeps rotations normalized).
        Quaternion Held(float degrees)
        {
            var probe = host.World.CreateObject("probe").Transform;
            probe.LocalRotation = Hookfall.Engine.Core.EulerAngles.ToQuaternion(degrees, 0f, 0f);
            return probe.LocalRotation;
        }

        var thirty = Held(30f);

        host.RunFrames(2);
        Assert.Equal(thirty, arm.LocalRotation);

        // The pitch is still 30 here. A pose that skipped the write because its angles had not
        // changed would leave the arm at identity.
        arm.LocalRotation = Quaternion.Identity;
        host.RunFrames(1);
        Assert.Equal(thirty, arm.LocalRotation);

        pitch = 45f;
        host.RunFrames(1);
        Assert.Equal(Held(45f), arm.LocalRotation);
    }

    /// <summary>
    /// Builds an object with an "arm" child and an animator on the shared controller. The child's
    /// name must match the one the Walk pose looks up, or the pose moves nothing. Only Walk has a
    /// speed of its own, 3, which is multiplied by Pace; Pace defaults to 1, so tests that leave it
    /// alone see 3 clip seconds per second.
    /// </summary>
    private static Animator Make(Hookfall.Engine.Hosting.GameHost host, out Hookfall.Engine.Core.Transform arm)
    {
        var c = new AnimatorController("toggle").AddBool("On").AddFloat("Pace", 1f);
        c.AddState("StateOff", 1f, loop: true);
        c.AddState("StateOn", 1f, loop: true);
        c.AddState("MoveOn", 1f);
        c.AddState("MoveOff", 1f);
        var walk = c.AddState("Walk", 1f, loop: true);
        walk.Speed = 3f;
        walk.SpeedParameter = "Pace";
        walk.SetPose(p =>
        {
            p["step"] = p.NormalizedTime;
            if (p.Child("arm") is { } a)
            {
                a.LocalPosition = new Vector3(0f, p.CycleTime, 0f);
            }
        });
        c.AddLayer("Hands").AddState("Open", 1f);
        var o = host.World.CreateObject("animated");
        arm = o.CreateChild("arm").Transform;
        var animator = o.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }
}
