using System.Text.Encodings.Web;
using System.Text.Json;
using Hookfall.Engine.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Hookfall.Engine.Storage;

/// <summary>
/// String values by key, held in memory and written to one JSON file only on <see cref="Flush"/>.
/// Without a data folder the store never touches the disk.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions s_fileOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The most a save may hold; a larger file is damaged, not a save.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Logger _logger;

    public PreferencesStore(string? dataDirectory, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _logger = logger;
        if (dataDirectory is not null)
        {
            DataDirectory = dataDirectory;
            FilePath = Path.Combine(dataDirectory, FileName);
            Load(FilePath);
        }
    }

    public string? DataDirectory { get; }

    public string? FilePath { get; }

    /// <summary>
    /// Why nothing is written this run, or null: the file exists but could not be read (or could not be moved aside),
    /// so writing would destroy what is in it.
    /// </summary>
    public string? SavingOff { get; private set; }

    /// <summary>A snapshot, in ordinal order.</summary>
    public IReadOnlyList<string> Keys => _values.Keys.Order(StringComparer.Ordinal).ToArray();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Replaces the file with the current values. The new text is synced in a temporary file created afresh (never
    /// through whatever was left in its place) and renamed over the old one, then the folder is synced, so a crash
    /// leaves either the old file or the new one. Failures are logged and give false; nothing is thrown. While
    /// <see cref="SavingOff"/> is set nothing is written.
    /// </summary>
    public bool Flush()
    {
        if (FilePath is null || DataDirectory is null)
        {
            return true;
        }

        if (SavingOff is not null)
        {
            return false;
        }

        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(DataDirectory);

            // A temporary file left by a crash, or a link planted in its place: removing it never touches a link's target.
            TryDelete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, s_fileOptions))
                {
                    writer.WriteStartObject();
                    foreach (var key in Keys)
                    {
                        writer.WriteString(key, _values[key]);
                    }

                    writer.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            PosixFile.SyncFolder(DataDirectory);
            return true;
        }
        catch (Exception e)
        {
            _logger.Error($"Could not write preferences to {FilePath}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void Load(string path)
    {
        var kind = PosixFile.KindOf(path);
        if (kind == FileKind.Missing)
        {
            return;
        }

        if (kind == FileKind.Unknown)
        {
            TurnSavingOff(path, "cannot be examined");
            return;
        }

        // A folder, a pipe, a device or a socket is never opened: a pipe would block the start, a device never end.
        if (kind is not (FileKind.Regular or FileKind.Link))
        {
            SetAside(path, $"it is a {Describe(kind, kind)}, not a file");
            return;
        }

        byte[] bytes;
        try
        {
            using var handle = PosixFile.OpenForReading(path);
            var opened = PosixFile.KindOf(handle);
            if (opened != FileKind.Regular)
            {
                handle.Dispose();
                SetAside(path, $"it is a {Describe(kind, opened)}, not a file");
                return;
            }

            bytes = ReadAtMost(handle, MaxFileBytes + 1);
        }
        catch (FileNotFoundException)
        {
            // A link that names nothing.
            SetAside(path, "it is a link to nothing");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnSavingOff(path, $"could not be read ({e.Message})");
            return;
        }

        var fault = bytes.Length > MaxFileBytes ? $"larger than {MaxFileBytes / (1024 * 1024)} MB" : Parse(bytes);
        if (fault is not null)
        {
            _values.Clear();
            SetAside(path, fault);
        }
    }

    /// <summary>A damaged entry is kept beside the save under a new name; when it cannot be moved the game must not write over it.</summary>
    private void SetAside(string path, string fault)
    {
        var moved = MoveAside(path, out var outcome);
        if (moved)
        {
            _logger.Warning($"Preferences file {path} is damaged ({fault}); {outcome}, starting with none.");
        }
        else
        {
            TurnSavingOff(path, $"is damaged ({fault}) and {outcome}");
        }
    }

    private void TurnSavingOff(string path, string why)
    {
        SavingOff = $"{path} {why}";
        _logger.Warning($"Preferences file {SavingOff}; playing on without saving, and the file is left as it is.");
    }

    private static string Describe(FileKind entry, FileKind target)
    {
        var what = target switch
        {
            FileKind.Directory => "folder",
            FileKind.Pipe => "named pipe",
            FileKind.Device => "device",
            FileKind.Socket => "socket",
            _ => "special file",
        };
        return entry == FileKind.Link ? $"link to a {what}" : what;
    }

    /// <summary>
    /// The save file's bytes as they are on disk, read the way the store reads them: only a regular file (or a link
    /// to one), opened without blocking, and none past <see cref="MaxFileBytes"/>; otherwise none.
    /// </summary>
    public static byte[]? ReadFileOf(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (PosixFile.KindOf(path) is not (FileKind.Regular or FileKind.Link))
        {
            return null;
        }

        try
        {
            using var handle = PosixFile.OpenForReading(path);
            var bytes = PosixFile.KindOf(handle) == FileKind.Regular ? ReadAtMost(handle, MaxFileBytes + 1) : null;
            return bytes is null || bytes.Length > MaxFileBytes ? null : bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] ReadAtMost(SafeFileHandle handle, int limit)
    {
        var buffer = new byte[64 * 1024];
        using var read = new MemoryStream();
        long offset = 0;
        while (read.Length < limit)
        {
            var n = RandomAccess.Read(handle, buffer.AsSpan(0, (int)Math.Min(buffer.Length, limit - read.Length)), offset);
            if (n == 0)
            {
                break;
            }

            read.Write(buffer, 0, n);
            offset += n;
        }

        return read.ToArray();
    }

    /// <summary>Fills the values from the file's text; gives what is wrong with it, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            // Editors on some systems start a UTF-8 file with a byte-order mark.
            var text = bytes.AsMemory();
            if (text.Span.StartsWith(Utf8ByteOrderMark))
            {
                text = text[Utf8ByteOrderMark.Length..];
            }

            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"expected an object, found {document.RootElement.ValueKind}";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return $"the value of \"{property.Name}\" is not a string";
                }

                _values[property.Name] = property.Value.GetString()!;
            }

            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        catch (InvalidOperationException e)
        {
            // Valid JSON whose escapes name half of a character pair, which no .NET string can hold as UTF-8.
            return $"a text is not valid Unicode ({e.Message})";
        }
    }

    // Kept rather than deleted so a player's progress can still be rescued by hand.
    private static bool MoveAside(string path, out string outcome)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = $"{path}.corrupt-{n}";
                if (PosixFile.KindOf(aside) == FileKind.Missing)
                {
                    // A rename moves the entry itself: a link stays a link, a pipe is never opened.
                    PosixFile.Rename(path, aside);
                    outcome = $"moved to {Path.GetFileName(aside)}";
                    return true;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not be moved aside ({e.Message})";
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next flush overwrites it.
        }
    }
}
