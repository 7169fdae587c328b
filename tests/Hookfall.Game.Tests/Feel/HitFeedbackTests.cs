/*
 * Checks the feedback on a hit (health bar, edge flash, vibration) and the short slowdown of a hit
 * stop, including how that slowdown combines with a held pause. Durations and scales come from
 * FeelSettings, so tuning them does not break the tests.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Feel;
using Hookfall.Game.Tests.Player;

namespace Hookfall.Game.Tests.Feel;

public sealed class HitFeedbackTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_slides_the_bar_down_flashes_the_edges_and_shakes_only_with_the_vibration_switch_on(bool vibration)
    {
        using var arena = new PlayerArena();
        Hookfall.Game.Game.Settings!.VibrationEnabled = vibration;
        var canvas = arena.World.FindObjectOfType<Canvas>()!;
        var flash = HitFlash.Build(RectTransform.Of(canvas.SceneObject));
        var feel = FeelSettings.Instance;
        // Created at Z = 30 and only then moved onto the player, so the hit happens after the
        // flash has been built.
        var hook = arena.Solid("EnemyHook", new Vector3(0f, 1f, 30f), new Vector3(0.4f), trigger: true).SceneObject;

        hook.Transform.Position = arena.Root.Transform.Position + new Vector3(0f, 1f, 0f);
        arena.Host.RunFrames(2);

        // Health drops to 60 at once while the slider is still on its way down, hence the open
        // range below.
        Assert.Equal(60f, arena.Control.HpValue);
        Assert.InRange(arena.HealthSlider.Value, 61f, 99.9f);
        Assert.InRange(flash.Strength, 0.5f, 1f);
        Assert.Equal(vibration ? [feel.hitShakeMilliseconds] : Array.Empty<long>(), arena.Vibrator.Calls);

        arena.Host.RunFor(feel.hitFlashSeconds + 0.05f);
        Assert.Equal(60f, arena.HealthSlider.Value, 3);
        Assert.Equal(0f, flash.Strength);
    }

    [Fact]
    public void A_hit_stop_nearly_stops_the_world_for_its_real_time_and_never_lifts_a_held_pause()
    {
        using var game = new GameFixture().Boot();
        var world = game.World;
        var pause = GamePause.Of(world);
        var feel = FeelSettings.Instance;

        pause.HitStop(feel.catchHitStopSeconds);
        game.Host.RunFrames(1);
        Assert.Equal(feel.catchHitStopTimeScale, world.Time.TimeScale);
        // Runs slightly past the hit stop's length in host time; measured in the slowed world
        // time, it would not be over yet.
        game.Host.RunFor(feel.catchHitStopSeconds + 0.05f);
        Assert.Equal(1f, world.Time.TimeScale);

        var holder = new object();
        pause.Hold(holder);
        pause.HitStop(feel.catchHitStopSeconds);
        game.Host.RunFor(feel.catchHitStopSeconds + 0.05f);
        // The hit stop has run out here, yet the scale stays 0 because the holder has not released
        // the pause.
        Assert.Equal(0f, world.Time.TimeScale);
        pause.Release(holder);
        Assert.Equal(1f, world.Time.TimeScale);
    }
}
