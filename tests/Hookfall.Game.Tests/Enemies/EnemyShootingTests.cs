/*
 * Covers how enemies take turns to shoot and how a thrown hook head flies, stops and returns.
 * SpawnRow sets up the platform and the enemies and starts the registry's shooting routine. The
 * turn tests then poll the registry or the enemies while frames run, and the throw tests follow a
 * single MobShooting head through inAttack and inReturn. Catches go through EnemyScene.Catch,
 * which moves the player's hook into an enemy and away again.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Tests.Enemies;

public sealed class EnemyShootingTests
{
    /// <summary>
    /// Places enemies four units apart from x = -6, so four stand at -6, -2, 2 and 6, inside the
    /// platform's edges at 7.5 either way. Two frames let them start and register before the
    /// shooting routine looks for them.
    /// </summary>
    private static SceneObject[] SpawnRow(EnemyScene scene, int count)
    {
        scene.BigPlatform();
        var bodies = Enumerable.Range(0, count).Select(i => scene.Spawn(new Vector3(-6f + (4f * i), 0.24f, 28f))).ToArray();
        scene.RunFrames(2);
        scene.Level.StartRoutine(scene.Registry.delayShooting());
        return bodies;
    }

    [Fact]
    public void On_level_3_one_enemy_aims_at_a_time_never_from_the_same_slot_twice_running_and_catches_compact_the_registry()
    {
        using var scene = new EnemyScene(3, countEnemys: 4);
        var bodies = SpawnRow(scene, 4);
        var shots = new List<int>();
        // Called on every poll. Clearing _shootingEnemy after noting the slot keeps one pick from
        // being counted again on the next poll.
        void Record()
        {
            if (scene.Registry._shootingEnemy is { } shooter)
            {
                shots.Add(scene.Registry._numEnemy);
                Assert.Same(shooter, EnemyScene.Move(scene.Registry.enemys[scene.Registry._numEnemy]!));
                scene.Registry._shootingEnemy = null;
            }
        }

        scene.RunUntil(() =>
        {
            Record();
            return shots.Count == 8;
        }, 60f, "eight shots");

        // Pairs each shot with the one after it: eight shots give seven pairs, and none may repeat
        // a slot.
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // Slots 0 and 2 empty out; the next pass moves the two left to slots 0 and 1.
        scene.Catch(bodies[0]);
        scene.Catch(bodies[2]);
        var before = shots.Count;
        scene.RunUntil(() =>
        {
            Record();
            return shots.Count > before;
        }, 10f, "the next shot");

        // The remaining enemies keep their order, each one's _myNum follows its new slot, and the
        // slots behind them are empty.
        Assert.Equal([bodies[1], bodies[3]], scene.Registry.enemys.Take(2));
        Assert.Equal([0, 1], new[] { bodies[1], bodies[3] }.Select(b => EnemyScene.Move(b)._myNum));
        Assert.All(scene.Registry.enemys.Skip(2), Assert.Null);
        Assert.InRange(shots[^1], 0, 1);
    }

    [Fact]
    public void On_level_16_with_four_enemies_the_first_stays_silent_until_another_is_caught()
    {
        using var scene = new EnemyScene(16, countEnemys: 4);
        var bodies = SpawnRow(scene, 4);
        var aimed = new HashSet<SceneObject>();
        // Gathers every enemy seen shooting. Caught ones are destroyed later, so life is checked
        // before their state is read.
        void Watch()
        {
            foreach (var b in bodies.Where(b => b.IsAlive() && EnemyScene.Move(b).inShooting))
            {
                aimed.Add(b);
            }
        }

        scene.RunUntil(() =>
        {
            Watch();
            return aimed.Count == 3;
        }, 20f, "the three others aiming");
        // Eight more seconds show that the first enemy is really held back and not merely last in
        // turn.
        scene.RunFor(8f);
        Watch();
        Assert.DoesNotContain(bodies[0], aimed);

        // One catch leaves three enemies, and the first must then join in.
        scene.Catch(bodies[1]);
        scene.RunUntil(() =>
        {
            Watch();
            return aimed.Contains(bodies[0]);
        }, 10f, "the first enemy aiming");
    }

    [Fact]
    public void A_throw_that_touches_nothing_turns_back_after_its_range_and_comes_back_twice_as_fast()
    {
        using var scene = new EnemyScene(9);
        var body = SpawnRow(scene, 1)[0];
        var head = EnemyScene.Head(body);
        // Starts the shot directly on the enemy, without waiting for its turn.
        EnemyScene.Move(body).CalculatingTrajectory(0f);

        scene.RunUntil(() => head.inAttack, 5f, "the throw");
        var thrownAt = scene.World.Time.Time;
        scene.RunUntil(() => head.inReturn, 5f, "the turn back");
        var turnedAt = scene.World.Time.Time;
        var reach = Vector3.Distance(head.Transform.Position, head._startHookPosition!.Transform.Position);
        Assert.True(head.Transform.Position.Z < body.Transform.Position.Z - 20f, "the head flies toward the player");
        scene.RunUntil(() => !head.inReturn, 5f, "the head back in the hand");
        var backAt = scene.World.Time.Time;

        // attackRange is a time in seconds, so the reach is speed times attackRange. The way back
        // covers the same distance in half the time: two seconds out would mean one second back.
        // The tolerances leave room for whole frames.
        Assert.InRange(turnedAt - thrownAt - head.attackRange, -0.04f, 0.04f);
        Assert.InRange(reach - (head.hookMoveSpeed * head.attackRange), -0.8f, 0.8f);
        Assert.InRange(backAt - turnedAt - ((turnedAt - thrownAt) / 2f), -0.05f, 0.05f);
        // Back in the hand, the head hangs on the body again and its collider is off, so it can't
        // hit anything between throws.
        Assert.Same(body.Transform, head.Transform.Parent);
        Assert.False(head.collider!.Enabled);

        // The return clip ends the shot: the enemy walks again and may shoot again.
        scene.RunUntil(() => !EnemyScene.Move(body).inShooting, 3f, "the end of the shot");
        Assert.True(EnemyScene.Move(body).agent!.Enabled);
        Assert.Contains(scene.Sounds, s => s == ("player_hook", false));
    }

    [Fact]
    public void A_throw_stops_at_the_first_thing_it_touches_but_flies_through_enemies_and_boxes()
    {
        using var scene = new EnemyScene(9, countEnemys: 2);
        var bodies = SpawnRow(scene, 2);
        var head = EnemyScene.Head(bodies[0]);
        // Puts the head in mid-throw by hand: collider on, attack flag set, and detached so the
        // walking body does not carry it along.
        head.collider!.Enabled = true;
        head.inAttack = true;
        head.Transform.SetParent(null, true);

        var box = scene.World.CreateObject("Box part");
        box.Tag = GameNames.PartOfBoxTag;
        box.AddComponent<Engine.Physics.BoxCollider>().IsTrigger = true;
        var wall = scene.World.CreateObject("Rock");
        wall.AddComponent<Engine.Physics.BoxCollider>();
        // The rock stands well away from the box and the enemies, so each touch is tested on its
        // own.
        wall.Transform.Position = new Vector3(30f, 0f, 0f);

        foreach (var through in new[] { bodies[1].Transform.GetChild(0).Position, box.Transform.Position })
        {
            head.Transform.Position = through;
            scene.RunFrames(3);
            Assert.True(head.inAttack);
        }

        head.Transform.Position = wall.Transform.Position;
        scene.RunFrames(3);
        Assert.True(head.inReturn);
    }

    [Fact]
    public void An_enemy_caught_mid_throw_leaves_its_head_where_it_was()
    {
        using var scene = new EnemyScene(9);
        var body = SpawnRow(scene, 1)[0];
        var head = EnemyScene.Head(body);
        EnemyScene.Move(body).CalculatingTrajectory(0f);
        scene.RunUntil(() => head.inAttack, 5f, "the throw");
        scene.RunFor(0.5f);

        scene.Catch(body);
        // Waits past the moment when the throw would have turned back, then compares the position
        // over another second: the head must neither return nor drift.
        scene.RunFor(head.attackRange + 1f);
        var hanging = head.Transform.Position;
        scene.RunFor(1f);

        Assert.False(head.inReturn);
        Assert.Equal(hanging, head.Transform.Position);
        Assert.Null(head.Transform.Parent);
        Assert.NotEqual("Return", EnemyScene.AnimatorOf(body).CurrentState.Name);

        // Once its enemy has swum off, the head goes too.
        scene.RunUntil(() => !body.IsAlive(), 20f, "the enemy gone");
        scene.RunFrames(2);
        Assert.False(head.IsAlive());
    }
}
