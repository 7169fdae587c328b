using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hookfall.Engine.Storage.Serialization;

namespace Hookfall.Engine.Storage;

/// <summary>
/// Writes a record's public and [Serialized] fields as compact JSON in declaration order, and reads such text back.
/// Unsupported field types and records that nest themselves are programming errors and throw
/// <see cref="NotSupportedException"/>; text that does not parse or does not fit the record is reported, not thrown.
/// </summary>
public static class RecordSerializer
{
    // Stored texts stay readable for non-Latin strings; they are never embedded in HTML.
    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = CodecCache.Record(record.GetType());
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            codec.Write(writer, record);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a new record; fields whose keys are missing keep the values the record's constructor gives them.</summary>
    public static bool TryRead<T>(string json, [MaybeNullWhen(false)] out T record, out string? error)
    {
        if (TryRead(typeof(T), json, out var read, out error))
        {
            record = (T)read;
            return true;
        }

        record = default;
        return false;
    }

    public static bool TryRead(Type type, string json, [NotNullWhen(true)] out object? record, out string? error)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(json);
        var codec = CodecCache.Record(type);
        record = null;
        if (!TryParse(json, out var document, out error))
        {
            return false;
        }

        using (document)
        {
            try
            {
                // A bare null is not a stored record, even though a nested null reads as a zero record.
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new RecordFormatException("", $"expected an object, found {document.RootElement.ValueKind}");
                }

                record = codec.Read(document.RootElement, "")!;
                return true;
            }
            catch (RecordFormatException e)
            {
                error = e.Message;
                return false;
            }
        }
    }

    /// <summary>
    /// Sets the fields of an existing record from the text. When the text does not fit, false is returned and
    /// the fields read before the fault keep their new values.
    /// </summary>
    public static bool TryRead<T>(string json, T record, out string? error)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        var codec = CodecCache.Record(record.GetType());
        if (!TryParse(json, out var document, out error))
        {
            return false;
        }

        using (document)
        {
            try
            {
                codec.Fill(record, document.RootElement, "");
                return true;
            }
            catch (RecordFormatException e)
            {
                error = e.Message;
                return false;
            }
        }
    }

    private static bool TryParse(string json, [NotNullWhen(true)] out JsonDocument? document, out string? error)
    {
        try
        {
            document = JsonDocument.Parse(json);
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            document = null;
            error = e.Message;
            return false;
        }
    }
}
