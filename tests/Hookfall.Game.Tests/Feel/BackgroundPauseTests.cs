/*
 * Checks that losing focus during a level halts hooks, enemies and damage and lowers the sound,
 * and that regaining it undoes both. Host time keeps running throughout, so unchanged positions
 * come from the pause and not from a stopped loop.
 */
using System.Numerics;
using Hookfall.Engine.Audio;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Feel;

public sealed class BackgroundPauseTests
{
    [Fact]
    public void A_focus_loss_mid_level_freezes_enemies_and_hooks_until_focus_returns()
    {
        using var flow = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (8, true));
        flow.Play();
        var world = flow.World;
        var player = world.FindObjectOfType<PlayerControl>()!;
        var hooks = world.FindObjectsOfType<MobShooting>().ToArray();
        var enemies = world.FindObjectsOfType<MoveEnemy>().ToArray();
        Assert.NotEmpty(hooks);
        // Waits for an attack in progress, so the freeze is tested on a moving hook.
        flow.Host.RunUntil(() => hooks.Any(h => h.inAttack && !h.endAttack), 30f, "an enemy hook in flight");
        flow.Host.RunFrames(2);

        // Reads the cone where a hook has one, otherwise the hook's own object. The arrays are
        // fixed beforehand, so two calls give positions in the same order.
        Vector3[] Positions() => hooks.Select(h => (h.cone ?? h.SceneObject).Transform.Position)
            .Concat(enemies.Select(e => e.Transform.Position)).ToArray();

        var health = player.HpValue;
        flow.Host.SetFocus(false);
        // One frame lets the focus loss take effect before the snapshot.
        flow.Host.RunFrames(1);
        var frozen = Positions();
        flow.Host.RunFor(20f);

        Assert.Equal(frozen, Positions());
        Assert.Equal(health, player.HpValue);
        Assert.True(world.GetSystem<AudioMixer>()!.MasterVolume < 0.5f);

        flow.Host.SetFocus(true);
        flow.Host.RunFor(0.5f);
        Assert.NotEqual(frozen, Positions());
        Assert.Equal(1f, world.GetSystem<AudioMixer>()!.MasterVolume);
    }
}
