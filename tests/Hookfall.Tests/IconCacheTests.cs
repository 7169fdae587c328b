namespace Hookfall.Tests;

/// <summary>The window icon's cache: drawn once per build, read back after, rebuilt when it will not read back.</summary>
public sealed class IconCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("hookfall-icon-").FullName, "cache");
    private readonly List<string> _drawn = [];

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void A_build_draws_its_icon_once_and_reads_it_back_after_and_a_new_build_replaces_the_old_picture()
    {
        Assert.False(Apply("build1"));
        Assert.True(Apply("build1"));
        Assert.Single(_drawn);

        Assert.False(Apply("build2"));
        Assert.Equal([IconCache.Prefix + "build2.png"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.True(Apply("build2"));
        Assert.Equal(2, _drawn.Count);
    }

    [Fact]
    public void A_picture_that_does_not_read_back_is_drawn_again_and_a_failed_write_leaves_nothing_half_written()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, IconCache.Prefix + "b.png"), "not a picture");
        Assert.False(Apply("b"));
        Assert.True(Apply("b"));

        // Drawing that cannot write its picture still gives the window its icon; the next start draws again.
        Assert.False(IconCache.Apply(_folder, "c", Readable, _ => false));
        Assert.Empty(Directory.GetFiles(_folder));
        Assert.False(Apply("c"));
    }

    private bool Apply(string build) => IconCache.Apply(_folder, build, Readable, Draw);

    private static bool Readable(string file) => File.Exists(file) && File.ReadAllText(file) == "picture";

    private bool Draw(string file)
    {
        _drawn.Add(file);
        File.WriteAllText(file, "picture");
        return true;
    }
}
