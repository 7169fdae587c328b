using Hookfall.Engine.Core;

namespace Hookfall.Game.Localization;

/// <summary>Authored choice of locales: the default one and which locale each system language gets.</summary>
public sealed class LocalizationSettings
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

    public sealed class Item
    {
        /// <summary>The platform's system-language value.</summary>
        public string language = "";

        public string localeKey = "";
    }
}
