/*
 * Checks when a remembered window placement may be used again, and that it survives being saved
 * and loaded. No window is opened, so these tests run without a display.
 */
namespace Hookfall.Raylib.Tests.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Two screens side by side, the second starting at x = 1920 and a little less tall.
    /// </summary>
    private static readonly ScreenArea[] s_two = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// At x = 1700 a width of 540 reaches 2240, across both screens, and is refused. The 150-wide
    /// window lies on the first screen but is too narrow. In the last row x + w exceeds the largest
    /// int, and must not wrap round into a fit.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, true)]
    [InlineData(0, 0, 1920, 1080, true)]
    [InlineData(2000, 10, 540, 960, true)]
    [InlineData(1700, 10, 540, 960, false)]
    [InlineData(-5, 10, 540, 960, false)]
    [InlineData(100, 500, 540, 960, false)]
    [InlineData(4000, 0, 540, 960, false)]
    [InlineData(100, 50, 150, 960, false)]
    [InlineData(2147483000, 0, 2000, 100, false)]
    public void A_remembered_window_comes_back_only_when_it_lies_wholly_on_a_connected_screen(int x, int y, int w, int h, bool fits) =>
        Assert.Equal(fits, new WindowPlacement(x, y, w, h, false).FitsOn(s_two, RaylibWindow.MinSide));

    [Fact]
    public void The_placement_is_kept_in_the_data_folder_and_a_damaged_file_is_no_placement()
    {
        var folder = Directory.CreateTempSubdirectory("hookfall-window-").FullName;
        try
        {
            Assert.Null(WindowPlacement.Load(folder));
            var kept = new WindowPlacement(100, 50, 450, 800, true);
            Assert.True(kept.Save(folder));
            Assert.Equal(kept, WindowPlacement.Load(folder));

            // Empty, cut off, an array, a wrong value type, and 5,000 characters that are not
            // JSON.
            foreach (var damaged in new[] { "", "{", "[1,2]", "{\"X\":\"a\"}", new string('x', 5000) })
            {
                File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), damaged);
                Assert.Null(WindowPlacement.Load(folder));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
