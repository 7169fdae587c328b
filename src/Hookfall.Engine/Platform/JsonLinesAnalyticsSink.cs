/*
 * Turns each analytics event into one line of JSON, logs it and, when there is a data folder,
 * appends it to a file. Send does the work in that order: Format builds the line through
 * WriteValue, the logger gets it, then the file is opened, written and closed under a lock.
 * Because logging comes first, an event still reaches the log when the disk refuses it.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Platform;

/// <summary>
/// Appends each event as one JSON object per line to <c>analytics.jsonl</c> in the data folder and logs it.
/// Without a data folder the events are only logged.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// This encoder leaves non-Latin letters readable but still escapes quotes, backslashes and
    /// control characters, so a line break inside a value cannot split the event over two lines.
    /// </summary>
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly IClock _clock;
    private readonly Logger _logger;
    /// <summary>
    /// Serialises appends from several threads; lines are formatted before it is taken, so their
    /// times may be slightly out of order in the file.
    /// </summary>
    private readonly object _gate = new();

    public JsonLinesAnalyticsSink(string? dataDirectory, IClock clock, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(logger);
        _clock = clock;
        _logger = logger;
        FilePath = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
    }

    /// <summary>
    /// Null means log only.
    /// </summary>
    public string? FilePath { get; }

    /// <summary>Writes <c>{"time":…,"event":…,"fields":{…}}</c>; a failure to write is logged, never thrown.</summary>
    public void Send(string eventName, IReadOnlyDictionary<string, object?> fields)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(fields);
        var line = Format(eventName, fields);
        _logger.Info($"analytics {line}");
        if (FilePath is null)
        {
            return;
        }

        lock (_gate)
        {
            try
            {
                // Repeated for every event, so a folder removed while the game runs comes back;
                // inside the try, so failing to create it is only a warning too.
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                // Never through a link planted in the file's place.
                using var stream = PosixFile.OpenForAppending(FilePath);
                // Text and line end go out in a single write, keeping one event to one line.
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _logger.Warning($"Could not append to {FilePath}: {e.Message}");
            }
        }
    }

    private string Format(string eventName, IReadOnlyDictionary<string, object?> fields)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer must be disposed before the buffer is read, as that flushes its last bytes.
        using (var writer = new Utf8JsonWriter(buffer, s_options))
        {
            writer.WriteStartObject();
            // The round-trip format carries a UTC offset only if the clock's DateTime is of local
            // kind.
            writer.WriteString("time", _clock.Now.ToString("o", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteStartObject("fields");
            foreach (var (name, value) in fields)
            {
                writer.WritePropertyName(name);
                WriteValue(writer, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            // Must precede the IFormattable case, which enums also match; they are written by
            // name.
            case Enum e:
                writer.WriteStringValue(e.ToString());
                break;
            case int or long or short or byte or sbyte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the other integers because Convert.ToInt64 throws above
            // 9223372036854775807.
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            // JSON has no NaN or infinity and the writer throws on them, so those values fall
            // through to IFormattable and become strings.
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            // Dates, GUIDs and the like are written in the invariant culture, so the player's
            // locale does not change the file.
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }
}
