/*
 * Holds the authored legal and store links together with the game's Config, as one asset that
 * readers share through Instance, which goes by way of SettingsCache to the loader registered
 * under ResourcePath.
 */
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>The links of the game and its build configuration (resource path "GlobalSettings").</summary>
public sealed class GlobalSettings : MySettingsAsset
{
    public const string ResourcePath = "GlobalSettings";

    [Serialized] private string termsOfUse = "";
    [Serialized] private string privacyPolicy = "";
    [Serialized] private string androidStore = "";
    [Serialized] private string appleStore = "";
    [Serialized] private string windowsStore = "";
    [Serialized] private Config config = new();

    /// <summary>
    /// None when no world is current or the load found nothing, and that miss is kept for the
    /// world, so callers must handle null.
    /// </summary>
    public static GlobalSettings? Instance => SettingsCache<GlobalSettings>.Get(ResourcePath, "Global Settings is not loaded");

    public Config Config => config;

    public string TermsOfUseLink => termsOfUse;

    public string PrivacyPolicyLink => privacyPolicy;

    public string GetStoreURL() => androidStore;

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Link(termsOfUse, nameof(termsOfUse));
        errors.Link(privacyPolicy, nameof(privacyPolicy));
        errors.Link(androidStore, nameof(androidStore));
        errors.Link(appleStore, nameof(appleStore), required: false);
        errors.Link(windowsStore, nameof(windowsStore), required: false);
        // Faults in the nested record are reported under the "config" path, so they lead back to
        // the authored field.
        config.Validate(errors.At(nameof(config)));
    }
}
