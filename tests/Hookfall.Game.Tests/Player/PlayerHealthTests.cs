/*
 * Checks how the character loses health, by moving trigger colliders onto it and letting the host
 * run frames. Hooks wait at Away and Strike brings them in and out again, while the swarm is left
 * in place so that it keeps stinging. Damage depends on the level number given to the arena and on
 * the immunity that follows a hit, so the order and length of the waits matter.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class PlayerHealthTests
{
    private static readonly Vector3 Away = new(0f, 1f, 30f);

    /// <summary>An enemy hook head: a trigger that is moved onto the character and back out.</summary>
    private static SceneObject EnemyHook(PlayerArena arena, string name = "EnemyHook")
    {
        var hook = arena.Solid(name, Away, new Vector3(0.4f, 0.4f, 0.4f), trigger: true).SceneObject;
        return hook;
    }

    /// <summary>
    /// All hooks are placed before a frame runs, so several arrive together. The frames after
    /// moving them away let the overlap end, so the next strike counts as a new entry.
    /// </summary>
    private static void Strike(PlayerArena arena, params SceneObject[] hooks)
    {
        foreach (var hook in hooks)
        {
            hook.Transform.Position = arena.Root.Transform.Position + new Vector3(0f, 1f, 0f);
        }

        arena.Host.RunFrames(2);
        foreach (var hook in hooks)
        {
            hook.Transform.Position = Away;
        }

        arena.Host.RunFrames(2);
    }

    [Fact]
    public void Two_hits_leave_20_of_100_each_followed_by_immunity_and_a_double_hit_then_loses_the_level_once()
    {
        using var arena = new PlayerArena();
        var control = arena.Control;
        var hook = EnemyHook(arena);
        var second = EnemyHook(arena, "SecondHook");

        Strike(arena, hook);
        Assert.Equal(60f, control.HpValue);
        Assert.True(control.IsImmortal);
        var body = arena.Root.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(control._imortalColor, body.Color);
        Assert.Contains(("player_hurts", true), arena.Sounds);
        // Still immune, so this strike changes nothing: health stays at 60 and, as the count of
        // two below shows, the vibrator is not called.
        Strike(arena, hook);
        Assert.Equal(60f, control.HpValue);

        // Outlasts the immunity; the next hit then takes another 40, from 60 to 20.
        arena.Host.RunFor(1.6f);
        Assert.False(control.IsImmortal);
        Assert.Equal(Color.White, body.Color);
        Strike(arena, hook);
        Assert.Equal(20f, control.HpValue);
        // The slider is read after a short wait, whereas HpValue is already checked right after
        // the strike.
        arena.Host.RunFor(0.4f);
        Assert.Equal(20f, arena.HealthSlider.Value, 3);
        Assert.Equal(2, arena.Vibrator.Calls.Count);

        // With the 0.4 s above this makes 1.6 s again, so the character can be hurt by both hooks
        // at once, and a single loss must result.
        arena.Host.RunFor(1.2f);
        Strike(arena, hook, second);
        Assert.Equal(1, arena.Level.Losses);
        Assert.True(control.caught);
        // Holds whether the hub can no longer be found or is found but destroyed.
        Assert.False(arena.World.Find("HookHub")?.IsAlive() ?? false);
        arena.Host.RunFrames(1);
        Assert.All(arena.Cone.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Contains(("player_falls", true), arena.Sounds);
        arena.Host.RunFrames(3);
        Assert.Equal(PlayerAnimations.LoseGame, control.chAnimator!.CurrentState.Name);

        // A fallen character walks no more.
        var x = arena.Root.Transform.Position.X;
        arena.Host.Keys.Hold(Engine.Input.Key.D);
        arena.Host.RunFor(0.3f);
        Assert.Equal(x, arena.Root.Transform.Position.X);
    }

    [Fact]
    public void On_a_summer_boss_level_shots_do_not_hurt_but_standing_in_the_swarm_costs_1665_every_005_seconds()
    {
        using var arena = new PlayerArena(levelNumber: 7);
        var control = arena.Control;
        var hook = EnemyHook(arena);
        var swarm = arena.World.CreateObject(PlayerNames.SwarmArea);
        // Far enough from the character, with a radius of 2, that the hook is tested without the
        // swarm.
        swarm.Transform.Position = new Vector3(0f, 3f, 12f);
        var area = swarm.AddComponent<SphereCollider>();
        area.Radius = 2f;
        area.IsTrigger = true;

        Strike(arena, hook);
        Assert.Equal(100f, control.HpValue);

        swarm.Transform.Position = arena.Root.Transform.Position + new Vector3(0f, 1f, 0f);
        arena.Host.RunFor(1f);
        // Whole stings only, never more often than one per 0.05 s (the wait ends on a frame, so a little less).
        var stings = (100f - control.HpValue) / PlayerControl.SwarmDamage;
        Assert.Equal(MathF.Round(stings), stings, 2);
        // One second holds 20 waits of 0.05 s, and a sting at the start makes 21. The low bound
        // allows for waits stretched to whole frames.
        Assert.InRange(stings, 12f, 21f);
        // Stings give no immunity, otherwise they could not follow each other so closely.
        Assert.False(control.IsImmortal);
    }
}
