/*
 * Checks the order in which the data folder is chosen: an explicit override first, then the XDG
 * variable, then a path under HOME, with environment lookups served from a dictionary.
 */
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// An empty string counts as unset, and a relative XDG path is passed over.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/ann", "/srv/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/hookfall")]
    [InlineData("", "", "/home/ann", "/home/ann/.local/share/hookfall")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/hookfall")]
    public void Resolves_the_data_folder(string? overrideDir, string xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var folder = DataDirectory.Resolve(overrideDir, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder);
    }
}
