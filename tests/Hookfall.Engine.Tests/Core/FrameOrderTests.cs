/*
 * Pins down the order of events within a frame and the lifetime of objects and routines. Tests
 * build a small world, attach Probe behaviours that write their messages to a shared journal, run
 * frames and compare the journal or a few counters. Setting or clearing the journal comes after
 * the setup whose messages shouldn't count. Frames are 1/60 s unless a test steps the world
 * itself, and each test has its own world, so journals don't mix.
 */
using System.Collections;
using Hookfall.Engine.Content;
using Hookfall.Engine.Routines;

namespace Hookfall.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_start_fixed_update_routines_late_in_order()
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        probe.Journal = journal;
        // The routine is handed over as a factory, so it is created only when the probe asks for
        // it.
        probe.RoutineOnStart = () => Steps(journal);
        journal.Clear();

        // 0.02 s of frame time = one physics step per frame at 50 fps.
        host.World.Step(0.02f);
        // The routine's first part runs as soon as it is started, inside Start, and so comes
        // before the first FixedUpdate.
        Assert.Equal(new[] { "probe.Start", "routine.first", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate" }, journal);

        journal.Clear();
        host.World.Step(0.02f);
        // Start isn't repeated, and the routine goes on after Update but before LateUpdate.
        Assert.Equal(new[] { "probe.FixedUpdate", "probe.Update", "routine.second", "probe.LateUpdate" }, journal);

        static IEnumerator Steps(List<string> j)
        {
            j.Add("routine.first");
            yield return null;
            j.Add("routine.second");
        }
    }

    [Fact]
    public void Start_of_objects_created_in_a_frame_runs_before_routines_that_waited_a_frame()
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        var spawner = host.World.CreateObject("spawner").AddComponent<Probe>();
        spawner.Label = "spawner";
        // Gets the spawner's own Start out of the way before its journal is attached.
        host.RunFrames(1);
        spawner.Journal = journal;
        spawner.OnUpdate = () =>
        {
            // The journal doubles as the flag for having spawned, so the second frame makes no
            // second object.
            if (journal.Contains("spawned.Awake"))
            {
                return;
            }

            var made = host.World.CreateObject("spawned").AddComponent<Probe>();
            made.Label = "spawned";
            made.Journal = journal;
            // Written by hand, as a marker that the object was made; the check above depends on
            // this exact text.
            journal.Add("spawned.Awake");
            spawner.StartRoutine(WaitOneFrame(journal));
        };

        host.RunFrames(2);
        var start = journal.IndexOf("spawned.Start");
        var resumed = journal.IndexOf("routine.resumed");
        // IndexOf gives -1 for a missing entry, so start is checked against zero too; otherwise a
        // Start that never came would pass.
        Assert.True(start >= 0 && resumed > start, string.Join(", ", journal));

        static IEnumerator WaitOneFrame(List<string> j)
        {
            yield return null;
            j.Add("routine.resumed");
        }
    }

    [Fact]
    public void Template_fields_are_set_before_awake_and_children_exist()
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        // Journal and Label are set inside the callback. The Awake entries can carry them only if
        // Awake waits until the whole callback has run, children included.
        var template = new Template("Crate", root =>
        {
            var p = root.AddComponent<Probe>();
            p.Label = "root";
            p.Journal = journal;
            var child = root.CreateChild("Lid").AddComponent<Probe>();
            child.Label = "lid";
            child.Journal = journal;
        })
        { Position = new System.Numerics.Vector3(1, 2, 3) };

        var made = host.World.Instantiate(template);
        // The order goes object by object, the root's Awake and OnEnable before the child's, not
        // all Awakes first.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "lid.Awake", "lid.OnEnable" }, journal);
        Assert.Equal("Crate", made.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void Destroy_takes_effect_at_frame_end_but_alive_check_is_false_at_once()
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        var parent = host.World.CreateObject("parent");
        var a = parent.AddComponent<Probe>();
        a.Label = "parent";
        a.Journal = journal;
        var child = parent.CreateChild("child").AddComponent<Probe>();
        child.Label = "child";
        child.Journal = journal;
        host.RunFrames(1);
        journal.Clear();

        // Destroy is called in the middle of a frame, from the doomed object's own Update, so the
        // difference between marking and removing can be seen.
        a.OnUpdate = () =>
        {
            host.World.Destroy(parent);
            journal.Add($"alive={parent.IsAlive()},{child.IsAlive()}");
        };
        host.RunFrames(1);

        // The child counts as dead along with its parent, though only the parent was passed to
        // Destroy.
        Assert.Contains("alive=False,False", journal);
        // Children go before their parent, and each gets OnDisable before OnDestroy. The filter
        // drops entries such as Update, which the same frame may still add.
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, journal.Where(s => s.Contains("On")).ToArray());
        Assert.Null(host.World.Find("parent"));
        Assert.DoesNotContain(parent, host.World.Objects);
    }

    [Fact]
    public void Delayed_destroy_waits_its_scaled_time()
    {
        using var host = TestWorld.Create();
        var target = host.World.CreateObject("t");
        host.World.Destroy(target, 0.5f);
        // 0.45 s is short of the 0.5 s delay, and the next 0.1 s takes it past to 0.55, so the
        // test doesn't hang on the exact frame.
        host.RunFor(0.45f);
        Assert.True(target.IsAlive());
        host.RunFor(0.1f);
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void Deactivating_stops_routines_but_disabling_the_behaviour_does_not()
    {
        using var host = TestWorld.Create();
        var counts = new int[2];
        var first = host.World.CreateObject("a").AddComponent<Probe>();
        var second = host.World.CreateObject("b").AddComponent<Probe>();
        first.StartRoutine(Count(counts, 0));
        second.StartRoutine(Count(counts, 1));
        host.RunFrames(3);

        first.SceneObject.SetActive(false);
        second.Enabled = false;
        // Both routines have counted the same number of turns so far, so this value also serves as
        // the starting point for the second.
        var frozen = counts[0];
        host.RunFrames(3);

        Assert.Equal(frozen, counts[0]);
        // A disabled behaviour's routine goes on, one count a frame.
        Assert.Equal(frozen + 3, counts[1]);

        first.SceneObject.SetActive(true);
        // Activating the object doesn't resume the stopped routine; it would have to be started
        // again.
        host.RunFrames(2);
        Assert.Equal(frozen, counts[0]);

        static IEnumerator Count(int[] into, int slot)
        {
            while (true)
            {
                into[slot]++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The scaled wait needs one scaled second: 1.0 s at half speed gives only 0.5, while 2.05 s
    /// gives 1.025. At scale zero it doesn't end even after 10 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f, true)]
    [InlineData(0.5f, 1.0f, false)]
    [InlineData(0.5f, 2.05f, true)]
    [InlineData(0f, 10f, false)]
    public void Scaled_waits_follow_time_scale_and_realtime_waits_do_not(float scale, float runSeconds, bool scaledDone)
    {
        using var host = TestWorld.Create();
        var done = new bool[2];
        var b = host.World.CreateObject("w").AddComponent<Probe>();
        host.World.Time.TimeScale = scale;
        b.StartRoutine(Wait(new WaitForSeconds(1f), done, 0));
        b.StartRoutine(Wait(new WaitForSecondsRealtime(1f), done, 1));
        host.RunFor(runSeconds);
        Assert.Equal(scaledDone, done[0]);
        // All the cases run for at least a second, so the realtime wait must be over in each of
        // them, also with time standing still.
        Assert.Equal(runSeconds >= 1f, done[1]);

        static IEnumerator Wait(object wait, bool[] into, int slot)
        {
            yield return wait;
            into[slot] = true;
        }
    }

    [Fact]
    public void Nested_routines_conditions_and_stop_work_together()
    {
        using var host = TestWorld.Create();
        var log = new List<string>();
        var flag = false;
        var b = host.World.CreateObject("n").AddComponent<Probe>();
        var outer = b.StartRoutine(Outer());
        host.RunFrames(3);
        // Three frames pass, but the inner routine waits for the flag and the outer one for the
        // inner, so neither gets further.
        Assert.Equal(new[] { "outer", "inner" }, log);
        flag = true;
        host.RunFrames(2);
        Assert.Equal(new[] { "outer", "inner", "inner.done", "outer.done" }, log);
        // The handle of the outer routine reports finished only once the nested one and the rest
        // of its own body are done.
        Assert.True(outer.IsFinished);

        // Starting already runs the part up to the first yield; stopping right afterwards must
        // keep the second part from ever running.
        var stopped = b.StartRoutine(Forever());
        b.StopRoutine(stopped);
        host.RunFrames(2);
        // A stopped routine counts as finished, as one that ran to its end does.
        Assert.True(stopped.IsFinished);
        Assert.DoesNotContain("forever.2", log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding an enumerator runs it as a nested routine, and this one goes on when that
            // has ended.
            yield return Inner();
            log.Add("outer.done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => flag);
            log.Add("inner.done");
        }

        IEnumerator Forever()
        {
            log.Add("forever.1");
            yield return null;
            log.Add("forever.2");
        }
    }

    [Fact]
    public void Focus_changes_reach_behaviours_that_listen()
    {
        using var host = TestWorld.Create();
        var journal = new List<string>();
        var p = host.World.CreateObject("f").AddComponent<Probe>();
        host.RunFrames(1);
        p.Journal = journal;
        host.SetFocus(false);
        host.RunFrames(1);
        host.SetFocus(true);
        host.RunFrames(1);
        // Each change is reported once and in order, although a frame ran after each.
        Assert.Equal(new[] { "probe.Focus(False)", "probe.Focus(True)" }, journal.Where(s => s.Contains("Focus")).ToArray());
    }

    [Fact]
    public void Removing_destroyed_objects_allocates_nothing_once_warm()
    {
        using var host = TestWorld.Create();
        var doomed = new List<Engine.Core.SceneObject>();
        // All objects are made up front, because creating them allocates and would spoil the
        // measurement.
        for (var i = 0; i < 40; i++)
        {
            var o = host.World.CreateObject("Doomed");
            o.CreateChild("Part");
            doomed.Add(o);
        }

        // One destroy warms the frame's batches; then one object and one child a frame go.
        host.World.Destroy(doomed[0]);
        host.RunFrames(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Starts at 1 because the first object was used for warming up.
        for (var i = 1; i < doomed.Count; i++)
        {
            // The child is destroyed on its own and then again through its parent, so a frame gets
            // two requests that overlap.
            host.World.Destroy(doomed[i].Transform.GetChild(0).SceneObject);
            host.World.Destroy(doomed[i]);
            host.RunFrames(1);
        }

        // The counter is read before the search below, whose lambda and enumeration could
        // allocate. It covers this thread, the one that runs the frames.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.DoesNotContain(host.World.Objects, o => o.Name is "Doomed" or "Part");
    }
}
