/*
 * Sends two events through a JsonLinesAnalyticsSink into a temporary folder, then reads the file
 * back and parses each line on its own. A manual clock makes the timestamps exact, and the
 * capturing logger shows that each event is logged too. Dispose removes the need for cleanup in
 * the test body by disposing the folder holder.
 */
using System.Text.Json;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Tests.Storage;

namespace Hookfall.Engine.Tests.Platform;

public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Appends_one_valid_json_object_per_event_and_logs_it()
    {
        var clock = new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0));
        var logger = new Logger { Capture = true };
        var folder = _temp.Combine("data");
        var sink = new JsonLinesAnalyticsSink(folder, clock, logger);

        sink.Send("level_start", new Dictionary<string, object?> { ["level"] = 7, ["biome"] = "winter" });
        clock.Advance(TimeSpan.FromSeconds(90));
        sink.Send("level_complete", new Dictionary<string, object?>
        {
            ["score"] = 1.5f,
            ["status"] = LogLevel.Warning,
            ["note"] = "line one\n\"two\"",
            ["skin"] = null,
            ["won"] = true,
        });

        // The note holds a real line break, so the count of two holds only if the sink escapes it
        // inside the JSON string.
        var lines = File.ReadAllLines(Path.Combine(folder, JsonLinesAnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("2025-03-01T12:00:00.0000000", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("level_start", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(7, first.RootElement.GetProperty("fields").GetProperty("level").GetInt32());
        // 12:00:00 plus the 90 seconds advanced above.
        Assert.Equal("2025-03-01T12:01:30.0000000", second.RootElement.GetProperty("time").GetString());
        // Raw text pins what parsing would hide: key order, the enum written by name and the null
        // field kept.
        Assert.Equal(
            """{"score":1.5,"status":"Warning","note":"line one\n\"two\"","skin":null,"won":true}""",
            second.RootElement.GetProperty("fields").GetRawText());

        Assert.Equal(2, logger.Captured.Count(e => e.Level == LogLevel.Info && e.Message.Contains("\"event\":\"level_")));
    }
}
