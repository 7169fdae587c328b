using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The window backend: owns the window, the renderer, the painter and the input source, and runs a world.
/// A frame: poll input and step the world (inside <see cref="World.Step"/>), then draw the 3D view, then every
/// <see cref="OverlayPainters"/> layer of the world, then swap (raylib reads the next events while swapping).
/// </summary>
public sealed class RaylibApp : IDisposable
{
    /// <summary>Longest step one frame may take, so a stall does not fire a burst of physics.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly RaylibWindow _window;
    private readonly Logger _log;

    private RaylibApp(RaylibWindow window, RaylibAppOptions options, Logger log, PreparedFont font)
    {
        _window = window;
        _log = log;
        Options = options;
        Font = FontAtlas.Load(log, font);
        Renderer = new RaylibRenderer(log);
        Painter = new RaylibPainter2D(Font, Renderer.Targets);
        Painter.WarmUp();
    }

    public RaylibAppOptions Options { get; }

    public RaylibRenderer Renderer { get; }

    public RaylibPainter2D Painter { get; }

    public FontAtlas Font { get; }

    public RaylibInputSource Input { get; } = new();

    /// <summary>Where the window is now, to keep for the next run.</summary>
    public WindowPlacement Placement => _window.Placement();

    /// <summary>Opens the window and loads shaders and font; none when no window can be had.</summary>
    public static RaylibApp? TryOpen(RaylibAppOptions options, Logger log)
    {
        var window = RaylibWindow.Open(options.Width, options.Height, options.Msaa, options.Remembered);
        return window is null ? null : new RaylibApp(window, options, log, FontAtlas.Prepare());
    }

    /// <summary>
    /// Finishes opening a window that <see cref="RaylibWindow.OpenHidden"/> began: gives it the options' size and
    /// place, shows it, and loads shaders and the <paramref name="font"/> prepared meanwhile.
    /// </summary>
    public static RaylibApp Show(RaylibWindow window, RaylibAppOptions options, Logger log, PreparedFont font)
    {
        window.Show(options.Width, options.Height, options.Remembered);
        return new RaylibApp(window, options, log, font);
    }

    /// <summary>Makes the window the world's input and the font its text measurer.</summary>
    public void Attach(World world)
    {
        world.InputSource = Input;
        world.Services.Set<ITextMeasurer>(Painter);
    }

    /// <summary>
    /// Runs the world until it or the window asks to quit. With a screenshot file, every frame is a fixed
    /// 1/60 s (so the picture is the same run to run) and the run ends after writing it.
    /// </summary>
    public int Run(World world, Func<bool>? quitRequested = null)
    {
        var screenshot = Options.ScreenshotFile;
        // A screenshot run does not wait for the clock: its frames are fixed steps anyway.
        Rl.SetTargetFPS(screenshot is null ? Options.TargetFps : 0);
        while (true)
        {
            var dt = Options.FrameSeconds?.Invoke() ?? (screenshot is null ? MathF.Min(Rl.GetFrameTime(), MaxFrameSeconds) : 1f / 60f);
            Options.BeforeStep?.Invoke(dt);
            world.Step(dt);
            if (world.Input.QuitRequested || quitRequested?.Invoke() == true)
            {
                return 0;
            }

            if (Rl.IsKeyPressed(KeyboardKey.F11))
            {
                _window.ToggleFullscreen();
            }

            var shoot = screenshot is not null && world.Time.UnscaledTime >= Options.ScreenshotAfterSeconds - 1e-4f;
            var saved = RenderFrame(world, shoot ? screenshot : null);
            Options.AfterFrame?.Invoke();
            if (shoot)
            {
                return saved ? 0 : 1;
            }
        }
    }

    /// <summary>Draws one frame of the world and swaps; with a path, writes that frame as a PNG first.</summary>
    public bool RenderFrame(World world, string? screenshotPath = null)
    {
        var width = RaylibWindow.Width;
        var height = RaylibWindow.Height;
        var probe = world.Probe;
        probe?.Enter(Renderer, "targets");
        Renderer.RenderTargets(world);
        probe?.Leave();
        Rl.BeginDrawing();
        probe?.Enter(Renderer, "view");
        Renderer.Render(world, width, height);
        probe?.Leave();
        probe?.Enter(Painter, "overlays");
        Painter.Begin(width, height);
        OverlayPainters.Of(world).PaintAll(Painter, probe);
        Painter.End();
        probe?.Leave();
        var saved = screenshotPath is null || SaveScreenshot(screenshotPath);
        Rl.EndDrawing();
        return saved;
    }

    /// <summary>
    /// Draws the interface of <paramref name="art"/> (a world holding only a canvas) as a square picture and makes it
    /// the window's icon; with <paramref name="path"/> the picture is also written there as a PNG.
    /// </summary>
    public bool UseAsIcon(World art, int size, string? path = null)
    {
        var image = Picture(art, size);
        try
        {
            Rl.SetWindowIcon(image);
            return path is null || Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Makes a square RGBA picture of <paramref name="size"/> read from the PNG at <paramref name="path"/> the window's
    /// icon; false (and nothing changed) when there is none or it is not such a picture.
    /// </summary>
    public static bool UseIconPicture(string path, int size)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        var image = Rl.LoadImage(path);
        try
        {
            if (!Rl.IsImageValid(image) || image.Width != size || image.Height != size || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return false;
            }

            Rl.SetWindowIcon(image);
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Font.Dispose();
        _window.Dispose();
    }

    private Image Picture(World art, int size)
    {
        // The art's canvas lays itself out for a square screen of that size.
        art.InputSource = new Engine.Hosting.ScriptedInput(new System.Numerics.Vector2(size));
        art.Step(0f);
        var target = Rl.LoadRenderTexture(size, size);
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Painter.Begin(size, size);
        OverlayPainters.Of(art).PaintAll(Painter);
        Painter.End();
        Rl.EndTextureMode();
        var image = Rl.LoadImageFromTexture(target.Texture);
        Rl.UnloadRenderTexture(target);

        // Render textures read back upside down.
        Rl.ImageFlipVertical(ref image);
        return image;
    }

    private bool SaveScreenshot(string path)
    {
        // Reading the screen after flushing the batch gives an upright image of exactly this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (Rl.ExportImage(image, path))
            {
                _log.Info($"Screenshot written to {path}");
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Screenshot {path} could not be written: {e.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }

        _log.Error($"Screenshot {path} could not be written.");
        return false;
    }
}
