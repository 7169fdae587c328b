/*
 * Follows the preferences store through its normal life and its failures. Values are held in
 * memory until Flush writes prefs.json, so the tests open a second store on the same folder to see
 * what reached the disk. Damaged saves must be renamed with one warning, and a flush that cannot
 * write must return false and log an error. Each test has its own folder and capturing logger.
 */
using System.Text.Json;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Logger _logger = new() { Capture = true };

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Values_reach_the_disk_only_on_flush_and_a_new_store_reads_them_back()
    {
        // The folder does not exist yet, so the store also has to create it by the time it
        // flushes.
        var folder = _temp.Combine("data");
        var store = new PreferencesStore(folder, _logger);
        // The value is itself JSON text, which checks that its quotes and braces survive being
        // stored as a string inside the save's own JSON.
        store.SetString("items", """{"Items":[{"Name":"coin","Count":0}]}""");
        store.SetString("strings", """{"CurrentLocale":"ар"}""");
        store.SetString("gone", "x");
        store.DeleteKey("gone");

        // FileNames gives an empty list for a missing folder too, so this holds whether or not the
        // folder has been created.
        Assert.Empty(_temp.FileNames("data"));

        Assert.True(store.Flush());
        // Set after the flush, so it must be absent from the reopened store.
        store.SetString("after", "not flushed");

        Assert.Equal(["prefs.json"], _temp.FileNames("data"));
        var reopened = new PreferencesStore(folder, _logger);
        Assert.Equal(["items", "strings"], reopened.Keys);
        Assert.Equal("""{"Items":[{"Name":"coin","Count":0}]}""", reopened.GetString("items"));
        Assert.Equal("""{"CurrentLocale":"ар"}""", reopened.GetString("strings"));
        Assert.False(reopened.HasKey("after"));
        Assert.Empty(_logger.Captured);
    }

    [Fact]
    public void Flushing_again_replaces_the_file_and_delete_all_leaves_an_empty_object()
    {
        var store = new PreferencesStore(_temp.Path, _logger);
        store.SetString("level", "{}");
        store.Flush();

        store.DeleteAll();
        Assert.True(store.Flush());

        Assert.Equal(["prefs.json"], _temp.FileNames());
        // Parsing the file shows that DeleteAll leaves a readable empty object and not an empty
        // file, which the next start would treat as damaged.
        using var document = JsonDocument.Parse(File.ReadAllText(_temp.Combine("prefs.json")));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        Assert.Empty(document.RootElement.EnumerateObject());
        Assert.Empty(new PreferencesStore(_temp.Path, _logger).Keys);
    }

    /// <summary>
    /// The cases are an unclosed object, an empty file, a root that is not an object, a value that
    /// is not a string, and plain garbage.
    /// </summary>
    [Theory]
    [InlineData("{\"items\":\"{}\"", false)]
    [InlineData("", false)]
    [InlineData("[\"items\"]", false)]
    [InlineData("{\"items\":{\"Items\":[]}}", false)]
    [InlineData("\u0000\u0001garbage", true)]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_the_store_starts_empty(string text, bool earlierDamage)
    {
        // With corrupt-1 already taken, the damaged file must become corrupt-2, so an earlier
        // rescue is not overwritten.
        if (earlierDamage)
        {
            File.WriteAllText(_temp.Combine("prefs.json.corrupt-1"), "older");
        }

        File.WriteAllText(_temp.Combine("prefs.json"), text);

        var store = new PreferencesStore(_temp.Path, _logger);

        Assert.Empty(store.Keys);
        var aside = earlierDamage ? "prefs.json.corrupt-2" : "prefs.json.corrupt-1";
        Assert.Equal(text, File.ReadAllText(_temp.Combine(aside)));
        Assert.False(File.Exists(_temp.Combine("prefs.json")));
        var warning = Assert.Single(_logger.Captured);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Message);

        // Moving the damage aside must leave the store able to save again under the usual name.
        store.SetString("items", "{}");
        Assert.True(store.Flush());
        Assert.Equal("{}", new PreferencesStore(_temp.Path, _logger).GetString("items"));
    }

    [Fact]
    public void A_flush_that_cannot_write_is_logged_not_thrown()
    {
        // A regular file stands where the data folder should be, so no save can be created beneath
        // it.
        var blocked = _temp.Combine("not-a-folder");
        File.WriteAllText(blocked, "");
        var store = new PreferencesStore(blocked, _logger);
        store.SetString("items", "{}");

        Assert.False(store.Flush());

        // One entry in all means that the constructor logged nothing and only the flush
        // complained.
        Assert.Equal(LogLevel.Error, Assert.Single(_logger.Captured).Level);
        // The failed flush must not drop the value from memory.
        Assert.Equal("{}", store.GetString("items"));
    }
}
