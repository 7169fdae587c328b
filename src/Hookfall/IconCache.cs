namespace Hookfall;

/// <summary>
/// Keeps a picture the window needs at every start (its icon) in a cache folder under the build that drew it, so a
/// later start of the same build only reads it back. A picture that will not read back is drawn and written again;
/// pictures of other builds are removed when a new one is written.
/// </summary>
public static class IconCache
{
    public const string Prefix = "icon-";

    /// <summary>
    /// Uses the cached picture of <paramref name="build"/> in <paramref name="folder"/> when <paramref name="use"/>
    /// takes it; else <paramref name="draw"/> draws it (and uses it) and writes it to the path it is given. True when
    /// the picture came from the cache.
    /// </summary>
    public static bool Apply(string folder, string build, Func<string, bool> use, Func<string, bool> draw)
    {
        var file = Path.Combine(folder, Prefix + build + ".png");
        if (use(file))
        {
            return true;
        }

        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateFiles(folder, Prefix + "*"))
            {
                File.Delete(old);
            }

            // Written aside and moved in whole, so a start never reads half a picture (the picture's kind goes by
            // the name's ending, so the aside name ends in .png too).
            var temp = Path.ChangeExtension(file, ".part.png");
            if (draw(temp))
            {
                File.Move(temp, file, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the next start's speed is lost.
        }

        return false;
    }
}
