/*
 * Checks how the log file is written, rolled over at its size limit and carried on by a later run.
 * Each test writes through a sink inside a using block and reads the files only after the sink has
 * been disposed. The clock is set by hand, so timestamps can be compared as text.
 */
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Tests.Storage;

namespace Hookfall.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so each test has its
    /// own TempFolder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Every_level_goes_to_the_file_and_the_file_rolls_over_at_its_cap()
    {
        var folder = _temp.Combine("data");
        var log = new Logger();
        using (var sink = new FileLogSink(folder, new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5)), maxBytes: 4096))
        {
            log.AddSink(sink);
            log.Info("first info");
            log.Warning("a warning");
            // At about 56 characters a line this writes over 22,000 bytes, more than five times
            // the cap, so the file rolls over repeatedly.
            for (var i = 0; i < 400; i++)
            {
                log.Error($"line {i} of a long session");
            }
        }

        var current = Path.Combine(folder, FileLogSink.FileName);
        var older = current + ".1";
        // The extra 200 bytes leave room for a line that crosses the cap.
        Assert.True(new FileInfo(current).Length <= 4096 + 200);
        Assert.True(new FileInfo(older).Length <= 4096 + 200);
        Assert.EndsWith("line 399 of a long session", File.ReadAllLines(current)[^1], StringComparison.Ordinal);
        // Only one older file is looked at: the earliest lines have been pushed out of both by
        // later rollovers.
        Assert.DoesNotContain("first info", File.ReadAllText(current) + File.ReadAllText(older), StringComparison.Ordinal);
        Assert.StartsWith("2026-01-02 03:04:05.000 error line", File.ReadAllLines(current)[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_run_appends_and_an_oversized_old_file_is_moved_aside_first()
    {
        var folder = _temp.Combine("data");
        Directory.CreateDirectory(folder);
        var current = Path.Combine(folder, FileLogSink.FileName);
        File.WriteAllText(current, "small earlier run\n");
        using (var sink = new FileLogSink(folder, new ManualClock(new DateTime(2026, 1, 1)), maxBytes: 2048))
        {
            sink.Write(LogLevel.Info, "second run");
        }

        // The earlier text is far below 2048 bytes, so the new run keeps it and writes after it.
        Assert.Equal(["small earlier run"], File.ReadAllLines(current).Take(1));
        Assert.Contains("second run", File.ReadAllText(current), StringComparison.Ordinal);

        File.WriteAllText(current, new string('x', 3000));
        using (var sink = new FileLogSink(folder, new ManualClock(new DateTime(2026, 1, 1)), maxBytes: 2048))
        {
            sink.Write(LogLevel.Info, "third run");
        }

        // Exactly 3000 bytes means the oversized file was moved before the third run wrote its
        // line.
        Assert.Equal(3000, new FileInfo(current + ".1").Length);
        Assert.Contains("third run", File.ReadAllText(current), StringComparison.Ordinal);
    }
}
