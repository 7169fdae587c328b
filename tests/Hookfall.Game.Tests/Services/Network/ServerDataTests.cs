/*
 * Checks how the game learns of a newer version, from comparing version texts to downloading the
 * server data, and how it reports changes of connection. The download tests run a local HTTP
 * server and point a copy of the settings at it with ServerOn, then boot the game and let
 * AwaitDownload run frames until the answer has been handled. The installed version is set before
 * Boot in each test that depends on it. The other tests use the shipped settings, where the server
 * connection is off.
 */
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Tests.Platform;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests.Services.Network;

public sealed class ServerDataTests
{
    /// <summary>
    /// Both versions must be exactly three numbers, compared part by part: 1.4.10 beats 1.4.2
    /// because 10 &gt; 2. Any other form on either side gives a warning and no update.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.10.0", true, null)] // 10 > 4 as numbers, not as text
    [InlineData("2.0.0", "1.9.9", false, null)]
    [InlineData("1.4.2", "1.4.2", false, null)]
    [InlineData("1.4.2", "1.4.10", true, null)]
    [InlineData("1.4.2", "1.5", false, "\"1.5\" is not three numbers")]
    [InlineData("1.4.2", "1.5.0-beta", false, "\"1.5.0-beta\" is not three numbers")]
    [InlineData("1.4.2", "", false, "\"\" is not three numbers")]
    [InlineData("dev", "1.0.0", false, "installed version \"dev\" is not three numbers")]
    public void A_newer_version_than_the_installed_one_raises_saves_and_asks_for_the_update(string installed, string server, bool newer, string? warning)
    {
        using var game = new GameFixture();
        game.Host.Application.InstalledVersion = installed;
        game.Boot();
        var raised = 0;
        Game.UpdateGame!.OnRaiseVersion += () => raised++;

        ((CUpdateGame)Game.UpdateGame).TryUpdateData(server);

        Assert.Equal(newer, Game.UpdateGame.IsRaiseVersion());
        Assert.Equal(newer ? 1 : 0, raised);
        // The version key reaches the disk only when the server's version is newer; an equal,
        // older or unreadable one leaves nothing behind.
        Assert.Equal(newer, game.Disk().HasKey("version"));
        // Only warnings that start with the class name count, so a warning from another part of
        // the game cannot affect the result.
        var warnings = game.Host.Log.Captured.Where(e => e.Level == LogLevel.Warning && e.Message.StartsWith("CUpdateGame", StringComparison.Ordinal));
        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains(warnings, e => e.Message.Contains(warning, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_server_answer_with_escapes_is_read_as_it_is_and_names_the_version_to_update_to()
    {
        // Escaped quotes, a backslash and a \u escape are JSON's own; taking the backslashes out would break them.
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(200, """{"note":"say \"hi\" \\ caf\u00e9","version":"1.\u0031\u0030.0"}"""));
        // The doubled braces come out as the literal marks {bucket} and {key}, which the game
        // fills in when it builds the request path.
        using var settings = ServerOn($"http://127.0.0.1:{server.Port}/{{bucket}}/{{key}}");
        using var game = new GameFixture(configure: settings.Register);
        game.Host.Application.InstalledVersion = "1.4.2";
        game.Boot().Core.LoadMainComponents();

        AwaitDownload(game, () => Game.UpdateGame!.IsRaiseVersion());

        // Comparing the whole list also proves that the server was asked just once.
        Assert.Equal(["/hookfall-data/server-data.json"], server.Paths);
        Assert.Equal("1.10.0", game.Core.Network!.GetServerData()!.version);
        Assert.Equal("{\"GameVersion\":\"1.10.0\"}", game.Disk().GetString("version"));
        Assert.Empty(game.Errors());
    }

    /// <summary>
    /// The second body is valid JSON but an array instead of an object. The third would be a newer
    /// version if it were read, so it shows that a 404 answer's body is ignored.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>Access Denied</html>", "Network: Error deserialization!")]
    [InlineData(200, "[\"1.10.0\"]", "Network: Error deserialization!")]
    [InlineData(404, "{\"version\":\"9.9.9\"}", "Network: server data answer: none")]
    public void An_answer_that_is_not_server_data_changes_nothing(int status, string body, string line)
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(status, body));
        using var settings = ServerOn($"http://127.0.0.1:{server.Port}/{{key}}");
        using var game = new GameFixture(configure: settings.Register);
        game.Host.Application.InstalledVersion = "1.4.2";
        game.Boot().Core.LoadMainComponents();

        // A rejected answer changes no state that could be waited for, so the log line marks its
        // arrival.
        AwaitDownload(game, () => game.Host.Log.HasLine("Network: server data answer"));
        game.Host.RunFrames(1);

        Assert.True(game.Host.Log.HasLine(line));
        Assert.Null(game.Core.Network!.GetServerData());
        Assert.False(Game.UpdateGame!.IsRaiseVersion());
    }

