/*
 * Checks when an Animator leaves one state for another: on triggers, on exit times, on compared
 * parameters and from any state. Each test wires states and transitions into a controller, assigns
 * it to an animator, sets parameters and runs frames, since transitions are taken while the host
 * runs and not when a parameter is set. Exit times are in clip lengths, so 1 means the clip's end
 * whatever its seconds. The last test covers the checks made on assignment, which also closes the
 * controller to further changes.
 */
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("mob").AddTrigger("Attack");
        var idle = c.AddState("Idle", 1f, loop: true);
        var attack = c.AddState("Attack", 0.5f);
        idle.AddTransition(attack).When("Attack");
        // With no condition beside it, the exit time alone brings the mob back once the 0.5 s clip
        // has ended.
        attack.AddTransition(idle).SetExitTime(1f);
        var animator = host.World.CreateObject("mob").AddComponent<Animator>();
        animator.Controller = c;

        host.RunFrames(3);
        Assert.True(animator.CurrentState.IsName("Idle"));

        animator.SetTrigger("Attack");
        host.RunFrames(1);
        Assert.True(animator.CurrentState.IsName("Attack"));
        // GetBool reads triggers too; false shows that taking the transition cleared it.
        Assert.False(animator.GetBool("Attack"));

        // The clip plays out and returns to Idle; the consumed trigger does not fire again.
        host.RunFor(0.6f);
        Assert.True(animator.CurrentState.IsName("Idle"));
        host.RunFor(1f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }

    [Fact]
    public void An_unconsumed_trigger_waits_for_a_state_that_uses_it()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("hero").AddTrigger("Return");
        var intro = c.AddState("Intro", 0.5f);
        var idle = c.AddState("Idle", 1f, loop: true);
        var back = c.AddState("Back", 0.5f);
        intro.AddTransition(idle).SetExitTime(1f);
        idle.AddTransition(back).When("Return");
        var animator = host.World.CreateObject("hero").AddComponent<Animator>();
        animator.Controller = c;

        animator.SetTrigger("Return");
        // Intro's only transition does not name Return, so the trigger stays set instead of being
        // dropped at the end of the frame.
        host.RunFrames(2);
        Assert.True(animator.CurrentState.IsName("Intro"));
        Assert.True(animator.GetBool("Return"));

        // Intro ends at 0.5 s and Idle takes over; Idle's transition then finds the trigger still
        // waiting and goes on to Back.
        host.RunFor(0.6f);
        Assert.True(animator.CurrentState.IsName("Back"));
    }

    [Fact]
    public void An_exit_time_transition_leaves_a_one_shot_state_when_its_clip_ends()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("loading");
        var show = c.AddState("Show", 0.5f);
        var stat = c.AddState("Static", 1f, loop: true);
        show.AddTransition(stat).SetExitTime(1f);
        var animator = host.World.CreateObject("curtain").AddComponent<Animator>();
        animator.Controller = c;

        // At 60 frames a second, 29 frames are 29/30 of the 0.5 s clip, about 0.967; the thirtieth
        // reaches 1 and leaves.
        host.RunFrames(29);
        Assert.True(animator.CurrentState.IsName("Show"));
        Assert.InRange(animator.CurrentState.NormalizedTime, 0.95f, 1f);

        host.RunFrames(1);
        Assert.True(animator.CurrentState.IsName("Static"));
    }

    [Fact]
    public void A_looping_state_reaches_its_exit_time_again_every_cycle()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("loading").AddBool("Leave");
        var stat = c.AddState("Static", 0.5f, loop: true);
        var hide = c.AddState("Hide", 0.5f);
        // Both parts must hold: the end of a cycle is reached and Leave is true at that moment.
        stat.AddTransition(hide).SetExitTime(1f).WhenBool("Leave", true);
        var animator = host.World.CreateObject("curtain").AddComponent<Animator>();
        animator.Controller = c;

        // Set in the middle of the second cycle: the change waits for that cycle's end.
        host.RunFor(0.75f);
        // At 0.75 s the state is 1.5 cycles in. The next 0.2 s stop at 1.9 cycles, still Static,
        // and another 0.1 s pass the second cycle's end at 1 s.
        animator.SetBool("Leave", true);
        host.RunFor(0.2f);
        Assert.True(animator.CurrentState.IsName("Static"));
        host.RunFor(0.1f);
        Assert.True(animator.CurrentState.IsName("Hide"));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_own_state()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("mob").AddBool("InWater").AddTrigger("Hit");
        var run = c.AddState("Run", 1f, loop: true);
        var swim = c.AddState("Swim", 1f, loop: true);
        var hit = c.AddState("Hit", 1f);
        run.AddTransition(hit).When("Hit");
        c.AddAnyStateTransition(swim).WhenBool("InWater", true);
        var animator = host.World.CreateObject("mob").AddComponent<Animator>();
        animator.Controller = c;

        animator.SetBool("InWater", true);
        // Both changes are possible in the same frame: Run's own to Hit and the any-state one to
        // Swim. Swim shows that the any-state list is tried first.
        animator.SetTrigger("Hit");
        host.RunFrames(1);
        Assert.True(animator.CurrentState.IsName("Swim"));

        // InWater stays true all this time. If the transition could enter Swim from Swim, each
        // frame would restart it and its time would stay near 0 instead of reaching about 0.5.
        host.RunFor(0.5f);
        Assert.True(animator.CurrentState.IsName("Swim"));
        Assert.True(animator.CurrentState.NormalizedTime > 0.45f);
    }

    /// <summary>
    /// The rows hold a label, the parameter's value and whether the state changes. The limits are
    /// 0.1 for floats and 3 for ints, and the rows that equal them expect no move for greater and
    /// less, so those comparisons are strict.
    /// </summary>
    public static TheoryData<string, float, bool> Conditions => new()
    {
        { "bool true", 1f, true },
        { "bool true", 0f, false },
        { "bool false", 0f, true },
        { "float greater", 0.2f, true },
        { "float greater", 0.1f, false },
        { "float less", 0.05f, true },
        { "float less", 0.1f, false },
        { "int equals", 3f, true },
        { "int equals", 2f, false },
        { "int not equal", 2f, true },
        { "int greater", 4f, true },
        { "int greater", 3f, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_compare_their_parameter(string condition, float value, bool moves)
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("c").AddBool("b").AddFloat("f").AddInt("i");
        var from = c.AddState("From", 1f, loop: true);
        var to = c.AddState("To", 1f, loop: true);
        var t = from.AddTransition(to);
        // The whole label picks the condition; the last arm serves "int greater", so a mistyped
        // label would end up there too.
        _ = condition switch
        {
            "bool true" => t.WhenBool("b", true),
            "bool false" => t.WhenBool("b", false),
            "float greater" => t.WhenGreater("f", 0.1f),
            "float less" => t.WhenLess("f", 0.1f),
            "int equals" => t.WhenEquals("i", 3),
            "int not equal" => t.WhenNotEqual("i", 3),
            _ => t.WhenGreater("i", 3),
        };
        var animator = host.World.CreateObject("a").AddComponent<Animator>();
        animator.Controller = c;
        // The label's first word picks the setter, which must match the type the parameter was
        // declared with.
        switch (condition.Split(' ')[0])
        {
            case "bool":
                animator.SetBool("b", value != 0f);
                break;
            case "float":
                animator.SetFloat("f", value);
                break;
            default:
                animator.SetInteger("i", (int)value);
                break;
        }

        host.RunFrames(1);
        Assert.Equal(moves ? "To" : "From", animator.CurrentState.Name);
    }

    [Fact]
    public void A_controller_with_broken_references_is_refused_when_given_to_an_animator()
    {
        using var host = TestWorld.Create();
        var animator = host.World.CreateObject("a").AddComponent<Animator>();

        var unknown = new AnimatorController("unknown");
        // When accepts the unknown name while the controller is being built; parameters are
        // checked on assignment, and the message must name the missing one.
        unknown.AddState("A", 1f).AddTransition(unknown.AddState("B", 1f)).When("Missing");
        Assert.Contains("Missing", Assert.Throws<InvalidOperationException>(() => animator.Controller = unknown).Message);

        var wrongType = new AnimatorController("wrong").AddFloat("Speed");
        // Speed does exist here, but as a float, which When cannot use as a trigger.
        wrongType.AddState("A", 1f).AddTransition(wrongType.AddState("B", 1f)).When("Speed");
        Assert.Throws<InvalidOperationException>(() => animator.Controller = wrongType);

        var endless = new AnimatorController("endless");
        // A transition with neither exit time nor condition has nothing to say when it should be
        // taken, so it is refused.
        endless.AddState("A", 1f).AddTransition(endless.AddState("B", 1f));
        Assert.Throws<InvalidOperationException>(() => animator.Controller = endless);

        var sealedOne = new AnimatorController("sealed");
        sealedOne.AddState("A", 1f);
        // The same animator takes a sound controller after three refusals, and from then on that
        // controller accepts no more states.
        animator.Controller = sealedOne;
        Assert.Throws<InvalidOperationException>(() => sealedOne.AddState("B", 1f));
    }
}
