/*
 * Runs drifting boxes, sharks and breakable props in an EnemyScene built for a chosen level, and
 * checks lanes, timing, turning points and reuse. The box tests hang a SwimingBoxCreating on a
 * tagged platform through Creator, start its SharkyCycle themselves, and feed the world to
 * Crossings at each poll so that a list of drifting boxes becomes a series of departures. The
 * shark and breakable tests instantiate a template directly and need no creator. Much of the
 * checking happens inside the RunUntil predicates, so a failed assertion there ends the run before
 * its timeout.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Enemies;

public sealed class WaterHazardTests
{
    /// <summary>
    /// The three templates are assigned by hand and the cycle is not started here: the caller
    /// starts SharkyCycle after this returns, so the routine finds the fields filled.
    /// </summary>
    private static SwimingBoxCreating Creator(EnemyScene scene)
    {
        var beach = scene.World.CreateObject("PlayerPlatform");
        beach.Tag = GameNames.BeachPlayerTag;
        var creator = beach.AddComponent<SwimingBoxCreating>();
        creator._swimingBox = Template(scene, HazardTemplates.Box("Summer"));
        creator._lineSharky = Template(scene, HazardTemplates.LineShark("Summer"));
        creator._zSharky = Template(scene, HazardTemplates.ZShark("Summer"));
        return creator;
    }

    private static Template Template(EnemyScene scene, string name) => scene.World.Resources.Load<Template>(name)!;

    [Theory]
    [InlineData(4, 1, 3, "Middle Bottom")]
    [InlineData(9, 2, 3, "Middle Bottom")]
    [InlineData(10, 1, 1, "Middle Bottom")]
    [InlineData(11, 1, 2, "Top Middle")]
    public void Boxes_drift_one_per_lane_on_the_lanes_the_level_leaves_free(int level, int islands, int typeSharky, string lanes)
    {
        using var scene = new EnemyScene(level, islands: islands, typeSharky: typeSharky);
        var creator = Creator(scene);
        creator.StartRoutine(creator.SharkyCycle());
        var crossings = new Crossings();
        // Departures per lane, not boxes on screen; a lane gets a key only when its first box sets
        // off.
        var perLane = new Dictionary<WaterLane, int>();
        scene.RunUntil(() =>
        {
            var drifting = crossings.Step(scene.World, box =>
            {
                // The lane is read from Z on the poll where the box is first seen drifting.
                var lane = creator.LaneOf(box.Transform.Position.Z);
                perLane[lane] = perLane.GetValueOrDefault(lane) + 1;
            });

            // One box per lane at a time.
            Assert.All(perLane.Keys, lane => Assert.True(drifting.Count(b => creator.LaneOf(b.Transform.Position.Z) == lane) <= 1));
            // Exactly two lanes must have been used. A box on a third lane would make the count 3
            // for good, so the wait would time out instead of passing.
            return perLane.Count == 2 && perLane.Values.All(n => n >= 3);
        }, 120f, "three boxes on each free lane");

        // Sorting the keys by enum value makes the text independent of which lane's box set off
        // first.
        Assert.Equal(lanes, string.Join(" ", perLane.Keys.Order()));
    }

    [Fact]
    public void In_a_played_level_a_lane_gets_its_next_box_once_the_last_one_has_crossed()
    {
        // Level 10: one island, no shark, so boxes drift on the middle and bottom lanes.
        using var flow = new Flow.FlowFixture(record: r => (r.levelNum, r.nextLvl) = (9, true));
        flow.Play();
        var crossings = new Crossings();
        var started = 0;
        flow.Host.RunUntil(() =>
        {
            crossings.Step(flow.World, _ => started++);
            // With two free lanes, the third departure must be the second one of some lane, so no
            // lane bookkeeping is needed.
            return started > 2;
        }, 60f, "a lane's second box");
    }

    [Fact]
    public void A_box_that_has_crossed_is_parked_and_sent_across_again_instead_of_built_anew()
    {
        using var scene = new EnemyScene(4);
        var creator = Creator(scene);
        creator.StartRoutine(creator.SharkyCycle());
        var crossings = new Crossings();
        // Holds box instances, so a reused box adds to the departure count but not to this set.
        var boxes = new HashSet<SwimingBoxMove>();
        var started = 0;
        scene.RunUntil(() =>
        {
            crossings.Step(scene.World, box =>
            {
                started++;
                boxes.Add(box);
            });
            return started >= 6;
        }, 120f, "six crossings");

        // Two lanes, one box each at a time: the same two boxes make every crossing.
        Assert.Equal(2, boxes.Count);
    }

    /// <summary>Boxes setting off: one that drifts now and did not on the frame before is a new crossing.</summary>
    private sealed class Crossings
    {
        /// <summary>
        /// Empty at first, so boxes already drifting at the first Step count as departures.
        /// </summary>
        private HashSet<SwimingBoxMove> _drifting = new();

        /// <summary>
        /// Call it at every poll: a box that ended one crossing and began another between two calls
        /// would look like a single long crossing. The returned list is the current set of drifting
        /// boxes, which lets the caller check it without a second search.
        /// </summary>
        public List<SwimingBoxMove> Step(Hookfall.Engine.Core.World world, Action<SwimingBoxMove> started)
        {
            var now = world.FindObjectsOfType<SwimingBoxMove>();
            foreach (var box in now.Where(b => !_drifting.Contains(b)))
            {
                started(box);
            }

            // Replaced only after the loop, since the lazy filter above still reads the old set;
            // swapping it earlier would hide every new box.
            _drifting = now.ToHashSet();
            return now;
        }
    }

    [Fact]
    public void On_level_4_the_first_boxes_come_after_two_to_eight_seconds()
    {
        using var scene = new EnemyScene(4);
        var creator = Creator(scene);
        creator.StartRoutine(creator.SharkyCycle());
        // 1.9 s stops just short of the two-second minimum; the next 6.2 s bring the total to 8.1
        // s, just past the eight-second maximum, when both lanes must have a box.
        scene.RunFor(1.9f);
        Assert.Empty(scene.World.FindObjectsOfType<SwimingBoxMove>());
        scene.RunFor(6.2f);
        Assert.Equal(2, scene.World.FindObjectsOfType<SwimingBoxMove>().Count);
    }

    [Fact]
    public void A_top_lane_shark_shuttles_between_minus_nine_and_nine_turning_at_each_end()
    {
        using var scene = new EnemyScene(8, typeSharky: 1);
        // X = 12 lies outside the patrol range, so the first leg runs from there to -9 and is
        // longer than the later ones.
        var shark = scene.World.Instantiate(Template(scene, HazardTemplates.LineShark("Summer")), new Vector3(12f, -3.7f, 16f), Quaternion.Identity);
        var move = shark.GetComponent<SharkyLineMove>()!;
        var ends = new List<(float Time, float X)>();
        // Remembers the wake's state at the last poll, so a turn is recorded once, when the wake
        // goes from shown to hidden, and not at each poll while it stays hidden.
        var swimming = true;
        scene.RunUntil(() =>
        {
            // A turn begins where the wake hides.
            var x = shark.Transform.Position.X;
            if (swimming && !move._wave!.ActiveSelf)
            {
                ends.Add((scene.World.Time.Time, x));
            }

            swimming = move._wave!.ActiveSelf;
            // The upper limit is the starting X of 12, not 9, to allow for the first leg.
            Assert.InRange(x, -9.001f, 12f);
            return ends.Count == 4;
        }, 40f, "four ends of the patrol");

        Assert.Equal([-9f, 9f, -9f, 9f], ends.Select(e => MathF.Round(e.X, 3)));
        // The time between two ends is one turn plus the 18 units from -9 to 9 at the shark's
        // speed.
        var pass = (18f / move.boxSpeed) + SharkyLineMove.TurnSeconds;
        // Pairing each end with the next gives three intervals from four ends; the longer leg from
        // X = 12 falls before the first end and is left out.
        Assert.All(ends.Zip(ends.Skip(1)), p => Assert.InRange(p.Second.Time - p.First.Time - pass, -0.05f, 0.05f));
        Assert.Equal(16f, shark.Transform.Position.Z);
        Assert.Equal(GameNames.HookTriggerTag, shark.Tag);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(21, false)]
    public void A_shark_patrols_except_on_the_lava_boss_level(int level, bool moves)
    {
        using var scene = new EnemyScene(level, typeSharky: 0);
        var shark = scene.World.Instantiate(Template(scene, HazardTemplates.ZShark("Lava")), new Vector3(-12f, -3.7f, 16f), Quaternion.Identity);
        scene.RunFor(2f);
        // The start is X = -12, so passing -11 within 2 s means the shark swam more than one unit.
        Assert.Equal(moves, shark.Transform.Position.X > -11f);
    }

    [Theory]
    [InlineData(BreakableTemplates.SummerCrate, "boxes_explode")]
    [InlineData(BreakableTemplates.WinterSnowman, "snowman_falls")]
    public void A_breakable_touched_twice_breaks_once_then_sinks_away(string template, string sound)
    {
        using var scene = new EnemyScene(9);
        var crate = scene.World.Instantiate(Template(scene, template), new Vector3(0f, BreakableTemplates.RootY, 27f), Quaternion.Identity);
        var pieces = crate.GetComponent<Explosion>()!.boxs;
        // Positions are copied before the touches, as the pieces themselves move afterwards.
        var before = pieces.Select(p => p.Transform.Position).ToArray();

        scene.Catch(crate.Transform.Find("Visual")!.SceneObject);
        // The second touch comes before any time has run, and the single sound below shows that it
        // did not start another break.
        scene.Catch(crate.Transform.Find("Visual")!.SceneObject);
        scene.RunFor(0.3f);

        Assert.Single(scene.Sounds, s => s.Key == sound);
        // One piece displaced by more than 0.05 is enough; the index pairs it with its own
        // starting position.
        Assert.Contains(pieces, p => Vector3.Distance(p.Transform.Position, before[Array.IndexOf(pieces, p)]) > 0.05f);
        scene.RunFor(3f);
        Assert.False(crate.IsAlive());
    }
}
