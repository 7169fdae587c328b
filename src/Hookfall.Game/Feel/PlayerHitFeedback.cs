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

        Tween.To(() => slider.Value, v => slider.Value = v, value, seconds)
            .SetTarget(slider)
            .SetEase(Ease.OutCubic)
            .SetUpdate(unscaled: true)
            .SetLink(slider.SceneObject);
    }

    /// <summary>The world nearly stops for a moment as the hook takes an enemy.</summary>
    public static void Catch(World world) => GamePause.Of(world).HitStop(FeelSettings.Instance.catchHitStopSeconds);
}
