using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>The player's tuning (resource path "PlayerSettings"): walking, health, immunity and the hook's flight.</summary>
public sealed class PlayerSettings : MySettingsAsset
{
    public const string ResourcePath = "PlayerSettings";

    /// <summary>Units per second at full joystick; also the most the facing turns in one frame, in radians.</summary>
    public float moveSpeed = 4f;

    /// <summary>The walking speed at which the run clip plays at its own rate.</summary>
    public float deltaAnimTiming = 4f;

    /// <summary>Degrees per second of the turn toward a throw.</summary>
    public float rotateSpeed = 720f;

    public float health = 100f;

    public float immortalSeconds = 1.5f;

    /// <summary>Seconds per half blink while immune.</summary>
    public float blinkSeconds = 0.1f;

    public AuthoredColor immortalColor = new(1f, 0.35f, 0.35f);

    /// <summary>The hook head's flight speed in units per second.</summary>
    public float hookMoveSpeed = 16f;

    /// <summary>The hook head's flight time in seconds.</summary>
    public float attackRange = 0.75f;

    public float controllerRadius = 0.35f;

    public float controllerHeight = 1.6f;

    protected internal override void Validate(SettingsErrors errors)
    {
        Positive(errors, moveSpeed, nameof(moveSpeed));
        Positive(errors, deltaAnimTiming, nameof(deltaAnimTiming));
        Positive(errors, rotateSpeed, nameof(rotateSpeed));
        Positive(errors, health, nameof(health));
        Positive(errors, blinkSeconds, nameof(blinkSeconds));
        Positive(errors, hookMoveSpeed, nameof(hookMoveSpeed));
        Positive(errors, attackRange, nameof(attackRange));
        Positive(errors, controllerRadius, nameof(controllerRadius));
        errors.Require(immortalSeconds >= 0f, nameof(immortalSeconds), $"must be 0 or more (found {immortalSeconds})");
        errors.Require(controllerHeight >= 2f * controllerRadius, nameof(controllerHeight), $"must be at least twice the radius (found {controllerHeight})");
        immortalColor.Validate(errors, nameof(immortalColor));
    }

    private static void Positive(SettingsErrors errors, float value, string field) =>
        errors.Require(value > 0f, field, $"must be above 0 (found {value})");
}
