/*
 * Holds StartDelayed to the behaviour of a routine that waits and then calls. Schedule plays one
 * fixed script on a fresh world, either with routines or with delayed calls, and returns a journal
 * whose call entries carry the frame number, so equal journals mean the same order and the same
 * frames. The other tests cover what stops a delayed call, how long its handle stays valid and
 * that repeating timers allocate nothing. Handles need care because the routines behind them are
 * used again.
 */
using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;

namespace Hookfall.Engine.Tests.Core;

public class DelayedCallTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_delayed_call_runs_in_the_turn_and_order_of_the_routine_it_stands_for(float seconds)
    {
        // The same schedule twice: once with routines that wait and call, once with delayed calls.
        Assert.Equal(Schedule(seconds, delayed: false), Schedule(seconds, delayed: true));
        // Nothing stops b's routines, so its four calls must all have run. This rules out two
        // journals that agree only because calls were lost in both.
        Assert.Equal(4, Schedule(seconds, delayed: true).Count(e => e.StartsWith("b ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_delayed_call_stops_with_its_behaviours_routines_and_with_its_object()
    {
        using var host = TestWorld.Create();
        var calls = new List<string>();
        var a = host.World.CreateObject("A").AddComponent<Probe>();
        var b = host.World.CreateObject("B").AddComponent<Probe>();
        a.StartDelayed(0.1f, () => calls.Add("a"));
        b.StartDelayed(0.1f, () => calls.Add("b"));
        a.StopAllRoutines();
        b.SceneObject.SetActive(false);
        host.RunFor(0.5f);
        // Activating the object again must not bring the call back. The second half second gives a
        // call that was merely suspended time to show itself.
        b.SceneObject.SetActive(true);
        host.RunFor(0.5f);
        Assert.Empty(calls);
        a.SceneObject.SetActive(false);
        // On an inactive object the call is refused with an exception, even with no delay.
        Assert.Throws<InvalidOperationException>(() => a.StartDelayed(0f, () => { }));
    }

    [Fact]
    public void A_delayed_calls_handle_stops_it_while_it_waits_and_nothing_once_its_routine_serves_another_call()
    {
        using var host = TestWorld.Create();
        var calls = new List<string>();
        var b = host.World.CreateObject("B").AddComponent<Probe>();
        var stopped = b.StartDelayed(0.1f, () => calls.Add("stopped"));
        Assert.True(stopped.IsWaiting);
        b.StopRoutine(stopped);
        Assert.False(stopped.IsWaiting);
        var ran = b.StartDelayed(0f, () => calls.Add("ran"));
        host.RunFrames(2);
        Assert.False(ran.IsWaiting);

        // The routines of the two calls are kept and serve the next ones: the old handles must not reach them.
        var later = b.StartDelayed(0.05f, () => calls.Add("later"));
        var next = b.StartDelayed(0.05f, () => calls.Add("next"));
        // Three handles that no longer stand for anything: one stopped, one run to its end and one
        // never given out. None may touch the two calls now waiting.
        b.StopRoutine(stopped);
        b.StopRoutine(ran);
        b.StopRoutine(default(DelayedRoutine));
        host.RunFor(0.2f);
        Assert.Equal(["ran", "later", "next"], calls);
        Assert.False(later.IsWaiting || next.IsWaiting);
    }

    [Fact]
    public void A_timer_that_calls_itself_again_allocates_nothing_once_warm()
    {
        using var host = TestWorld.Create();
        var timer = host.World.CreateObject("Timer").AddComponent<Quiet>();
        var count = 0;
        // Declared before it is assigned so that the lambda can refer to itself. The same delegate
        // is passed on each time, so the test adds no allocation of its own.
        Action? again = null;
        again = () =>
        {
            count++;
            // Stops all routines from inside one of them, the running call included, and then
            // starts the next. The timer must survive that.
            timer.StopAllRoutines();
            timer.StartDelayed(0.05f, again!);
        };
        timer.StartDelayed(0.05f, again);
        timer.StartDelayed(0f, () => { });
        // The first 30 frames let lists grow and routines be created, so that the next 300 can be
        // measured without them.
        host.RunFrames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 330 frames are 5.5 s, which leaves room for at most 110 calls 0.05 s apart. The lower
        // limit shows that the timer really kept going while nothing was allocated.
        Assert.InRange(count, 90, 110);
        Assert.Equal(0, allocated);
    }

    private static List<string> Schedule(float seconds, bool delayed)
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        var a = host.World.CreateObject("A").AddComponent<Probe>();
        var b = host.World.CreateObject("B").AddComponent<Probe>();
        // The single point where the two runs differ; what is written to the journal is the same
        // either way.
        void Start(Behaviour owner, string what)
        {
            if (delayed)
            {
                owner.StartDelayed(seconds, () => journal.Add($"{what} at {host.World.Time.FrameCount}"));
            }
            else
            {
                owner.StartRoutine(WaitThen(seconds, () => journal.Add($"{what} at {host.World.Time.FrameCount}")));
            }
        }

        // Calls started before, between and after a routine of their own, some of them stopped, some started again
        // from inside a call, so the list of routines is compacted and its kept routines used again.
        a.StartRoutine(Every(journal, "a routine"));
        Start(b, "b 1");
        Start(a, "a 1");
        host.RunFrames(1);
        Start(b, "b 2");
        a.StopAllRoutines();
        Start(a, "a 2");
        host.RunFrames(1);
        Start(b, "b 3");
        a.StartRoutine(Every(journal, "a routine again"));
        host.RunFor(0.5f);
        Start(b, "b 4");
        host.RunFor(0.5f);
        return journal;
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        // Without a delay the routine still gives up one turn by yielding null, so StartDelayed
        // with zero is expected to wait for its next turn and not call at once.
        yield return seconds > 0f ? new WaitForSeconds(seconds) : null;
        then();
    }

    private static IEnumerator Every(List<string> journal, string what)
    {
        // 40 turns are about two thirds of a second, so the second of these routines ends by
        // itself while the schedule is still running.
        for (var i = 0; i < 40; i++)
        {
            journal.Add(what);
            yield return null;
        }
    }

    /// <summary>A behaviour with no messages of its own, so a frame spends nothing on it.</summary>
    private sealed class Quiet : Behaviour
    {
    }
}
