using System.Numerics;

namespace Hookfall.Engine.Hosting;

/// <summary>How this run was started; the executable fills it from the command line, the host from its options.</summary>
public sealed class RunOptions
{
    public bool Headless { get; set; }

    public int? Seed { get; set; }

    /// <summary>The user data folder (preferences, analytics).</summary>
    public string DataDirectory { get; set; } = "";

    /// <summary>Wipe saved data before starting.</summary>
    public bool Reset { get; set; }

    /// <summary>Start at this level instead of the saved one.</summary>
    public int? StartLevel { get; set; }

    /// <summary>Debug components (cheats, overlays) on.</summary>
    public bool Debug { get; set; }

    /// <summary>Levels for the bot to play; 0 for none.</summary>
    public int Autoplay { get; set; }

    /// <summary>Show the bot's play in the window instead of running it headless.</summary>
    public bool Watch { get; set; }

    public string? ScreenshotFile { get; set; }

    public float ScreenshotAfterSeconds { get; set; } = 3f;

    public Vector2 WindowSize { get; set; } = new(540, 960);

    /// <summary>Write a replay of this run here.</summary>
    public string? RecordFile { get; set; }

    /// <summary>Play this replay back instead of taking input.</summary>
    public string? ReplayFile { get; set; }

    /// <summary>Write the game's icon as a PNG here and exit (for packages).</summary>
    public string? IconFile { get; set; }

    /// <summary>The command-line words the run was started with, as given.</summary>
    public IReadOnlyList<string> Arguments { get; set; } = [];
}
