using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>
/// The one instance of a settings asset in a world, shared by every reader: loaded from the world's resources on
/// first read and kept with the world. A load that found nothing is not retried for the same world, so a broken
/// file is reported once, not on every read.
/// </summary>
public static class SettingsCache<T> where T : class
{
    /// <summary>The asset at <paramref name="path"/>; a load that finds none logs <paramref name="missingMessage"/>.</summary>
    public static T? Get(string path, string missingMessage)
    {
        var world = World.CurrentOrNull;
        if (world is null)
        {
            return null;
        }

        // Some read it every frame: a loaded asset is handed over without making the loader (its closure).
        return WorldSingleton<T>.Get(world) ?? Load(world, path, missingMessage);
    }

    private static T? Load(World world, string path, string missingMessage) =>
        WorldSingleton<T>.GetOrLoad(world, w =>
        {
            var asset = w.Resources.Load<T>(path);
            Check.IsNotNull(asset, missingMessage);
            return asset;
        });
}
