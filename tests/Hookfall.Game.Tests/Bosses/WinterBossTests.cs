/*
 * Checks the winter boss, a crystal that splits under the player's hook into two jumping pieces
 * which land as smaller fighters. One crystal becomes two, then four, then eight minions, and the
 * level's enemy count has to follow the pieces in play throughout. The tests touch a standing
 * crystal, wait for its StartJump pieces and then for their landings, and look the controllers up
 * again, since each generation consists of new objects. Most of them silence the shot timers
 * first, so that thrown hooks do not disturb the script. The last test leaves the timers running
 * and follows one throw from aim to return.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Winter;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Tests.Bosses;

public sealed class WinterBossTests
{
    [Fact]
    public void The_boss_is_the_winter_levels_one_enemy_and_only_the_players_hook_head_bursts_it()
    {
        using var fixture = new BossLevelFixture(14);
        var boss = fixture.One<CrystalController>();
        Assert.Equal(WinterBossNames.Boss, boss.Body.SceneObject.Name);
        // The winter boss is counted as an enemy from the start, while a summer boss level starts
        // its count at 0.
        Assert.Equal(1, fixture.Controller.NumEnemy);
        Assert.Single(fixture.BotView().Targets);

        // A stray trigger and an enemy hook head (a crystal's own, resting by its fist) change nothing.
        foreach (var layer in new[] { GameLayers.Default, GameLayers.EnemyHook })
        {
            // The probe sits one unit above the crystal's origin, and the layer is what varies, so
            // the crystal still standing shows that the layer decides.
            var probe = fixture.Probe(layer: layer);
            probe.Transform.Position = boss.Transform.Position + new Vector3(0f, 1f, 0f);
            fixture.Host.RunFrames(4);
            fixture.World.Destroy(probe);
        }

        Assert.True(boss.IsStanding);
        StopShots(fixture);
        fixture.TouchWithHook(boss.SceneObject);
        Assert.False(boss.IsStanding);
        Assert.Empty(fixture.BotView().Targets);
        Assert.Empty(fixture.Errors());
    }

    [Fact]
    public void A_crystal_bursts_once_into_two_pieces_that_ignore_the_hook_in_the_air_and_land_at_walking_height_inside_the_platform()
    {
        using var fixture = new BossLevelFixture(14);
        // Subscribed before the first touch, so the burst's sound is in the list and a second
        // burst would add a second entry.
        var sounds = Listen();
        StopShots(fixture);
        var boss = fixture.One<CrystalController>();

        // The first touch starts the burst; a second contact in the 0.2 s wait, and one after the hook has left, start none.
        fixture.TouchWithHook(boss.SceneObject);
        // The crystal still counts as one enemy during the wait. The count goes to 2 only when the
        // pieces exist.
        Assert.Equal(1, fixture.Controller.NumEnemy);
        fixture.TouchWithHook(boss.SceneObject);
        fixture.Host.RunUntil(() => fixture.All<PieceJump>().Length > 0, 1f, "the pieces");
        fixture.Host.RunFrames(2);
        var pieces = fixture.All<StartJump>();
        Assert.Equal(2, pieces.Length);
        Assert.Equal(2, fixture.Controller.NumEnemy);
        Assert.Single(sounds, s => s == (WinterBossNames.CloudExplode, true));
        Assert.Single(fixture.All<DestroyAfterAnimEnd>());

        // In the air a piece is no target and a hit does nothing.
        Assert.Empty(fixture.BotView().Targets);
        // Aims at the piece's first child, not at its root. Two pieces and a count of 2 afterwards
        // show that the touch neither split nor removed anything.
        fixture.TouchWithHook(pieces[0].SceneObject.Transform.GetChild(0).SceneObject, Vector3.Zero);
        Assert.Equal(2, fixture.All<StartJump>().Length);
        Assert.Equal(2, fixture.Controller.NumEnemy);

        fixture.Host.RunUntil(() => pieces.All(p => p.Landed), 3f, "the landings");
        // The two extra frames let the landed pieces become crystals the scene can list and the
        // bot can see.
        fixture.Host.RunFrames(2);
        var crystals = fixture.All<CrystalController>();
        Assert.Equal(2, crystals.Length);
        foreach (var crystal in crystals)
        {
            var at = crystal.Body.Position;
            Assert.Equal(EnemyRig.BodyY, at.Y, 3);
            // The limits are read from each crystal itself, so both pieces are held to the stops
            // they will walk between.
            Assert.InRange(at.X, crystal._leftStop, crystal._rightStop);
            Assert.InRange(at.Z, crystal._backStop, crystal._forwardStop);
            Assert.True(crystal.IsStanding);
        }

        Assert.Equal(2, fixture.BotView().Targets.Count);
        Assert.Equal(2, fixture.Controller.NumEnemy);
        Assert.Empty(fixture.Errors());
    }

    [Fact]
    public void A_crystal_one_unit_from_its_edge_throws_that_piece_up_in_place_facing_sideways()
    {
        using var fixture = new BossLevelFixture(14);
        StopShots(fixture);
        var boss = fixture.One<CrystalController>();
        // The navigation agent is switched off so that it cannot walk the boss away from the spot
        // set below.
        boss.agent!.Enabled = false;
        var body = boss.Body;
        // One unit from the right stop leaves too little room for a jump to that side, while the
        // middle of the depth range keeps the other two edges out of the case.
        body.Position = new Vector3(boss._rightStop - 1f, body.Position.Y, (boss._backStop + boss._forwardStop) / 2f);
        var spot = body.Position;

        fixture.TouchWithHook(boss.SceneObject);
        fixture.Host.RunUntil(() => fixture.All<StartJump>().Length == 2, 1f, "the pieces");
        // A yaw of 90 degrees picks out the piece that faces right. Single fails if neither or
        // both of them do.
        var right = fixture.All<StartJump>().Single(p => MathF.Abs(p.Transform.EulerAngles.Y - 90f) < 0.01f);
        Assert.Equal(spot, right._targetPosition);

        // It rises and comes down where it was, switched on at the end of the sinking half.
        var top = 0f;
        // Steps one frame at a time to record the highest point and to catch sideways drift at any
        // moment of the jump. Checking only the end would miss a piece that wandered off and came
        // back.
        while (!right.Landed)
        {
            fixture.Host.RunFrames(1);
            top = MathF.Max(top, right.Transform.Position.Y);
            Assert.Equal(spot.X, right.Transform.Position.X, 3);
            Assert.Equal(spot.Z, right.Transform.Position.Z, 3);
        }

        Assert.True(top > spot.Y + 1f);
        Assert.Equal(spot, right.Transform.Position);
    }

    [Fact]
    public void Two_crystals_bursting_in_one_frame_send_each_piece_to_its_own_crystals_landing_point()
    {
        // A fixed seed keeps the landing points, and with them the starting layout of the second
        // burst, the same from run to run.
        using var fixture = new BossLevelFixture(14, seed: 3);
        StopShots(fixture);
        var boss = fixture.One<CrystalController>();
        fixture.TouchWithHook(boss.SceneObject);
        fixture.Host.RunUntil(() => fixture.All<StartJump>().Length == 2 && fixture.All<StartJump>().All(p => p.Landed), 3f, "the first pieces");
        fixture.Host.RunFrames(2);
        var pair = fixture.All<CrystalController>();

        // Both hooks are put in place before another frame is run, so the two crystals are touched
        // together and not one after the other.
        var hooks = pair.Select(_ => fixture.Probe("Hook", GameLayers.PlayerHook)).ToArray();
        for (var i = 0; i < pair.Length; i++)
        {
            hooks[i].Transform.Position = pair[i].Transform.Position + new Vector3(0f, 1f, 0f);
        }

        fixture.Host.RunUntil(() => fixture.All<StartJump>().Length == 4, 1f, "the second pieces");
        foreach (var piece in fixture.All<StartJump>())
        {
            // Spawned where its crystal stood: its point lies a step or two to its own side, or where it is.
            var from = piece.Transform.Position;
            var dx = MathF.Abs(piece._targetPosition.X - from.X);
            // Steps are 2.4 units long, so a piece moves 0, 2.4 or 4.8 sideways. A piece sent to
            // the other crystal's point would be off by the distance between the two crystals as
            // well. Rounding to two decimals absorbs float error.
            Assert.Contains(MathF.Round(dx, 2), new[] { 0f, 2.4f, 4.8f });
            Assert.InRange(MathF.Abs(piece._targetPosition.Z - from.Z), 0f, 4.8f);
        }

        Assert.Equal(4, fixture.Controller.NumEnemy);
    }

    [Fact]
    public void Through_a_whole_fight_the_count_is_the_pieces_in_play_and_the_win_comes_when_the_last_minion_lands()
    {
        using var fixture = new BossLevelFixture(14);
        var most = 0;
        var splits = 0;
        // A set, because the same minion is seen again on many frames and must be counted once.
        var minions = new HashSet<MoveEnemy>();
        for (var round = 0; round < 120 && !fixture.Won; round++)
        {
            // Every crystal is burst before the first minion is caught, so the fight comes to its most pieces at once.
            var crystals = fixture.All<CrystalController>();
            // One touch per round at most. If crystals exist but none is standing yet, nothing is
            // touched and the round only lets time pass.
            if (crystals.FirstOrDefault(c => c.IsStanding) is { } crystal)
            {
                fixture.TouchWithHook(crystal.SceneObject);
                splits++;
            }
            else if (crystals.Length == 0 && fixture.All<MoveEnemy>().FirstOrDefault(m => m.Enabled && !m.caught) is { } minion)
            {
                fixture.TouchWithHook(minion.SceneObject);
            }

            for (var frame = 0; frame < 20 && !fixture.Won; frame++)
            {
                // Repeated on each frame because a burst brings new throwers whose timers were not
                // there to be stopped before.
                StopShots(fixture);
                minions.UnionWith(fixture.All<MoveEnemy>());
                var live = LivePieces(fixture);
                most = Math.Max(most, live);
                Assert.Equal(live, fixture.Controller.NumEnemy);
                // With nothing left in play the win may arrive at any moment, so the loop is left
                // before the check that the level is not yet won.
                if (live == 0)
                {
                    break;
                }

                Assert.False(fixture.Won);
                fixture.Host.RunFrames(1);
            }
        }

        fixture.Host.RunUntil(() => fixture.Won, 10f, "the win");
        Assert.Equal(0, fixture.Controller.NumEnemy);
        // 1 + 2 + 4 crystals make 7 splits. Each split replaces one piece with two and so adds one
        // to the count: 1 + 7 = 8, which is both the number of minions and the peak.
        Assert.Equal(7, splits);
        Assert.Equal(8, minions.Count);
        Assert.Equal(8, most);
        Assert.All(fixture.All<MoveEnemy>(), m => Assert.True(m.caught));
        Assert.Empty(fixture.Errors());
    }

    [Theory]
    [InlineData(14)]
    [InlineData(35)]
    public void The_crystal_aims_and_throws_on_its_own_timer_on_every_winter_boss_level(int level)
    {
        using var fixture = new BossLevelFixture(level);
        var sounds = Listen();
        var timer = fixture.One<MyShootingControllerWinter>();
        var head = fixture.One<CrystalShooting>();
        var crystal = fixture.One<CrystalController>();
        // The timer's own longest delay plus a second of slack bounds the wait, so the limit holds
        // for both levels.
        fixture.Host.RunUntil(() => crystal.inShooting, timer._maxDelay + 1f, "the crystal's aim");

        // While it turns with its hook in hand, the bot sees the lane the throw will fly down, at the player's depth.
        var player = fixture.Player.RootTransform.Position;
        var lane = Assert.Single(fixture.BotView().Threats);
        // The lane is a flat rectangle whose Y stands for world Z, so the player's depth is
        // compared with Min.Y and Max.Y.
        Assert.InRange(player.Z, lane.Min.Y, lane.Max.Y);
        fixture.Host.RunUntil(() => head.inAttack, 3f, "the crystal's throw");
        Assert.Empty(fixture.BotView().Threats);
        fixture.Host.RunUntil(() => !head.inAttack && !head.inReturn, 5f, "the hook back in the hand");
        // By the time the hook is back the timer may already have begun the next aim, so ready and
        // aiming are both accepted.
        Assert.True(crystal.iCanShoot || crystal.inShooting);
        Assert.Contains(("player_hook", false), sounds);

        // And it creaks or grinds every 6.18 s while it stands.
        fixture.Host.RunUntil(() => sounds.Any(s => s.Item1 is WinterBossNames.Sound1 or WinterBossNames.Sound6), CrumblingBoss.Interval + 0.5f, "the crystal's creak");
    }

    /// <summary>Crystals and jumping pieces, and minions not yet in the water.</summary>
    private static int LivePieces(BossLevelFixture fixture) =>
        fixture.All<CrystalController>().Length + fixture.All<MoveEnemy>().Count(m => !m._coin!.ActiveSelf);

    /// <summary>Keeps every thrower's timer quiet, so a scripted fight is not lost to their hooks.</summary>
    private static void StopShots(BossLevelFixture fixture)
    {
        // Reaches only the timers that exist now. Crystals and minions that appear later need
        // another call.
        foreach (var timer in fixture.All<ShotTimer>())
        {
            timer.StopAllRoutines();
        }
    }

    /// <summary>
    /// The returned list keeps growing while the test runs, so a test may hold on to it and search
    /// it again after more frames.
    /// </summary>
    private static List<(string, bool)> Listen()
    {
        var sounds = new List<(string, bool)>();
        EnemySounds.Played += (key, single) => sounds.Add((key, single));
        return sounds;
    }
}
