using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Localization;

/// <summary>Registers the string table and the localization settings of the shipped content folder as resources.</summary>
public static class LocalizationResources
{
    public static readonly string TableFile = Path.Combine("Strings", "strings.tsv");

    /// <summary>Where LocalizationSettings.json lives, under the content folder.</summary>
    public const string SettingsFolder = "Settings";

    /// <summary>The content folder next to the game's assemblies.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "Content");

    public static void Register(World world) => Register(world, DefaultContentDirectory);

    /// <summary>Files are read on first load; a missing file leaves its resource missing, which the users report.</summary>
    public static void Register(World world, string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(world);
        var tablePath = Path.Combine(contentDirectory, TableFile);
        world.Resources.Register(Strings.AssetPath, () =>
        {
            if (!File.Exists(tablePath))
            {
                return null;
            }

            var text = ContentText.Read(tablePath, out var fault);
            if (text is null)
            {
                world.Log.Error($"String table {TableFile} {fault}.");
            }

            return text is null ? null : new TextAsset(Strings.AssetPath, text);
        });

        // The settings go through the shared loader, which names the file and field of any bad value.
        var loader = new SettingsLoader(Path.Combine(contentDirectory, SettingsFolder), world.Log);
        world.Resources.Register(LocalizationSettings.AssetPath, () => loader.Load<LocalizationSettings>(LocalizationSettings.AssetPath));
    }
}
