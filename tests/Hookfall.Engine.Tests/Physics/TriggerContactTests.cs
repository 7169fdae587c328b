/*
 * Checks when trigger contacts open, continue and close, and which objects hear about them. Tests
 * overlap colliders in a PhysicsScene, attach ContactLog behaviours, run steps and compare the
 * logged messages, in several cases with Physics.ContactCount too. Contacts are worked out during
 * a step, so a move or an enabled change shows up in the logs after the next Step. The bodies are
 * mostly kinematic, which leaves positions under the test's control.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;

namespace Hookfall.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void A_body_crossing_a_trigger_enters_once_stays_every_step_and_exits_once_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var gate = scene.Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        var ball = scene.Sphere("ball", new Vector3(-3f, 0f, 0f), 0.25f);
        PhysicsScene.Body(ball, kinematic: true);
        var gateLog = PhysicsScene.Log(gate);
        var ballLog = PhysicsScene.Log(ball);

        // Outside, three steps inside, outside, outside.
        foreach (var x in new[] { -3f, 0f, 0.1f, 0.2f, 3f, 3f })
        {
            ball.Transform.Position = new Vector3(x, 0f, 0f);
            scene.Step();
        }

        // The first position gives nothing. The step that opens the contact sends an enter without
        // a stay, the next two send a stay, and the first step outside sends the exit. The last
        // step shows that the exit isn't repeated.
        Assert.Equal(new[] { "enter:ball", "stay:ball", "stay:ball", "exit:ball" }, gateLog.Entries);
        Assert.Equal(new[] { "enter:gate", "stay:gate", "stay:gate", "exit:gate" }, ballLog.Entries);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    /// <summary>
    /// Each case adjusts a base pair, trigger box a and solid sphere b, and says whether contacts
    /// are expected. A report needs a trigger on at least one side, an enabled body or a character
    /// controller on at least one side, and layers that don't ignore each other. Two colliders that
    /// share one body don't report, which is why parenting b under a silences the pair.
    /// </summary>
    public static TheoryData<string, Action<PhysicsScene, Collider, Collider>, bool> Pairs => new()
    {
        { "trigger and kinematic body", (_, a, b) => PhysicsScene.Body(b, kinematic: true), true },
        { "trigger and moving body", (_, a, b) => PhysicsScene.Body(b), true },
        { "hook-like trigger body and a static solid", (_, a, b) => { a.IsTrigger = false; b.IsTrigger = true; PhysicsScene.Body(b); }, true },
        { "two triggers, no body", (_, a, b) => b.IsTrigger = true, false },
        { "two triggers, one under a character controller", (s, a, b) => { b.IsTrigger = true; b.Transform.SetParent(s.World.CreateObject("walker").AddComponent<CharacterController>().Transform); }, true },
        { "two solids with bodies", (_, a, b) => { a.IsTrigger = false; PhysicsScene.Body(a, kinematic: true); PhysicsScene.Body(b, kinematic: true); }, false },
        { "two colliders of one body", (_, a, b) => { b.Transform.SetParent(a.Transform); PhysicsScene.Body(a, kinematic: true); }, false },
        { "disabled rigid body", (_, a, b) => PhysicsScene.Body(b, kinematic: true).Enabled = false, false },
        { "layers that ignore each other", (s, a, b) => { PhysicsScene.Body(b, kinematic: true); a.SceneObject.Layer = 8; b.SceneObject.Layer = 9; s.Physics.IgnoreLayerCollision(8, 9); }, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Contacts_report_only_with_a_trigger_and_a_body_on_colliding_layers(string pair, Action<PhysicsScene, Collider, Collider> arrange, bool reports)
    {
        using var scene = new PhysicsScene();
        var a = scene.Box("a", Vector3.Zero, Vector3.One, trigger: true);
        // The sphere's centre lies inside the box, so the shapes overlap in every case and the
        // outcome depends on the arrangement alone.
        var b = scene.Sphere("b", new Vector3(0.2f, 0f, 0f), 0.5f);
        arrange(scene, a, b);
        var logA = PhysicsScene.Log(a);
        var logB = PhysicsScene.Log(b);
        // Two steps rather than one, so that an enter wrongly sent again in the second step would
        // break the count of 1.
        scene.Step(2);

        Assert.True(reports == (logA.Count("enter:b") == 1 && logB.Count("enter:a") == 1), pair);
        // The line above would accept a message on one side alone when no report is expected; this
        // one demands that both logs are empty.
        Assert.True(reports || (logA.Entries.Count == 0 && logB.Entries.Count == 0), pair);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_object_including_disabled_behaviours()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var root = scene.World.CreateObject("enemy");
        PhysicsScene.Body(root.AddComponent<Rigidbody>(), kinematic: true);
        var catchBox = scene.Box("catch", new Vector3(0.5f, 0f, 0f), Vector3.One, parent: root.Transform);
        var childLog = PhysicsScene.Log(catchBox);
        var rootLog = root.AddComponent<ContactLog>();
        // Trigger messages must still reach a disabled behaviour, so this log is expected to fill
        // like the child's.
        rootLog.Enabled = false;
        scene.Step();

        // The collider's own object and the object holding the body each get the message once,
        // though the contact involves a single child collider.
        Assert.Equal(new[] { "enter:zone" }, childLog.Entries);
        Assert.Equal(new[] { "enter:zone" }, rootLog.Entries);
    }

    /// <summary>
    /// Three ways to take a trigger out of play while something is still inside it. They share one
    /// expected result, so the theory needs only the action.
    /// </summary>
    public static TheoryData<string, Action<PhysicsScene, Collider>> Silencers => new()
    {
        { "collider disabled", (_, c) => c.Enabled = false },
        { "object deactivated", (_, c) => c.SceneObject.SetActive(false) },
        { "object destroyed", (s, c) => s.World.Destroy(c.SceneObject) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_trigger_silenced_mid_contact_stops_reporting_without_an_exit(string how, Action<PhysicsScene, Collider> silence)
    {
        using var scene = new PhysicsScene();
        var trap = scene.Box("trap", Vector3.Zero, Vector3.One, trigger: true);
        var hook = scene.Sphere("hook", Vector3.Zero, 0.3f);
        PhysicsScene.Body(hook, kinematic: true);
        var hookLog = PhysicsScene.Log(hook);
        scene.Step(2);
        Assert.Equal(new[] { "enter:trap", "stay:trap" }, hookLog.Entries);

        silence(scene, trap);
        // Three further steps leave time for a late exit or a continued stay to appear. The
        // contact must be dropped from the open ones without either message.
        scene.Step(3);

        Assert.True(hookLog.Entries.SequenceEqual(new[] { "enter:trap", "stay:trap" }), $"{how}: {string.Join(", ", hookLog.Entries)}");
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Fact]
    public void A_trigger_re_enabled_while_overlapping_enters_afresh()
    {
        using var scene = new PhysicsScene();
        var trap = scene.Box("trap", Vector3.Zero, Vector3.One, trigger: true);
        var hook = scene.Sphere("hook", Vector3.Zero, 0.3f);
        PhysicsScene.Body(hook, kinematic: true);
        var log = PhysicsScene.Log(hook);
        scene.Step();
        trap.Enabled = false;
        // This step, run with the trap disabled, discards the open contact silently.
        scene.Step();
        trap.Enabled = true;
        scene.Step();

        // Since the old contact is gone, the third step opens a new one: a second enter, with no
        // exit between them and no stay.
        Assert.Equal(new[] { "enter:trap", "enter:trap" }, log.Entries);
    }

    [Fact]
    public void A_handler_that_disables_its_trigger_silences_the_rest_of_that_step()
    {
        using var scene = new PhysicsScene();
        var crate = scene.Box("crate", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var crateLog = PhysicsScene.Log(crate);
        // Disables the crate from inside the first enter, while the second hook's contact with it
        // is due in the same step. That later message must be held back, so the check has to
        // happen at delivery and not just when contacts are collected.
        crateLog.OnEnter = _ => crate.Enabled = false;
        foreach (var name in new[] { "hook1", "hook2" })
        {
            PhysicsScene.Body(scene.Sphere(name, Vector3.Zero, 0.3f), kinematic: true);
        }

        // The second step confirms that the disabled crate stays quiet. The test expects a single
        // entry without saying which hook caused it.
        scene.Step(2);

        Assert.Single(crateLog.Entries);
    }

    /// <summary>
    /// Counts the overlapping pairs by direct comparison and expects the world to hold the same
    /// number of open contacts. The seeded random source makes the layout repeatable.
    /// </summary>
    [Fact]
    public void Among_many_moving_colliders_the_open_contacts_are_exactly_the_overlapping_pairs()
    {
        using var scene = new PhysicsScene();
        var random = new RandomSource(3);
        var all = new List<Collider>();
        for (var i = 0; i < 120; i++)
        {
            // Zones are triggers without a body and balls are solid with one. Two zones lack a
            // body and two balls lack a trigger, so the pairs that can count are those of a zone
            // and a ball.
            all.Add(scene.Box("zone" + i, Vector3.Zero, new Vector3(random.Range(0.5f, 6f), 2f, random.Range(0.5f, 2f)), trigger: true));
            var ball = scene.Sphere("ball" + i, Vector3.Zero, random.Range(0.2f, 1f));
            PhysicsScene.Body(ball, kinematic: true);
            all.Add(ball);
        }

        for (var round = 0; round < 5; round++)
        {
            // Moving every collider at once means that a single step must both close old contacts
            // and open new ones.
            foreach (var c in all)
            {
                c.Transform.Position = new Vector3(random.Range(-20f, 20f), random.Range(-1f, 1f), random.Range(-20f, 20f));
            }

            scene.Step();

            var expected = 0;
            for (var i = 0; i < all.Count; i++)
            {
                // Starting at i + 1 visits each pair once and never compares a collider with
                // itself.
                for (var j = i + 1; j < all.Count; j++)
                {
                    var (a, b) = (all[i], all[j]);
                    if ((a.IsTrigger || b.IsTrigger) && (a.AttachedRigidbody is not null || b.AttachedRigidbody is not null) && ShapeContact.Overlaps(a.Shape, b.Shape))
                    {
                        expected++;
                    }
                }
            }

            // Guards against a sparse layout, in which two counts near zero could agree without
            // proving much.
            Assert.True(expected > 10, "the fixture should be crowded");
            Assert.Equal(expected, scene.Physics.ContactCount);
        }
    }
}
