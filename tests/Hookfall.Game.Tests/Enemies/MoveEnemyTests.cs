/*
 * Covers an enemy's life on its platform: choosing where to walk, being caught, falling into the
 * water, swimming off and counting toward the win. Each test builds an EnemyScene with one or two
 * walking areas, spawns enemies and runs two frames so they start and find their platform. It then
 * catches them or watches their private state as frames run. The later tests pin down what may
 * catch an enemy: an enabled one, by the player's hook layer, once.
 */
using System.Numerics;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Tests.Enemies;

public sealed class MoveEnemyTests
{
    [Theory]
    // One island, or a lava boss level: the side is decided where the enemy lands.
    [InlineData(8, 1, 3f, DirectionOfSwiming.Eny, 1)]
    [InlineData(8, 1, -3f, DirectionOfSwiming.Eny, -1)]
    [InlineData(21, 2, -3f, DirectionOfSwiming.Eny, -1)]
    // Two islands: the platform on the enemy's own side of x = 0, and its swim follows that platform's side.
    [InlineData(9, 2, 6f, DirectionOfSwiming.Right, 1)]
    [InlineData(9, 2, -6f, DirectionOfSwiming.Left, -1)]
    public void A_caught_enemy_swims_off_toward_its_platforms_side_or_where_it_lands(int level, int islands, float spawnX, DirectionOfSwiming expected, int swimSign)
    {
        using var scene = new EnemyScene(level, islands: islands);
        if (islands == 2)
        {
            // The two platforms span x from 3.6 to 9.6 on either side, so spawns at 6 and -6 stand
            // well inside their own one.
            scene.Area(1, new Vector3(-6.6f, -0.25f, 27f), new Vector2(6f, 4f));
            scene.Area(2, new Vector3(6.6f, -0.25f, 27f), new Vector2(6f, 4f));
        }
        else
        {
            scene.BigPlatform();
        }

        var body = scene.Spawn(new Vector3(spawnX, 0.24f, 27f));
        scene.RunFrames(2);
        var enemy = EnemyScene.Move(body);
        // With two islands the side is already fixed at the start, before any catch; Eny leaves it
        // open until the landing.
        Assert.Equal(expected, enemy._directionOfSwiming);

        scene.Catch(body);
        scene.RunUntil(() => body.Transform.Position.Y <= CaughtRide.WaterY, 5f, "the enemy in the water");
        // The catch pulls the enemy over the back edge of its walking area, a fixed distance past
        // it, before it reaches the water.
        Assert.Equal(enemy._backStop - CaughtRide.PullPastEdge, body.Transform.Position.Z, 3);
        // The swim is judged from the landing point, so only the sign of the movement in the next
        // half second counts.
        var landed = body.Transform.Position.X;
        scene.RunFor(0.5f);
        Assert.Equal(swimSign, MathF.Sign(body.Transform.Position.X - landed));
    }

    [Fact]
    public void A_swimmer_is_gone_at_twenty_units_out_and_the_last_one_in_the_water_wins_once()
    {
        using var scene = new EnemyScene(8, countEnemys: 2);
        scene.BigPlatform();
        var a = scene.Spawn(new Vector3(-3f, 0.24f, 27f));
        var b = scene.Spawn(new Vector3(4f, 0.24f, 28f));
        scene.RunFrames(2);
        Assert.Equal(2, scene.Level.NumEnemy);

        scene.Catch(a);
        // The coin's appearance marks the landing. The count drops then, not when the swimmer
        // disappears, and one enemy left means no win yet.
        scene.RunUntil(() => EnemyScene.Move(a)._coin!.ActiveSelf, 5f, "the first enemy landing");
        Assert.Equal((1, 0), (scene.Level.NumEnemy, scene.Level.Wins));

        scene.Catch(b);
        scene.RunUntil(() => !a.IsAlive() && !b.IsAlive(), 20f, "both swimmers gone");
        // Read after both swimmers are gone, so their removal must not lower the count or win a
        // second time.
        Assert.Equal((0, 1), (scene.Level.NumEnemy, scene.Level.Wins));
        Assert.Contains(scene.Sounds, s => s.Key.StartsWith("enemy_scream_", StringComparison.Ordinal) && !s.Single);
    }

    [Fact]
    public void On_level_2_the_walker_paces_between_two_points_inside_the_edges_at_the_platforms_depth()
    {
        using var scene = new EnemyScene(2);
        scene.BigPlatform();
        var body = scene.Spawn("OnlyMoveMob", new Vector3(0f, 0.44f, 28f));
        scene.RunFrames(2);
        var enemy = EnemyScene.Move(body);

        var targets = new List<Vector3>();
        scene.RunUntil(() =>
        {
            // The target is noted only when it changes, so each entry is one leg of the walk.
            if (targets.Count == 0 || targets[^1] != enemy._targetPosition)
            {
                targets.Add(enemy._targetPosition);
            }

            return targets.Count == 4;
        }, 30f, "four legs of the walk");

        // The platform is 15 wide, so half is 7.5 and the turning points lie 2 units inside, at
        // -5.5 and 5.5, the left one first.
        var half = EnemyScene.BigSize.X / 2f;
        Assert.Equal([-half + 2f, half - 2f, -half + 2f, half - 2f], targets.Select(t => t.X));
        Assert.All(targets, t => Assert.Equal(EnemyScene.BigArea.Z, t.Z));
    }

