/*
 * Checks when animation events fire and which behaviours receive them. Each test builds a
 * controller, gives it to Spawn, which puts an EventLog and an Animator on one object, and then
 * runs the host or advances the animator directly. The log notes the world's frame for each event,
 * so the tests take host.Frames before the run and compare differences. The expected numbers rest
 * on 60 frames a second: 0.25 s is frame 15. States and events must be added before Spawn, because
 * a controller is closed to changes once an animator has it.
 */
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Animation;

public class AnimationEventTests
{
    [Fact]
    public void A_clip_event_fires_once_at_its_time()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("hero");
        // The events are added out of time order on purpose; Begin at 0 still comes in the first
        // frame and Hit 15 frames in.
        c.AddState("Attack", 1f).AddEvent(0.25f, "Hit").AddEvent(0f, "Begin");
        var (animator, log) = Spawn(host, c);
        var start = host.Frames;

        host.RunFor(2f);

        Assert.Equal(1, log.Count("Hit"));
        Assert.Equal(15, log.Calls.Single(x => x.Name == "Hit").Frame - start);
        Assert.Equal(start + 1, log.Calls.Single(x => x.Name == "Begin").Frame);
        // Normalized time goes on counting past 1 in a state that does not loop, so the event had
        // a second clip length in which it could have fired again.
        Assert.True(animator.CurrentState.NormalizedTime > 1.9f);
    }

    [Fact]
    public void A_looping_state_fires_its_end_event_at_the_end_of_every_cycle()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("loading");
        c.AddState("Static", 0.5f, loop: true).AddEndEvent("CompleteAnim").AddEvent(0f, "Begin");
        var (_, log) = Spawn(host, c);
        var start = host.Frames;

        host.RunFor(2f);

        var ends = log.Calls.Where(x => x.Name == "CompleteAnim").Select(x => x.Frame - start).ToArray();
        // A cycle of 0.5 s is 30 frames, and the end that falls exactly on the last frame of the 2
        // s run counts as reached.
        Assert.Equal(new[] { 30, 60, 90, 120 }, ends);

        // An event at 0 marks each cycle's start, the first one included.
        Assert.Equal(new[] { 1, 30, 60, 90, 120 }, log.Calls.Where(x => x.Name == "Begin").Select(x => x.Frame - start));
    }

    [Fact]
    public void A_long_frame_fires_the_events_of_every_cycle_it_spans()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("spin");
        c.AddState("Spin", 0.1f, loop: true).AddEvent(0.05f, "Hit");
        var (animator, log) = Spawn(host, c);

        // One step of 0.35 s passes the event at 0.05, 0.15, 0.25 and 0.35 s; the last lies right
        // on the step's end and is included, which makes four.
        animator.Advance(0.35f);

        Assert.Equal(4, log.Count("Hit"));
        Assert.Equal(3.5f, animator.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void Events_reach_every_behaviour_of_the_object_inherited_methods_too_but_not_children()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("hero");
        c.AddState("Attack", 0.2f).AddEndEvent("Hit");
        var (_, own) = Spawn(host, c);
        // This receiver joins after the animator got its controller and must still be reached.
        var second = own.SceneObject.AddComponent<SecondReceiver>();
        var child = own.SceneObject.CreateChild("model").AddComponent<EventLog>();

        host.RunFor(0.5f);

        Assert.Equal(1, own.Count("Hit"));
        Assert.Equal(1, second.Count("Hit"));
        Assert.Empty(child.Calls);
    }

    [Fact]
    public void An_event_with_no_receiver_warns_once()
    {
        using var host = TestWorld.Create();
        var c = new AnimatorController("loading");
        c.AddState("Static", 0.25f, loop: true).AddEndEvent("NoSuchMethod");
        Spawn(host, c);

        // The end is reached four times in 1.2 s, at 0.25, 0.5, 0.75 and 1 s, yet only one message
        // may name the method.
        host.RunFor(1.2f);

        Assert.Single(host.Log.Captured, e => e.Message.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void Playing_another_state_from_an_event_handler_takes_over_at_once()
    {
        // The loading screen's pattern: each completion plays the next state from inside the end event.
        using var host = TestWorld.Create();
        var c = new AnimatorController("loading");
        c.AddState("Show", 0.5f).AddEndEvent("CompleteAnim");
        c.AddState("Static", 0.5f, loop: true).AddEndEvent("CompleteAnim");
        c.AddState("Hide", 0.5f).AddEndEvent("CompleteAnim");
        var (animator, log) = Spawn(host, c);
        // One entry is used up per completion: Show leads to Static, "-" lets Static loop on
        // twice, then Hide follows.
        var phases = new Queue<string>(new[] { "Static", "-", "-", "Hide", "done" });
        var seen = new List<(string State, int Frame)>();
        var start = host.Frames;
        log.OnComplete = () =>
        {
            // Noted before Play, which changes CurrentState at once; read afterwards, the first
            // entry would say Static instead of Show.
            seen.Add((animator.CurrentState.Name, host.Frames - start));
            var next = phases.Count > 0 ? phases.Dequeue() : "done";
            if (next is not ("-" or "done"))
            {
                animator.Play(next);
            }
        };

        host.RunFor(3f);

        // Static starts on frame 30 and ends on 60, so a change made inside a handler costs no
        // frame. Hide does not loop, so nothing follows 150 although the run lasts 180 frames.
        Assert.Equal(new[] { ("Show", 30), ("Static", 60), ("Static", 90), ("Static", 120), ("Hide", 150) }, seen);
        Assert.True(animator.CurrentState.IsName("Hide"));
    }

    /// <summary>
    /// The log sits on the animator's own object because events do not reach children.
    /// </summary>
    private static (Animator Animator, EventLog Log) Spawn(Hookfall.Engine.Hosting.GameHost host, AnimatorController controller)
    {
        var o = host.World.CreateObject("animated");
        var log = o.AddComponent<EventLog>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }

    private class ReceiverBase : Behaviour
    {
        private int _hits;

        public int Count(string name) => name == nameof(Hit) ? _hits : 0;

        public void Hit() => _hits++;
    }

    // The method is found on a base type too.
    private sealed class SecondReceiver : ReceiverBase
    {
    }
}
