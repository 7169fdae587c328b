using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Storage;

/// <summary>Where the game keeps its files: preferences, analytics.</summary>
public static class DataDirectory
{
    public const string FolderName = "hookfall";

    /// <summary>The <c>--data-dir</c> value when given, else the XDG data home, else <c>~/.local/share/hookfall</c>.</summary>
    public static string Resolve(string? overrideDir, EnvironmentLookup? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        environment ??= Environment.GetEnvironmentVariable;

        // The XDG base-directory rules say a relative value is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, FolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return string.IsNullOrEmpty(home)
            ? Path.Combine(AppContext.BaseDirectory, "data")
            : Path.Combine(home, ".local", "share", FolderName);
    }
}
