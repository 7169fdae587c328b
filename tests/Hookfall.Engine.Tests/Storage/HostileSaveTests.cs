/*
 * Plants something unreadable, oversized or not a regular file where the save belongs, then starts
 * a PreferencesStore on it. Plant creates the entry, Snapshot records what it is before the start,
 * and the outcome listed in Entries decides which assertions follow. A second test plants symbolic
 * links at the paths that the store and two sinks write, and checks that the link target keeps its
 * text. The entries rely on mkfifo, /dev/zero and /proc, so the tests need a Linux system.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Tests.Storage;

/// <summary>
/// Whatever is found where the save should be, the store starts within moments, keeps what it could not read,
/// and never writes through something it did not create.
/// </summary>
public sealed class HostileSaveTests : IDisposable
{
    private const string Prefs = "prefs.json";

    /// <summary>
    /// xUnit builds a new instance for each test case, so neither the folder nor the captured log
    /// entries carry over from one entry to the next.
    /// </summary>
    private readonly TempFolder _temp = new();
    private readonly Logger _logger = new() { Capture = true };

    /// <summary>
    /// The test's switch has no default case, so a member added here without a matching case would
    /// let its entries pass with nothing checked.
    /// </summary>
    public enum Outcome
    {
        /// <summary>Read as a save.</summary>
        Read,

        /// <summary>Renamed to prefs.json.corrupt-1 as it was; the store starts empty and saves.</summary>
        MovedAside,

        /// <summary>Left exactly where and as it is; nothing is written this run.</summary>
        SavingOff,
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each name must match a case in Plant. The split shows in the last two rows: their links are
    /// left in place with saving switched off, while the other links are renamed.
    /// </summary>
    public static TheoryData<string, Outcome> Entries => new()
    {
        { "lone surrogate escape", Outcome.MovedAside },
        { "lone surrogate in a key", Outcome.MovedAside },
        { "byte-order mark", Outcome.Read },
        { "larger than the cap", Outcome.MovedAside },
        { "folder", Outcome.MovedAside },
        { "named pipe", Outcome.MovedAside },
        { "socket", Outcome.MovedAside },
        { "link to /dev/zero", Outcome.MovedAside },
        { "link to a folder", Outcome.MovedAside },
        { "link to nothing", Outcome.MovedAside },
        { "link to itself", Outcome.SavingOff },
        { "read fails with an I/O error", Outcome.SavingOff },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public async Task The_store_starts_at_once_and_keeps_what_it_cannot_read(string entry, Outcome outcome)
    {
        var path = _temp.Combine(Prefs);
        // Holds the socket open until the test ends; for the other entries it is null, which a
        // using declaration accepts.
        using var keepAlive = Plant(entry, path);
        // Taken before the store starts, so a later match proves that the entry was neither
        // altered nor replaced.
        var before = Snapshot(path);

        // A pipe blocked the start for good and /dev/zero ran out of memory: neither may hold the test up.
        var store = await Task.Run(() => new PreferencesStore(_temp.Path, _logger)).WaitAsync(TimeSpan.FromSeconds(10));

        switch (outcome)
        {
            case Outcome.Read:
                Assert.Equal("1", store.GetString("coins"));
                Assert.Empty(_logger.Captured);
                Assert.Null(store.SavingOff);
                break;
            case Outcome.MovedAside:
                Assert.Empty(store.Keys);
                // The original name must be free again, since the flush below creates a regular
                // file there.
                Assert.Equal(FileKind.Missing, PosixFile.KindOf(path));
                // For a link this compares the link's own target, so the link itself must have
                // been renamed and not the thing it points to.
                Assert.Equal(before, Snapshot(path + ".corrupt-1"));
                Assert.Equal(LogLevel.Warning, Assert.Single(_logger.Captured).Level);
                store.SetString("coins", "2");
                Assert.True(store.Flush());
                // A second store has only the disk to read from, so this shows that the flushed
                // value really arrived in a new save.
                Assert.Equal("2", new PreferencesStore(_temp.Path, _logger).GetString("coins"));
                break;
            case Outcome.SavingOff:
                Assert.NotNull(store.SavingOff);
                var warning = Assert.Single(_logger.Captured);
                Assert.Equal(LogLevel.Warning, warning.Level);
                Assert.Contains("without saving", warning.Message);
                store.SetString("coins", "2");
                // The value was accepted in memory, but Flush has to report that nothing was
                // stored.
                Assert.False(store.Flush());
                Assert.Equal(before, Snapshot(path));
                Assert.False(File.Exists(path + ".corrupt-1"));
                // The count is still one after the refused flush, so a game that flushes often
                // does not fill the log with the same warning.
                Assert.Single(_logger.Captured);
                break;
        }
    }

    [Fact]
    public void A_link_planted_as_the_temporary_file_the_analytics_file_or_the_log_is_not_written_through()
    {
        // The three links below all lead to this file, so a write that follows any one of them
        // changes its text.
        var victim = _temp.Combine("victim.txt");
        File.WriteAllText(victim, "keep");
        File.CreateSymbolicLink(_temp.Combine(Prefs + ".tmp"), victim);
        File.CreateSymbolicLink(_temp.Combine(JsonLinesAnalyticsSink.FileName), victim);
        File.CreateSymbolicLink(_temp.Combine(FileLogSink.FileName), victim);

        var store = new PreferencesStore(_temp.Path, _logger);
        store.SetString("coins", "3");
        // The flush must succeed even though its temporary name is already taken by a link.
        Assert.True(store.Flush());
        new JsonLinesAnalyticsSink(_temp.Path, new ManualClock(DateTime.UnixEpoch), _logger).Send("start", new Dictionary<string, object?>());
        // The sink is disposed before the victim is read, so lines it might still be holding
        // cannot escape the check.
        using (var log = new FileLogSink(_temp.Path, new ManualClock(DateTime.UnixEpoch)))
        {
            log.Write(LogLevel.Info, "a line");
        }

        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Equal("3", new PreferencesStore(_temp.Path, _logger).GetString("coins"));
        // KindOf reports a link as a link, so Missing means that the planted link is gone and no
        // temporary file was left behind.
        Assert.Equal(FileKind.Missing, PosixFile.KindOf(_temp.Combine(Prefs + ".tmp")));
        // Only the analytics sink is asked for a warning here; the log sink is not given the
        // logger.
        Assert.Contains(_logger.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains(JsonLinesAnalyticsSink.FileName));
    }

    /// <summary>Puts the named entry at <paramref name="path"/>; the result keeps a listening socket open.</summary>
    private IDisposable? Plant(string entry, string path)
    {
        switch (entry)
        {
            case "lone surrogate escape":
                // The raw string keeps the escape as six ASCII characters, so the file is valid
                // UTF-8 and the trouble appears only when the JSON text is decoded.
                File.WriteAllText(path, """{"zz":"\ud800"}""");
                break;
            case "lone surrogate in a key":
                File.WriteAllText(path, """{"\udc00":"1"}""");
                break;
            case "byte-order mark":
                // Written as bytes because File.WriteAllText adds no byte-order mark by default.
                File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"coins":"1"}""")]);
                break;
            case "larger than the cap":
                // The JSON around the digits takes 12 bytes, so the file is MaxFileBytes + 12
                // long. It is otherwise a well-formed save, which leaves its size as the only
                // reason to refuse it.
                File.WriteAllText(path, $$"""{"coins":"{{new string('9', PreferencesStore.MaxFileBytes)}}"}""");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                // Gives the folder a name inside it, so Snapshot can tell that the folder was
                // moved with its contents and not recreated empty.
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                break;
            case "named pipe":
                // Opening a pipe for reading normally waits until a writer appears, and none ever
                // does here.
                Run("mkfifo", path);
                break;
            case "socket":
                // Bind creates the socket's entry on disk. The socket is returned undisposed, and
                // the caller closes it after the assertions.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case "link to /dev/zero":
                // This device never reaches an end, so reading until the end of the file would not
                // stop.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, Directory.CreateDirectory(_temp.Combine("elsewhere")).FullName);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, _temp.Combine("gone"));
                break;
            case "link to itself":
                // Following this link leads back to itself, so the system gives up with an error
                // and there is no file to open.
                File.CreateSymbolicLink(path, path);
                break;
            case "read fails with an I/O error":
                // Reading the start of a process's own memory file fails with EIO, for root too.
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
            // A misspelt entry name fails the test instead of planting nothing and testing an
            // ordinary first start.
            default:
                throw new ArgumentException(entry);
        }

        return null;
    }

    /// <summary>What the entry is and holds, without opening anything but a regular file.</summary>
    private static string Snapshot(string path)
    {
        var kind = PosixFile.KindOf(path);
        // Regular files are reduced to a hash, which keeps a failure message short even for the
        // oversized save. Folders are compared by the names inside them. Pipes, sockets and a
        // missing entry yield just their kind, because opening a pipe could block.
        return kind switch
        {
            FileKind.Regular => $"file {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))}",
            FileKind.Link => $"link {new FileInfo(path).LinkTarget}",
            FileKind.Directory => $"folder {string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}",
            _ => kind.ToString(),
        };
    }

    /// <summary>
    /// A tool that exits with an error fails the test here, before the store could be tested
    /// against an entry that was never made.
    /// </summary>
    private static void Run(string tool, string argument)
    {
        using var process = Process.Start(tool, argument);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
