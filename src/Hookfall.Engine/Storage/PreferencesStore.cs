using System.Text.Encodings.Web;
using System.Text.Json;
using Hookfall.Engine.Diagnostics;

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
    /// Replaces the file with the current values. The new text is synced in a temporary file and renamed over
    /// the old one, so a crash leaves either the old file or the new one. Failures are logged and give false.
    /// </summary>
    public bool Flush()
    {
        if (FilePath is null || DataDirectory is null)
        {
            return true;
        }

        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(DataDirectory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logger.Error($"Could not write preferences to {FilePath}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logger.Warning($"Could not read preferences from {path}: {e.Message}; starting with none.");
            return;
        }

        var fault = Parse(bytes);
        if (fault is null)
        {
            return;
        }

        _values.Clear();
        _logger.Warning($"Preferences file {path} is damaged ({fault}); {MoveAside(path)}, starting with none.");
    }

    /// <summary>Fills the values from the file's text; gives what is wrong with it, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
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
    }

    // Kept rather than deleted so a player's progress can still be rescued by hand.
    private static string MoveAside(string path)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = $"{path}.corrupt-{n}";
                if (!File.Exists(aside))
                {
                    File.Move(path, aside);
                    return $"moved to {Path.GetFileName(aside)}";
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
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
