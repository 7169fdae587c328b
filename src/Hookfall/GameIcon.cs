using System.Reflection;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Game.Startup;
using Hookfall.Raylib;

namespace Hookfall;

/// <summary>
/// The window's icon, drawn from the game's own art (and written as a PNG for packages). Drawing it costs tens of
/// milliseconds, so the window's copy is kept in the user's cache folder under the build that drew it: a later start
/// of the same build only reads the picture back.
/// </summary>
public static class GameIcon
{
    /// <summary>Draws the icon and makes it the window's; with <paramref name="path"/> also writes it there.</summary>
    public static bool Apply(RaylibApp app, string? path = null)
    {
        var art = new World(new SystemClock(), 1, new Logger());
        GameIconArt.Build(art);
        return app.UseAsIcon(art, GameIconArt.Size, path);
    }

    /// <summary>The picture a package ships beside the executable, drawn by the same build when it was packaged.</summary>
    public const string PackagedFile = "hookfall.png";

    /// <summary>
    /// The window's icon read back from a picture this build drew before: the one its package ships, else the one
    /// kept in the user's cache.
    /// </summary>
    public static bool FromCache() =>
        RaylibApp.UseIconPicture(Path.Combine(AppContext.BaseDirectory, PackagedFile), GameIconArt.Size)
        || (UserCacheFolder.Path() is { } folder && RaylibApp.UseIconPicture(IconCache.FileFor(folder, BuildId()), GameIconArt.Size));

    /// <summary>Draws the window's icon and keeps it in the cache for the next start of this build.</summary>
    public static void DrawAndKeep(RaylibApp app)
    {
        if (UserCacheFolder.Path() is { } folder)
        {
            IconCache.Keep(folder, BuildId(), file => Apply(app, file));
        }
        else
        {
            Apply(app);
        }
    }

    /// <summary>Names the code that draws the icon: the game's art, the engine's interface and the window's painter.</summary>
    private static string BuildId()
    {
        static string Short(Assembly a) => a.ManifestModule.ModuleVersionId.ToString("N")[..8];
        return Short(typeof(GameIconArt).Assembly) + Short(typeof(World).Assembly) + Short(typeof(RaylibApp).Assembly);
    }
}
