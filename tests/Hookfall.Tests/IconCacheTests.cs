namespace Hookfall.Tests;

/// <summary>The window icon's cache: drawn once per build, read back after, drawn again when it will not read back.</summary>
public sealed class IconCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("hookfall-icon-").FullName, "cache");
    private readonly List<string> _drawn = [];

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void A_build_draws_its_icon_once_and_reads_it_back_after_and_a_new_build_replaces_the_old_picture()
    {
        Assert.False(Start("build1"));
        Assert.True(Start("build1"));
        Assert.Single(_drawn);

        Assert.False(Start("build2"));
        Assert.Equal([IconCache.Prefix + "build2.png"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.True(Start("build2"));
        Assert.Equal(2, _drawn.Count);
    }

    [Fact]
    public void A_picture_that_does_not_read_back_is_drawn_again_and_a_failed_write_leaves_nothing_half_written()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(IconCache.FileFor(_folder, "b"), "not a picture");
        Assert.False(Start("b"));
        Assert.True(Start("b"));

        // Drawing that cannot write its picture leaves no file behind; the next start draws again.
        IconCache.Keep(_folder, "c", _ => false);
        Assert.Empty(Directory.GetFiles(_folder));
        Assert.False(Start("c"));
    }

    /// <summary>What a start does: the cached picture when it reads back, else draw it and keep it. True when cached.</summary>
    private bool Start(string build)
    {
        if (Readable(IconCache.FileFor(_folder, build)))
        {
            return true;
        }

        IconCache.Keep(_folder, build, Draw);
        return false;
    }

    private static bool Readable(string file) => File.Exists(file) && File.ReadAllText(file) == "picture";

    private bool Draw(string file)
    {
        _drawn.Add(file);
        File.WriteAllText(file, "picture");
        return true;
    }
}
