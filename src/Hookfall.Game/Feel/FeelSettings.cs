using Hookfall.Game.Core;

namespace Hookfall.Game.Feel;

/// <summary>
/// How the game answers the player on the desktop (resource path "FeelSettings"): the hit flash, shake and health
/// bar slide, the catch's hit-stop, the quiet background, the logo times and the gamepad's dead zones.
/// </summary>
public sealed class FeelSettings : MySettingsAsset
{
    public const string ResourcePath = "FeelSettings";

    /// <summary>Seconds the red edge flash of a hit takes to fade.</summary>
    public float hitFlashSeconds = 0.35f;

    /// <summary>Opacity of the flash at the very edge of the screen when it starts.</summary>
    public float hitFlashOpacity = 0.6f;

    /// <summary>How deep the flash reaches in from the edges, as a share of the window's smaller side.</summary>
    public float hitFlashDepth = 0.14f;

    /// <summary>Milliseconds of camera shake for a hit (only with the vibration switch on).</summary>
    public int hitShakeMilliseconds = 180;

    /// <summary>Seconds the health bar takes to slide down to the new value.</summary>
    public float healthBarSlideSeconds = 0.3f;

    /// <summary>Real seconds the world almost stops when the hook catches an enemy.</summary>
    public float catchHitStopSeconds = 0.07f;

    /// <summary>Time scale during the hit-stop.</summary>
    public float catchHitStopTimeScale = 0.05f;

    /// <summary>Sound volume while the window is in the background.</summary>
    public float backgroundVolume = 0.2f;

    /// <summary>Seconds the game's logo plays for.</summary>
    public float logoSeconds = 1.5f;

    /// <summary>Seconds between the game's logo and the studio mark.</summary>
    public float logoGapSeconds = 0.25f;

    /// <summary>Seconds the studio mark plays for.</summary>
    public float studioSeconds = 1.1f;

    /// <summary>Stick deflection below which a gamepad stick reads as centred.</summary>
    public float stickDeadZone = 0.2f;

    /// <summary>Trigger travel past which a trigger counts as pressed.</summary>
    public float triggerThreshold = 0.5f;

    /// <summary>How far the aim reaches from the hero at full right-stick deflection, as a share of the window height.</summary>
    public float aimStickReach = 0.45f;

    public static FeelSettings Instance => SettingsCache<FeelSettings>.Get(ResourcePath, "Feel Settings is not loaded") ?? new FeelSettings();

    protected internal override void Validate(SettingsErrors errors)
    {
        Range(errors, hitFlashSeconds, 0f, 2f, nameof(hitFlashSeconds));
        Range(errors, hitFlashOpacity, 0f, 1f, nameof(hitFlashOpacity));
        Range(errors, hitFlashDepth, 0f, 0.5f, nameof(hitFlashDepth));
        Range(errors, hitShakeMilliseconds, 0f, 1000f, nameof(hitShakeMilliseconds));
        Range(errors, healthBarSlideSeconds, 0f, 2f, nameof(healthBarSlideSeconds));
        Range(errors, catchHitStopSeconds, 0f, 0.5f, nameof(catchHitStopSeconds));
        Range(errors, catchHitStopTimeScale, 0f, 1f, nameof(catchHitStopTimeScale));
        Range(errors, backgroundVolume, 0f, 1f, nameof(backgroundVolume));
        Range(errors, logoSeconds, 0.2f, 3f, nameof(logoSeconds));
        Range(errors, logoGapSeconds, 0f, 1f, nameof(logoGapSeconds));
        Range(errors, studioSeconds, 0.2f, 3f, nameof(studioSeconds));
        Range(errors, stickDeadZone, 0f, 0.9f, nameof(stickDeadZone));
        Range(errors, triggerThreshold, 0.05f, 1f, nameof(triggerThreshold));
        Range(errors, aimStickReach, 0.05f, 1f, nameof(aimStickReach));
    }

    private static void Range(SettingsErrors errors, float value, float min, float max, string field) =>
        errors.Require(value >= min && value <= max, field, $"must be from {min} to {max} (found {value})");
}
