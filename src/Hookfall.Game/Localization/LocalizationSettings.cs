using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Localization;

/// <summary>Authored choice of locales: the default one and which locale each system language gets.</summary>
public sealed class LocalizationSettings : MySettingsAsset
{
    public const string AssetPath = "LocalizationSettings";

    /// <summary>The locale used when none is chosen or the system language is not in the map.</summary>
    public string defaultLocale = "";

    public List<Item> localeMap = new();

    /// <summary>The world's settings asset, or none (with an error logged) when it cannot be loaded.</summary>
    public static LocalizationSettings? Instance => For(World.Current);

    public static LocalizationSettings? For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var settings = world.Resources.Load<LocalizationSettings>(AssetPath);
        if (settings is null)
        {
            world.Log.Error("LocalizationSettings is not loaded");
        }

        return settings;
    }

    /// <summary>The locale key of the first map item for that language; none when the map has no such item.</summary>
    public string? GetLocale(SystemLanguage language) =>
        localeMap.FirstOrDefault(item => string.Equals(item.language, language.Name, StringComparison.Ordinal))?.localeKey;

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Require(defaultLocale.Length > 0, nameof(defaultLocale), "must name a locale");
        for (var i = 0; i < localeMap.Count; i++)
        {
            var at = errors.At($"{nameof(localeMap)}[{i}]");
            at.Require(localeMap[i].language.Length > 0, nameof(Item.language), "must name a system language");
            at.Require(localeMap[i].localeKey.Length > 0, nameof(Item.localeKey), "must name a locale");
        }
    }

    public sealed class Item
    {
        /// <summary>The platform's system-language value.</summary>
        public string language = "";

        public string localeKey = "";
    }
}
