using Hookfall.Game.Core;

namespace Hookfall.Game.Shop;

/// <summary>The shop's authored look (resource path "ShopSettings"): the preview, the cards and the progress bar's range.</summary>
public sealed class ShopSettings : MySettingsAsset
{
    public const string ResourcePath = "ShopSettings";

    public static ShopSettings? Instance => SettingsCache<ShopSettings>.Get(ResourcePath, "Shop Settings is not loaded");

    /// <summary>How fast the preview turns, degrees per second.</summary>
    public float turnDegreesPerSecond = 30f;

    /// <summary>The preview's yaw when a model is first shown: 180 faces the camera.</summary>
    public float startYaw = 205f;

    /// <summary>Vertical field of view of the preview camera, degrees.</summary>
    public float fieldOfView = 30f;

    /// <summary>The camera on the skins panel: distance in front of the character, height, and the height it looks at.</summary>
    public float skinsCameraDistance = 6.6f;

    public float skinsCameraHeight = 1.7f;

    public float skinsLookHeight = 1.15f;

    /// <summary>The camera on the hooks panel comes closer to the hand and its hook.</summary>
    public float hooksCameraDistance = 4.8f;

    public float hooksCameraHeight = 1.5f;

    public float hooksLookHeight = 1.0f;

    /// <summary>Seconds the camera takes between the two panels.</summary>
    public float cameraMoveSeconds = 0.45f;

    /// <summary>The full hook progress bar; the bar shows the "progress" item clamped to 0 … this.</summary>
    public float progressRange = 100f;

    /// <summary>A skin not bought is previewed in its own colours times this tint.</summary>
    public AuthoredColor notOwnedTint = new(0.3f, 0.34f, 0.48f);

    /// <summary>The one colour of a locked hook's silhouette, in the preview and on its slot.</summary>
    public AuthoredColor silhouetteColor = new(0.06f, 0.09f, 0.16f);

    /// <summary>Card size in interface units (1080 × 1920 reference); four cards sit in a row.</summary>
    public float cardWidth = 236f;

    public float cardHeight = 430f;

    /// <summary>Height of the big preview in interface units.</summary>
    public float previewHeight = 800f;

    protected internal override void Validate(SettingsErrors errors)
    {
        foreach (var (value, field) in new[]
        {
            (fieldOfView, nameof(fieldOfView)), (skinsCameraDistance, nameof(skinsCameraDistance)), (hooksCameraDistance, nameof(hooksCameraDistance)),
            (progressRange, nameof(progressRange)), (cardWidth, nameof(cardWidth)), (cardHeight, nameof(cardHeight)), (previewHeight, nameof(previewHeight)),
        })
        {
            errors.Require(value > 0f, field, $"must be above 0 (found {value})");
        }

        errors.Require(cameraMoveSeconds >= 0f, nameof(cameraMoveSeconds), $"must be 0 or more (found {cameraMoveSeconds})");
        notOwnedTint.Validate(errors, nameof(notOwnedTint));
        silhouetteColor.Validate(errors, nameof(silhouetteColor));
    }
}
