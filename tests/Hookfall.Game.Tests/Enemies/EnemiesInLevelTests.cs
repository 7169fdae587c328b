/*
 * Plays a real level from start to victory and checks that enemies, registry, level count and
 * player work together. The enemies must count themselves, one of their hooks must hurt the
 * player, and a probe on the player's hook layer then catches each enemy in turn until the level
 * is won.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Enemies;

public sealed class EnemiesInLevelTests
{
    [Fact]
    public void In_the_level_scene_the_enemies_count_themselves_hit_the_player_and_the_last_one_down_wins()
    {
        // Level 8 is recorded as won, so the scene builds level 9 afresh.
        using var flow = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (8, true));
        flow.Play();
        flow.Host.RunFrames(2);
        var world = flow.World;
        var registry = world.Find(GameNames.MainCamera)!.GetComponent<EnemyShootingController>()!;
        // Registry slots can be empty, so nulls are dropped before the bodies are counted.
        var bodies = registry.enemys.Where(b => b is not null).Select(b => b!).ToArray();
        Assert.Equal(flow.Record.countEnemys, bodies.Length);
        Assert.Equal(bodies.Length, flow.Controller.NumEnemy);

        // The water comes alive a frame after the start: a box or a shark is out at once on every pattern of level 9.
        flow.Host.RunFor(0.5f);
        Assert.NotEmpty(world.FindObjectsOfType<SwimingBoxMove>().Cast<object>().Concat(world.FindObjectsOfType<SharkMove>()));

        // Enemy hooks fly on a layer of their own that still meets the player.
        var player = world.FindObjectOfType<Hookfall.Game.Player.PlayerControl>()!;
        flow.Host.RunUntil(() => registry.player is not null && player.HpValue < 100f, 30f, "an enemy hook hitting the player");

        var probe = world.CreateObject("Probe");
        probe.Layer = Hookfall.Game.Core.GameLayers.PlayerHook;
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        var touch = probe.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        foreach (var body in bodies)
        {
            // The probe visits the child that carries the enemy's catch trigger, then goes far
            // away so that the next touch is a new contact.
            probe.Transform.Position = body.Transform.GetChild(0).Position + new Vector3(0f, 1f, 0f);
            flow.Host.RunFrames(3);
            probe.Transform.Position = new Vector3(0f, 30f, -40f);
            flow.Host.RunFrames(3);
        }

        flow.RunUntilShowing("VictoryWindow", 10f);
        Assert.True(flow.Controller.iWin);
        Assert.Equal(0, flow.Controller.NumEnemy);
    }
}
