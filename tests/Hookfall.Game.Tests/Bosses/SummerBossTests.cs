/*
 * Runs summer boss levels through BossLevelFixture and checks the fight through the boss
 * controller's state, the bot's view, the sounds and the win. A typical test finds the one
 * MagnettoController, advances the host until a phase flag such as inShooting, inAttack or
 * inChangeParticlePosition changes, then touches a collider with a hook and reads the result. The
 * order matters, because what a hook touch does depends on where the swarm is at that moment.
 * Requested sounds are read from the list that Listening fills, while the looping bees are read
 * from the playing audio sources by LoopSounding.
 */
using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Game.Audio;
using Hookfall.Game.Bosses;
using Hookfall.Game.Content.Templates.Bosses;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Tests.Bosses;

public sealed class SummerBossTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time. It stays empty unless the test wraps its fixture in Listening.
    /// </summary>
    private readonly List<(string Key, bool Single)> _sounds = [];

    [Theory]
    [InlineData(7, 15f, 2.5f)]
    [InlineData(28, 20f, 3.5f)]
    [InlineData(49, 30f, 5f)]
    public void A_summer_boss_level_brings_the_boss_alone_with_its_lanes_fixed_before_the_deck_and_its_swarm_speeds(int level, float fly, float sweep)
    {
        using var f = new BossLevelFixture(level);
        var boss = f.One<MagnettoController>();
        f.Host.RunFrames(2);
        Assert.Equal((fly, sweep), (boss._particalSpeedOnFly, boss._particalSpeedOnGround));
        // The level counts the boss as its one enemy by leaving the count at 0: its landing takes it to 0 or less.
        Assert.Equal(0, f.Controller.NumEnemy);
        Assert.Empty(f.All<MoveEnemy>());
        Assert.Equal(1f, boss._sliderHP!.Value);

        var authored = SummerBossSettings.Instance!.GetElements().lanePoints.Select(p => p.ToVector()).ToArray();
        // Reads the positions afresh on each call, in the order 1 to 4, so they can be compared
        // index by index with the authored points. Single makes a missing or doubled lane point
        // fail here.
        Vector3[] Points() => Enumerable.Range(1, 4).Select(n => f.World.Objects.Single(o => o.IsAlive() && o.Name == SummerBossLanes.PointName(n)).Transform.Position).ToArray();
        AssertNear(authored, Points());
        Assert.All(authored, p => Assert.True(p.Z < 1.1f, "in front of the player's deck edge"));

        // The boss walks and turns; the lanes stay where the level put them.
        var start = boss.Body.Position;
        // Waiting for more than one unit of walking and then for an aim gives the lanes a chance
        // to move with the boss. Comparing them sooner would pass even if they were attached to
        // it.
        f.Host.RunUntil(() => Vector3.Distance(boss.Body.Position, start) > 1f, 10f, "the boss walking");
        f.Host.RunUntil(() => boss.inShooting, 10f, "an attack");
        AssertNear(authored, Points());
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_lanes_come_back_with_a_restored_summer_boss_level_and_a_regular_level_has_none()
    {
        // Counts by name prefix and skips destroyed objects, so points left over from a torn-down
        // level do not count.
        static int Lanes(Level.LevelFixture f) => f.World.Objects.Count(o => o.IsAlive() && o.Name.StartsWith(SummerBossLanes.PointPrefix, StringComparison.Ordinal));
        using var folder = new TempFolder();
        // The record says level 6 with nextLvl set, and the level that opens is 7. The inner scope
        // disposes this fixture before the next one opens the same folder, so the second has only
        // the saved record to go by.
        using (var first = new Level.LevelFixture(folder.Path, r => (r.levelNum, r.nextLvl) = (6, true)))
        {
            Assert.Equal(4, Lanes(first));
        }

        using (var restarted = new Level.LevelFixture(folder.Path))
        {
            Assert.Equal(7, restarted.Record.levelNum);
            Assert.Equal(4, Lanes(restarted));
            // Winning moves the record from 7 to 8, a regular level, so the rebuild must leave
            // none of the four points behind.
            restarted.WinAndRebuild();
            Assert.Equal(8, restarted.Record.levelNum);
            Assert.Equal(0, Lanes(restarted));
        }
    }

    [Fact]
    public void The_boss_can_be_hit_only_while_its_swarm_is_farther_than_four_units_and_the_bot_sees_it_so()
    {
        using var f = Listening(new BossLevelFixture(7));
        var boss = f.One<MagnettoController>();
        var box = boss.GetComponent<Engine.Physics.BoxCollider>()!;
        var swarm = boss._attackParticle!;
        f.Host.RunFrames(2);
        // The swarm is still at home here, so the boss's box is off. The bot must agree: no target
        // to aim at, and no threat before an attack is aimed.
        Assert.False(box.Enabled);
        Assert.Empty(f.BotView().Targets);
        Assert.Empty(f.BotView().Threats);

        // A hook into the bees at home is blocked and hurts nothing.
        f.TouchWithHook(boss._attackParticleCollider!.SceneObject, Vector3.Zero);
        Assert.Equal(boss._startHP, boss.healthPoints);
        Assert.Contains((DefParticle.BlockSound, false), _sounds);

        f.Host.RunUntil(() => boss.inShooting, 6f, "the aim");
        // During the aim the threat is announced ahead of time, with a positive number of seconds
        // left. Once the sweep runs, the same value is expected to be 0.
        Assert.Contains(f.BotView().Threats, t => t.SecondsUntil > 0f);
        // Counts the samples taken on each side of the gate, so that the checks inside the wait
        // below cannot pass by never running.
        var (on, off) = (0, 0);
        f.Host.RunUntil(
            () =>
            {
                // The wait's condition doubles as a check on each call: it compares the box and
                // the bot's target list with the distance from boss to swarm, and ends the wait
                // when the sweep starts.
                var d = Vector3.Distance(boss.Transform.Position, swarm.Transform.Position);
                // Samples within one unit of the gate are skipped, since box and distance may be a
                // frame apart there. With a gate of 4, a distance of 4.6 is ignored, 5.5 must find
                // the box on and 2.5 must find it off.
                if (Math.Abs(d - MagnettoController.HitGate) > 1f)
                {
                    Assert.Equal(d > MagnettoController.HitGate, box.Enabled);
                    Assert.Equal(box.Enabled, f.BotView().Targets.Count == 1);
                    _ = box.Enabled ? on++ : off++;
                }

                return boss.inChangeParticlePosition;
            },
            8f,
            "the sweep");
        Assert.True(on > 10 && off > 10);
        Assert.Contains((MagnettoController.AngrySound, true), _sounds);

        // On the sweep the lane itself is the threat, now; the lane runs past where the player stands.
        var threat = Assert.Single(f.BotView().Threats);
        Assert.Equal(0f, threat.SecondsUntil);
        // Threat areas lie flat on the ground, so the vector's second component carries the world
        // Z and height plays no part.
        Assert.True(threat.Contains(new Vector2(swarm.Transform.Position.X, swarm.Transform.Position.Z)));
        Assert.Equal(MagnettoController.SweepRadius, boss._attackParticleCollider!.Radius);

        // A player who stays where it stands is stung as the sweep passes.
        f.Host.RunUntil(() => !boss.inChangeParticlePosition, 5f, "the end of the sweep");
        Assert.True(f.Player.HpValue < 100f);
    }

    [Fact]
    public void A_hit_mid_sweep_sends_the_swarm_home_at_once_and_the_next_attack_comes_four_seconds_after_it_lands()
    {
        using var f = Listening(new BossLevelFixture(7));
        var boss = f.One<MagnettoController>();
        f.Host.RunUntil(() => boss.inChangeParticlePosition, 12f, "the sweep");
        // Read during the sweep, so the later wait for a larger number can only be met by a new
        // attack.
        var attacks = boss.Attacks;

        // Only the player's hook head counts: a stray body on the default layer or an enemy hook's layer does nothing.
        foreach (var layer in new[] { GameLayers.Default, GameLayers.EnemyHook })
        {
            var probe = f.Probe(layer: layer);
            probe.Transform.Position = boss.Transform.Position + new Vector3(0f, 1f, 0f);
            // The probe stays inside the boss for three frames, which gives the contact time to be
            // reported before the probe is removed.
            f.Host.RunFrames(3);
            f.World.Destroy(probe);
        }

        Assert.Equal(boss._startHP, boss.healthPoints);
        Assert.True(boss.inChangeParticlePosition);

        f.TouchWithHook(boss.SceneObject);
        Assert.Equal(boss._startHP - 1f, boss.healthPoints);
        Assert.Equal((boss._startHP - 1f) / boss._startHP, boss._sliderHP!.Value, 3);
        // No frame is run by the test between the touch and these checks, so the hit itself must
        // end the sweep and restore the collider's resting radius.
        Assert.False(boss.inChangeParticlePosition || boss.inAttack);
        Assert.Equal(MagnettoController.RestRadius, boss._attackParticleCollider!.Radius);
        Assert.Contains(f.World.Objects, o => o.IsAlive() && o.Name == SummerBossNames.HoneyTemplate);
        Assert.Contains((MagnettoController.HurtSound, true), _sounds);

        f.Host.RunUntil(() => !boss.inReturn, 2f, "the swarm home");
        // The pause is measured from the swarm's landing and not from the hit, because the flight
        // home takes time of its own.
        var home = f.World.Time.Time;
        f.Host.RunUntil(() => boss.Attacks > attacks, 6f, "the next attack");
        // Compared to one decimal place, because both moments are only noticed at the end of a
        // frame.
        Assert.Equal(MagnettoController.AttackDelay, f.World.Time.Time - home, 1);

        // The honey cleans itself up when its clip ends.
        Assert.DoesNotContain(f.World.Objects, o => o.IsAlive() && o.Name == SummerBossNames.HoneyTemplate);
    }

    [Fact]
    public void The_fatal_hit_drops_no_honey_the_boss_falls_and_swims_off_and_the_level_is_won_once_with_the_bees_silent()
    {
        using var f = Listening(new BossLevelFixture(7));
        var boss = f.One<MagnettoController>();
        // The scene object is held separately because the test follows it into the water and still
        // asks about it after the boss is destroyed.
        var body = boss.Body.SceneObject;
        f.Host.RunUntil(() => LoopSounding(f, MagnettoController.LoopDown), 2f, "the low bee loop");
        f.Host.RunUntil(() => boss.inChangeParticlePosition, 12f, "the sweep");
        Assert.True(LoopSounding(f, MagnettoController.LoopUp));
        // Leaves one point of health, so the next touch takes it from 1 to 0 and is the fatal one.
        boss.healthPoints = 1f;

        f.TouchWithHook(boss.SceneObject);
        Assert.True(boss._caught);
        // Either a cleared reference or a destroyed swarm passes.
        Assert.False(boss._attackParticle?.IsAlive() ?? false);
        Assert.DoesNotContain(f.World.Objects, o => o.IsAlive() && o.Name == SummerBossNames.HoneyTemplate);
        Assert.Contains((MagnettoController.FallSound, true), _sounds);
        Assert.False(LoopSounding(f, MagnettoController.LoopUp) || LoopSounding(f, MagnettoController.LoopDown));

        // Later contacts change nothing.
        boss.Hit();
        Assert.Equal(0f, boss.healthPoints);

        f.Host.RunUntil(() => body.Transform.Position.Y <= CaughtRide.WaterY, 10f, "the boss in the water");
        Assert.True(body.Transform.Position.Z < 25f, "pulled off its platform toward the player");
        f.Host.RunUntil(() => !body.IsAlive(), 20f, "the boss swimming away");
        // One more second of play gives a repeated win or landing time to show up before the
        // counts below are read.
        f.Host.RunFor(1f);
        Assert.True(f.Won);
        Assert.Single(f.Flow.Analytics.Sent, e => e.Event == "LevelComplete");
        // The count starts at 0 on this level and the boss's one landing takes it to -1. A second
        // landing would make it -2.
        Assert.Equal(-1, f.Controller.NumEnemy);
        Assert.False(LoopSounding(f, MagnettoController.LoopUp) || LoopSounding(f, MagnettoController.LoopDown));
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_loss_stops_the_attacks_and_both_bee_loops_and_a_reset_silences_them_too()
    {
        using var f = Listening(new BossLevelFixture(7));
        var boss = f.One<MagnettoController>();
        f.Host.RunUntil(() => boss.inAttack, 12f, "the swarm flying out");
        Assert.True(LoopSounding(f, MagnettoController.LoopUp));
        f.Controller.LoseLevel();
        f.Host.RunFrames(2);
        Assert.False(LoopSounding(f, MagnettoController.LoopUp) || LoopSounding(f, MagnettoController.LoopDown));
        var attacks = boss.Attacks;
        // Ten seconds is more than the six that another test allows for the next attack, so a
        // timer still running would raise the count.
        f.Host.RunFor(10f);
        Assert.Equal(attacks, boss.Attacks);
        Assert.False(LoopSounding(f, MagnettoController.LoopUp) || LoopSounding(f, MagnettoController.LoopDown));

        // Leaving the fight through the home button resets the level: the boss goes with it and its bees fall quiet.
        using var g = new BossLevelFixture(7);
        var other = g.One<MagnettoController>();
        g.Host.RunUntil(() => LoopSounding(g, MagnettoController.LoopDown), 2f, "the low bee loop");
        g.Controller.ReplayLevel();
        g.Host.RunUntil(() => !other.IsAlive(), 5f, "the boss going with the reset");
        Assert.False(LoopSounding(g, MagnettoController.LoopUp) || LoopSounding(g, MagnettoController.LoopDown));
    }

    /// <summary>
    /// The angles are in degrees and the speed in degrees per second. From 350 to 10 the short way
    /// is 20 degrees across zero, so at speed 100 it takes 0.2 s, where the long way would take 3.4
    /// s. From 0 to 90 at 180 takes 0.5 s. Speeds of 0 and -40 give 0 seconds and no division by
    /// zero or negative time.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 180f, 0.5f)]
    [InlineData(350f, 10f, 100f, 0.2f)]
    [InlineData(10f, 190f, 90f, 2f)]
    [InlineData(0f, 180f, 0f, 0f)]
    [InlineData(0f, 180f, -40f, 0f)]
    public void The_turn_toward_a_lane_takes_the_shortest_way_and_a_speed_of_zero_or_less_turns_at_once(float from, float to, float speed, float seconds) =>
        Assert.Equal(seconds, MagnettoController.TurnSeconds(from, to, speed), 4);

    private static void AssertNear(Vector3[] expected, Vector3[] actual)
    {
        // Zip stops at the shorter array, so without this check a missing point would go
        // unnoticed.
        Assert.Equal(expected.Length, actual.Length);
        Assert.All(expected.Zip(actual), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.Second} is not at {p.First}"));
    }

    /// <summary>The fixture, with the sounds its boss fight asks for recorded from now on.</summary>
    private BossLevelFixture Listening(BossLevelFixture fixture)
    {
        // The fixture is built before this method is entered, so sounds requested while the level
        // loads are not in the list.
        EnemySounds.Played += (key, single) => _sounds.Add((key, single));
        return fixture;
    }

    private static bool LoopSounding(BossLevelFixture f, string key)
    {
        // The clip comes from the shared AudioManager instance and the sources from the fixture's
        // world, so both must belong to the same running game. Clips are matched by reference. An
        // unknown key also gives false, which is why tests wait for a loop to sound before
        // expecting silence.
        var audio = (AudioManager)AudioManager.Instance;
        var clip = audio.AudioDB?.GetSound(key);
        return clip is not null && f.World.Find(AudioManager.ObjectName)!.GetComponents<AudioSource>()
            .Any(s => s.IsPlaying && s.Loop && ReferenceEquals(s.Clip, clip));
    }
}
