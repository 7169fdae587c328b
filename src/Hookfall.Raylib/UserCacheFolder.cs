namespace Hookfall.Raylib;

/// <summary>
/// Where the game keeps what it can rebuild but would rather not at every start (the font atlas, the window icon):
/// $XDG_CACHE_HOME/hookfall, else ~/.cache/hookfall.
/// </summary>
public static class UserCacheFolder
{
    /// <summary>The cache folder of this user; none when no home can be found.</summary>
    public static string? Path()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home))
            {
                return null;
            }

            root = System.IO.Path.Combine(home, ".cache");
        }

        return System.IO.Path.Combine(root, "hookfall");
    }
}
