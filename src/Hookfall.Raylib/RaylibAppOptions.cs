namespace Hookfall.Raylib;

/// <summary>How the window backend starts.</summary>
public sealed class RaylibAppOptions
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>Where the window was last time; taken back when it still fits a connected screen.</summary>
    public WindowPlacement? Remembered { get; set; }

    /// <summary>4× multisampling; off by default because the software rasterizer pays dearly for it.</summary>
    public bool Msaa { get; set; } = MsaaAsked;

    /// <summary>Whether this run asked for multisampling (HOOKFALL_MSAA=1): a window opened before its options are known needs it.</summary>
    public static bool MsaaAsked => Environment.GetEnvironmentVariable("HOOKFALL_MSAA") == "1";

    /// <summary>Frame cap; 0 runs as fast as it can.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>Write a PNG after this much game time, then stop.</summary>
    public string? ScreenshotFile { get; set; }

    public float ScreenshotAfterSeconds { get; set; } = 3f;

    /// <summary>The seconds of each frame instead of the clock's (a replay gives the recorded ones).</summary>
    public Func<float>? FrameSeconds { get; set; }

    /// <summary>Runs with each frame's seconds just before the world steps (a frame-driven wall clock advances here).</summary>
    public Action<float>? BeforeStep { get; set; }

    /// <summary>Runs after each frame is on screen.</summary>
    public Action? AfterFrame { get; set; }
}