    [Fact]
    public void With_the_connection_off_nothing_is_asked_and_a_newer_version_seen_before_is_forgotten()
    {
        using var folder = new TempFolder();
        // The seed is flushed before the game starts, because the game opens its own store on the
        // same folder and sees only what is on disk.
        var seed = new Engine.Storage.PreferencesStore(folder.Path, new Logger());
        seed.SetString("version", "{\"GameVersion\":\"9.0.0\"}");
        seed.Flush();
        using var game = new GameFixture(folder.Path);
        game.Host.Application.InstalledVersion = "1.4.2";

        game.Boot().Core.LoadMainComponents();
        game.Host.RunFrames(5);

        Assert.False(Game.UpdateGame!.IsRaiseVersion());
        Assert.True(game.Host.Log.HasLine("You set develop aws, but it is release build!"));
        Assert.True(game.Host.Log.HasLine("Connection with server disabled!"));
        Assert.False(game.Host.Log.HasLine("Network: server data answer"));
        // The stored 9.0.0 is above the installed 1.4.2 and would count as an update if it were
        // kept; saving now writes the installed version over it.
        game.Core.Save(false);
        Assert.Equal("{\"GameVersion\":\"1.4.2\"}", game.Store.GetString("version"));
    }

    [Fact]
    public void Reachability_changes_raise_one_event_each()
    {
        using var game = new GameFixture().Boot();
        var events = new List<string>();
        var network = game.Core.Network!;
        network.OnOnline += () => events.Add("online");
        network.OnOffline += () => events.Add("offline");

        game.Host.Application.IsInternetReachable = false;
        // A second of frames passes after each change, so an event raised again on later frames
        // would lengthen the list.
        game.Host.RunFor(1f);
        Assert.False(network.IsOnline);
        game.Host.Application.IsInternetReachable = true;
        game.Host.RunFor(1f);

        Assert.Equal(["offline", "online"], events);
        Assert.True(network.IsOnline);
    }

    /// <summary>The download runs on real time, so frames are spaced out until it has been handed back.</summary>
    private static void AwaitDownload(GameFixture game, Func<bool> arrived)
    {
        // The limit is in real time, like the download, so a lost answer fails the test after ten
        // seconds instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!arrived())
        {
            Assert.True(DateTime.UtcNow < deadline, "the download never came back");
            Thread.Sleep(5);
            game.Host.RunFrames(1);
        }
    }

    /// <summary>
    /// Turns the connection on and points it at the given address in a copy of the settings. The
    /// caller owns the copy and must keep it until the game is disposed; declaring it before the
    /// game does this, as using declarations are disposed in reverse order.
    /// </summary>
    private static SettingsCopy ServerOn(string addressPattern) =>
        new SettingsCopy()
            .Set("GlobalSettings", "config.connectionServerEnabled", true)
            .Set("ServerSettings", "addressPattern", addressPattern)
            .Set("ServerSettings", "timeoutSeconds", 5);
}
