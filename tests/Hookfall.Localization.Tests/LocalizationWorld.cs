using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Game.Localization;

namespace Hookfall.Localization.Tests;

/// <summary>A bare world (current on this thread) holding a string table and the locale settings, with its log captured.</summary>
internal static class LocalizationWorld
{
    public static LocalizationSettings Settings(string defaultLocale, params (string Language, string Locale)[] map) => new()
    {
        defaultLocale = defaultLocale,
        localeMap = map.Select(m => new LocalizationSettings.Item { language = m.Language, localeKey = m.Locale }).ToList(),
    };

    public static World Create(string? table, LocalizationSettings? settings = null)
    {
        var world = new World(logger: new Logger { Capture = true });
        if (table is not null)
        {
            world.Resources.Register(Strings.AssetPath, new TextAsset(Strings.AssetPath, table));
        }

        world.Resources.Register(LocalizationSettings.AssetPath, settings ?? Settings("en"));
        return world;
    }

    /// <summary>Rows written with '|' between cells, so fixtures stay readable.</summary>
    public static string Table(params string[] rows) => string.Join("\n", rows).Replace('|', '\t');

    public static string[] Warnings(World world) =>
        world.Log.Captured.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
}
