using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Storage;

namespace Hookfall.Game.Localization;

/// <summary>Registers the string table and the localization settings of the shipped content folder as resources.</summary>
public static class LocalizationResources
{
    public static readonly string TableFile = Path.Combine("Strings", "strings.tsv");

    public static readonly string SettingsFile = Path.Combine("Settings", "LocalizationSettings.json");

    /// <summary>The content folder next to the game's assemblies.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "Content");

    public static void Register(World world) => Register(world, DefaultContentDirectory);

    /// <summary>Files are read on first load; a missing file leaves its resource missing, which the users report.</summary>
    public static void Register(World world, string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(world);
        var tablePath = Path.Combine(contentDirectory, TableFile);
        world.Resources.Register(Strings.AssetPath, () =>
            File.Exists(tablePath) ? new TextAsset(Strings.AssetPath, File.ReadAllText(tablePath)) : null);

        var settingsPath = Path.Combine(contentDirectory, SettingsFile);
        world.Resources.Register(LocalizationSettings.AssetPath, () => ReadSettings(world, settingsPath));
    }

    private static LocalizationSettings? ReadSettings(World world, string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        if (RecordSerializer.TryRead<LocalizationSettings>(File.ReadAllText(path), out var settings, out var error))
        {
            return settings;
        }

        world.Log.Error($"{SettingsFile}: {error}");
        return null;
    }
}
