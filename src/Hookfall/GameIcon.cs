using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Game.Startup;
using Hookfall.Raylib;

namespace Hookfall;

/// <summary>The window's icon, drawn from the game's own art when the window opens (and written as a PNG for packages).</summary>
public static class GameIcon
{
    public static bool Apply(RaylibApp app, string? path = null)
    {
        var art = new World(new SystemClock(), 1, new Logger());
        GameIconArt.Build(art);
        return app.UseAsIcon(art, GameIconArt.Size, path);
    }
}
