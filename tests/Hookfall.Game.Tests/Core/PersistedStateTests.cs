/*
 * Follows the saved records from an empty folder through damage, reset and migration. Tests that
 * need two runs share a TempFolder: something writes the preferences file, then a new fixture on
 * the same path reads it. Store shows the values in memory and Disk those in the file, so the
 * tests choose between them depending on whether a flush matters.
 */
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Tests.Core;

public sealed class PersistedStateTests
{
    [Fact]
    public void A_fresh_install_writes_no_key_until_the_first_save_and_then_the_default_records()
    {
        using var game = new GameFixture().Boot();

        // Only the records that flush by themselves: the consent and the sound switches.
        Assert.Equal(["audio", "gdpr"], game.Store.Keys);

        game.Core.Save(false);

        Assert.Equal(RecordDefaults.ItemsText, game.Store.GetString("items"));
        Assert.Equal("{\"VibrationEnabled\":true}", game.Store.GetString("settings"));
        Assert.Equal(["audio", "gdpr", "items", "level", "session", "settings", "strings", "time", "version"], game.Store.Keys);
    }

    [Theory]
    [InlineData("{\"Items\":[{\"Name\":\"coin\",", true)] // not JSON
    [InlineData("{\"Items\":\"lots\"}", true)] // JSON that does not fit the record
    [InlineData("{}", false)] // a missing key takes the default record's value
    public void Stored_items_that_cannot_be_read_are_kept_aside_and_the_game_starts_from_the_defaults(string stored, bool unreadable)
    {
        using var folder = new TempFolder();
        var seed = new PreferencesStore(folder.Path, new Logger());
        seed.SetString("items", stored);
        // The seed must be on disk before the fixture is built, since the game reads the folder
        // through a store of its own.
        seed.Flush();

        using var game = new GameFixture(folder.Path).Boot();

        // These are the default counts of coin, skin0 and hook0, in that order.
        Assert.Equal([0, 1, 1], Game.Items!.GetAllItems().Select(i => i.Count));
        Assert.Equal(unreadable, game.Store.HasKey("items.corrupt"));
        Assert.Equal(unreadable, game.Errors().Any(e => e.Contains("\"items\"", StringComparison.Ordinal)));
        if (unreadable)
        {
            Assert.Equal(stored, game.Store.GetString("items.corrupt"));
        }
    }

    [Fact]
    public void A_reset_run_starts_from_an_empty_store_file()
    {
        using var folder = new TempFolder();
        // The block disposes of the first game before the second opens the same folder.
        using (var first = new GameFixture(folder.Path).Boot())
        {
            Game.Items!.ChangeItemCount("coin", 120);
            first.Core.Save(true);
        }

        using var second = new GameFixture(folder.Path, reset: true);

        // Checked before Boot: the reset takes effect while the fixture is being built.
        Assert.Empty(second.Disk().Keys);
        second.Boot();
        Assert.Equal(0, Game.Items!.GetItem("coin")!.Count);
    }

    [Fact]
    public void Migrations_store_an_empty_record()
    {
        using var game = new GameFixture().Boot();

        // Reading Instance is what brings this record in; the fresh install above saves without it
        // and has no "migrations" key.
        Assert.Same(ComponentMigrations.Instance, ComponentMigrations.Instance);
        game.Core.Save(false);

        Assert.Equal("{}", game.Store.GetString("migrations"));
    }
}