    [Fact]
    public void Enemies_closer_than_three_units_pick_a_new_way_every_frame_until_they_part()
    {
        using var scene = new EnemyScene(9, countEnemys: 2);
        scene.BigPlatform();
        // The two stand one unit apart, well under the three-unit limit, and five frames are too
        // short for them to part.
        var a = scene.Spawn(new Vector3(0f, 0.24f, 28f));
        scene.Spawn(new Vector3(1f, 0.24f, 28f));
        scene.RunFrames(2);
        var enemy = EnemyScene.Move(a);

        var picks = new HashSet<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            picks.Add(enemy._targetPosition);
            scene.RunFrames(1);
        }

        // A set drops repeats, so five entries mean that a new target was picked in each of the
        // five frames.
        Assert.Equal(5, picks.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void An_enemy_hook_head_never_catches_another_enemy(int level)
    {
        using var scene = new EnemyScene(level, countEnemys: 2);
        scene.BigPlatform();
        var thrower = scene.Spawn(new Vector3(-5f, 0.24f, 27f));
        var target = scene.Spawn(new Vector3(5f, 0.24f, 27f));
        scene.RunFrames(2);

        var head = EnemyScene.Head(thrower);
        // The head is loosed by hand and held at the same offset that EnemyScene.Catch uses for
        // the player's hook, so the place would do for a catch and only the kind of head differs.
        head.collider!.Enabled = true;
        head.Transform.SetParent(null, true);
        head.Transform.Position = target.Transform.GetChild(0).Position + new Vector3(0f, 0.4f, 0f);
        scene.RunFrames(3);

        Assert.False(EnemyScene.Move(target).caught);
    }

    [Theory]
    [InlineData(GameLayers.PlayerHook, true)]
    [InlineData(GameLayers.Default, false)]
    [InlineData(GameLayers.Player, false)]
    [InlineData(GameLayers.EnemyHook, false)]
    [InlineData(GameLayers.EnemyCatch, false)]
    [InlineData(GameLayers.Breakable, false)]
    [InlineData(GameLayers.WaterHazard, false)]
    [InlineData(GameLayers.Boss, false)]
    [InlineData(GameLayers.BossThreat, false)]
    public void Only_a_body_on_the_player_hook_layer_catches_an_enemy(int layer, bool catches)
    {
        using var scene = new EnemyScene(9);
        scene.BigPlatform();
        var body = scene.Spawn(new Vector3(0f, 0.24f, 27f));
        scene.RunFrames(2);

        // A moving body with a solid box, as a loose crate piece is, and one with a trigger, as a hook head is.
        foreach (var trigger in new[] { false, true })
        {
            // Each form gets a new probe, which is destroyed afterwards so that its contact ends
            // before the next one arrives.
            var probe = scene.World.CreateObject("Probe");
            probe.Layer = layer;
            probe.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
            probe.AddComponent<Engine.Physics.BoxCollider>().IsTrigger = trigger;
            probe.Transform.Position = body.Transform.GetChild(0).Position + new Vector3(0f, 0.6f, 0f);
            scene.RunFrames(2);
            scene.World.Destroy(probe);
            scene.RunFrames(1);
        }

        // Checked once after both probes: on the other layers neither may catch, while on the
        // player's hook layer one catch is enough.
        Assert.Equal(catches, EnemyScene.Move(body).caught);
    }

    [Fact]
    public void A_disabled_enemy_ignores_the_hook_and_a_caught_one_is_caught_once()
    {
        using var scene = new EnemyScene(9, countEnemys: 2);
        scene.BigPlatform();
        var body = scene.Spawn(new Vector3(0f, 0.24f, 27f));
        scene.RunFrames(2);
        var enemy = EnemyScene.Move(body);

        // Being disabled must block the catch itself; the same enemy is enabled again below to
        // show that it can still be caught.
        enemy.Enabled = false;
        scene.Catch(body);
        Assert.False(enemy.caught);

        enemy.Enabled = true;
        scene.Catch(body);
        scene.Catch(body);
        Assert.True(enemy.caught);
        // Two touches but one scream: the second catch must do nothing. The enemy's registry slot
        // is already empty by then.
        Assert.Single(scene.Sounds, s => s.Key.StartsWith("enemy_scream_", StringComparison.Ordinal));
        Assert.Null(scene.Registry.enemys[0]);
    }
}
