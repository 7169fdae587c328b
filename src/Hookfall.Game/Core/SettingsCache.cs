using Hookfall.Engine.Content;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>
/// The one cached instance of a settings asset, shared by every reader. It is loaded from the running world's
/// resources on first read, and again once it is gone: after a reset, or when another world is running. A load
/// that found nothing is not retried for the same world, so a broken file is reported once, not on every read.
/// </summary>
public static class SettingsCache<T> where T : class
{
    private static T? _instance;
    private static ResourceRegistry? _owner;

    /// <summary>The asset at <paramref name="path"/>; a load that finds none logs <paramref name="missingMessage"/>.</summary>
    public static T? Get(string path, string missingMessage)
    {
        var resources = World.CurrentOrNull?.Resources;
        if (resources is not null && ReferenceEquals(_owner, resources))
        {
            return _instance;
        }

        _owner = resources;
        _instance = resources?.Load<T>(path);
        Check.IsNotNull(_instance, missingMessage);
        return _instance;
    }

    public static void Reset()
    {
        _instance = null;
        _owner = null;
    }
}
