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

    public const int MinSide = 200;

    private bool _open;

    private RaylibWindow()
    {
    }

    public static int Width => Rl.GetScreenWidth();

    public static int Height => Rl.GetScreenHeight();

    /// <summary>The window's close button or Escape asked the window to close.</summary>
    public static bool CloseRequested => Rl.WindowShouldClose();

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

    /// <summary>
    /// Opens the window; none when the platform refused (no GL, display gone). A <paramref name="remembered"/>
    /// placement is taken back only when it still lies wholly on a connected screen.
    /// </summary>
    public static RaylibWindow? Open(int width, int height, bool msaa, WindowPlacement? remembered = null, string title = Title)
    {
        var window = OpenHidden(msaa, title);
        window?.Show(width, height, remembered);
        return window;
    }

    /// <summary>
    /// Opens the window and its graphics context, still hidden and small: the slow half of opening, which needs
    /// neither the size nor the place yet (a start does its other work meanwhile). None when the platform refused.
    /// </summary>
    public static RaylibWindow? OpenHidden(bool msaa, string title = Title)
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

        // Opened hidden and small, so a size larger than the screen (which the X server may refuse outright) is
        // never asked for: the window takes its size once the monitor's is known, then shows.
        Rl.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Rl.InitWindow(MinSide, MinSide, title);
        if (!Rl.IsWindowReady())
        {
            return null;
        }

        return new RaylibWindow { _open = true };
    }

    /// <summary>
    /// Gives the hidden window its size and place and shows it: the <paramref name="remembered"/> placement when it
    /// still lies wholly on a connected screen, else the asked size (shrunk to the screen) in the screen's middle.
    /// </summary>
    public void Show(int width, int height, WindowPlacement? remembered = null)
    {
        if (remembered is { } placement && placement.FitsOn(Screens(), MinSide))
        {
            Rl.SetWindowSize(placement.Width, placement.Height);
            Rl.SetWindowPosition(placement.X, placement.Y);
        }
        else
        {
            var monitor = Rl.GetCurrentMonitor();
            var (w, h) = FitToScreen(width, height, Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
            Rl.SetWindowSize(w, h);
            Rl.SetWindowPosition(Math.Max(0, (Rl.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Rl.GetMonitorHeight(monitor) - h) / 2));
            remembered = null;
        }

        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MinSide, MinSide);
        if (remembered is { Fullscreen: true })
        {
            ToggleFullscreen();
        }
    }

    /// <summary>The connected screens' areas on the desktop.</summary>
    public static List<ScreenArea> Screens()
    {
        var screens = new List<ScreenArea>();
        for (var i = 0; i < Rl.GetMonitorCount(); i++)
        {
            var at = Rl.GetMonitorPosition(i);
            screens.Add(new ScreenArea((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
        }

        return screens;
    }

    /// <summary>Where the window is now; a window filling the screen is kept as such.</summary>
    public WindowPlacement Placement()
    {
        var at = Rl.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight(), Rl.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    /// <summary>The asked size, each side shrunk to the screen's when larger; a screen of unknown size changes nothing.</summary>
    public static (int Width, int Height) FitToScreen(int width, int height, int screenWidth, int screenHeight) =>
        (screenWidth > 0 ? Math.Min(width, screenWidth) : width, screenHeight > 0 ? Math.Min(height, screenHeight) : height);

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
