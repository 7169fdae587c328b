using System.Runtime.CompilerServices;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Feel;

/// <summary>
/// What a hit on the player does besides the damage: the health bar slides down, the screen edges flash red and,
/// with the vibration ("haptics") switch on, the camera gives a small shake. A catch gets a short hit-stop.
/// </summary>
public static class PlayerHitFeedback
{
    // Each bar's value as a slide reads and writes it, made once per bar.
    private static readonly ConditionalWeakTable<Slider, BarAccess> Bars = new();

    /// <summary>The hit's flash and shake; the bar is slid by <see cref="SlideBar"/>.</summary>
    public static void Hit(World world)
    {
        var feel = FeelSettings.Instance;
        world.FindObjectOfType<HitFlash>()?.Flash();
        if (Game.Settings?.VibrationEnabled == true)
        {
            GameCore.Instance?.Vibration?.Vibrate(feel.hitShakeMilliseconds);
        }
    }

    /// <summary>Moves the bar to <paramref name="value"/> over the slide time on real time; a new slide replaces one under way.</summary>
    public static void SlideBar(Slider slider, float value)
    {
        Tween.Kill(slider);
        var seconds = FeelSettings.Instance.healthBarSlideSeconds;
        if (seconds <= 0f || value >= slider.Value)
        {
            slider.Value = value;
            return;
        }

        var bar = Bars.GetValue(slider, static s => new BarAccess(s));
        Tween.To(bar.Get, bar.Set, value, seconds)
            .SetTarget(slider)
            .SetEase(Ease.OutCubic)
            .SetUpdate(unscaled: true)
            .SetLink(slider.SceneObject);
    }

    /// <summary>The world nearly stops for a moment as the hook takes an enemy.</summary>
    public static void Catch(World world) => GamePause.Of(world).HitStop(FeelSettings.Instance.catchHitStopSeconds);

    private sealed class BarAccess(Slider slider)
    {
        public Func<float> Get { get; } = () => slider.Value;

        public Action<float> Set { get; } = v => slider.Value = v;
    }
}
