/*
 * Plays the tutorial catch from start to end: a target paces on a navigation area, the player
 * throws, and the TutorialMove trigger reacts to the hook head. The target is built by hand from a
 * body with an agent, a hub child and a trigger child.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Navigation;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class TutorialMoveTests
{
    [Fact]
    public void The_tutorial_target_paces_until_the_hand_hook_catches_it_and_the_level_is_won()
    {
        // Runs before the character is spawned, so the hook choice is already in place when it
        // appears.
        using var arena = new PlayerArena(beforeSpawn: _ =>
        {
            Game.Items!.ChangeItemCount("hook3", 1);
            Game.Items!.ChangeItemCount("thisHook", 3);
        });
        NavigationAreas.Register(new Vector3(0f, 0f, 6f), new Vector2(20f, 4f));
        var body = arena.World.CreateObject("TutorialTarget");
        body.Transform.Position = new Vector3(-4f, 0f, 6f);
        var agent = body.AddComponent<NavMeshAgent>();
        agent.Speed = 1.5f;
        var hub = body.CreateChild("Hub");
        var trigger = arena.Solid("Catch", Vector3.Zero, new Vector3(1.2f, 3f, 1.2f), trigger: true).SceneObject;
        // Without keeping its world position, the trigger's zero offset becomes local and it sits
        // on the body, moving with it.
        trigger.Transform.SetParent(body.Transform, worldPositionStays: false);
        trigger.AddComponent(new TutorialMove { _motherObject = body, _agent = agent, _hubSucker = hub });

        arena.Host.RunFor(2.5f);
        // 2.5 s at speed 1.5 is 3.75 units, from -4 to about -0.25; a slower start is allowed for.
        Assert.InRange(body.Transform.Position.X, -1f, -0.1f);
        Assert.True(agent.Enabled);

        arena.ThrowAt(new Vector3(body.Transform.Position.X, 0f, 99.5f));
        arena.Host.RunUntil(() => arena.Level.Wins == 1, 2f, "the catch");

        Assert.False(agent.Enabled);
        Assert.False(hub.IsAlive());
        Assert.Equal(HookName.Hand, arena.Shooting.thisHookName);
        Assert.True(arena.Shooting.handAnimator!.GetBool(GameNames.CloseHand));
    }
}
