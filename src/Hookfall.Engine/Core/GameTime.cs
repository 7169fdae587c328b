namespace Hookfall.Engine.Core;

/// <summary>Frame time of a world: scaled and unscaled deltas, totals, time scale and frame count.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Most physics steps one frame may run, so a long stall does not spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (inside FixedUpdate: the fixed step).</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time { get; internal set; }

    public float UnscaledTime { get; internal set; }

    public float FixedDeltaTime => FixedStep;

    public float FixedTime { get; internal set; }

    public int FrameCount { get; internal set; }

    /// <summary>
    /// False stops scaled time while the application has no focus (a window in the background or minimised), as a
    /// phone app stops when it leaves the screen; unscaled time, the interface and sound go on. True by default.
    /// </summary>
    public bool RunInBackground { get; set; } = true;

    /// <summary>True in a frame whose scaled time is stopped because the application has no focus.</summary>
    public bool PausedInBackground { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal float FixedAccumulator { get; set; }
}
