using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The one native window: portrait and resizable, Escape left to the game, start-up chatter silenced. Opening
/// a window with no X display kills the process inside raylib, so ask <see cref="CanOpen"/> first.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Hookfall";

    private bool _open;

    private RaylibWindow()
    {
    }

    public static int Width => Rl.GetScreenWidth();

    public static int Height => Rl.GetScreenHeight();

    /// <summary>False, with the reason, when there is no display to open a window on.</summary>
    public static bool CanOpen(out string reason)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                reason = "no X display (DISPLAY is not set)";
                return false;
            }
        }

        reason = "";
        return true;
    }

    /// <summary>Opens the window; none when the platform refused (no GL, display gone).</summary>
    public static RaylibWindow? Open(int width, int height, bool msaa, string title = Title)
    {
        if (!CanOpen(out _))
        {
            return null;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            return null;
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(200, 200);
        return new RaylibWindow { _open = true };
    }

    /// <summary>F11: a borderless window over the whole monitor and back.</summary>
    public void ToggleFullscreen() => Rl.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Rl.CloseWindow();
        }
    }
}
