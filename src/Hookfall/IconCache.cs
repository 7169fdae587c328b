namespace Hookfall;

/// <summary>
/// Keeps a picture the window needs at every start (its icon) in a cache folder under the build that drew it, so a
/// later start of the same build only reads it back. Pictures of other builds are removed when a new one is kept.
/// </summary>
public static class IconCache
{
    public const string Prefix = "icon-";

    /// <summary>Where the picture of <paramref name="build"/> is kept in <paramref name="folder"/>.</summary>
    public static string FileFor(string folder, string build) => Path.Combine(folder, Prefix + build + ".png");

    /// <summary>
    /// Has <paramref name="draw"/> draw the picture and write it to the path it is given, then keeps it as the
    /// picture of <paramref name="build"/>; a picture that could not be written is simply drawn again next time.
    /// </summary>
    public static void Keep(string folder, string build, Func<string, bool> draw)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateFiles(folder, Prefix + "*"))
            {
                File.Delete(old);
            }

            // Written aside and moved in whole, so a start never reads half a picture (the picture's kind goes by
            // the name's ending, so the aside name ends in .png too).
            var file = FileFor(folder, build);
            var temp = Path.ChangeExtension(file, ".part.png");
            if (draw(temp))
            {
                File.Move(temp, file, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a later start's speed is lost.
        }
    }
}
