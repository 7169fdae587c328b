/*
 * Stores single values through a pair of delegates, one writing and one reading, chosen by For
 * according to the type. A reader returns null when the JSON does not fit, and Read turns that
 * into a RecordFormatException naming the path and what was expected. Null is replaced by the
 * type's zero in both directions, so it does not survive a round trip. Instances hold no changing
 * state and can serve many fields.
 */
using System.Globalization;
using System.Text.Json;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>Numbers, booleans, strings and enumerations.</summary>
internal sealed class ScalarCodec : ValueCodec
{
    private readonly Action<Utf8JsonWriter, object> _write;
    /// <summary>
    /// Null is the signal for a mismatch, so a reader must not return it for a valid value. Results
    /// are boxed as the field's own type.
    /// </summary>
    private readonly Func<JsonElement, object?> _read;
    private readonly object _zero;
    private readonly string _expected;

    private ScalarCodec(Action<Utf8JsonWriter, object> write, Func<JsonElement, object?> read, object zero, string expected)
    {
        _write = write;
        _read = read;
        _zero = zero;
        _expected = expected;
    }

    /// <summary>The codec for a scalar type, or null when the type is not a scalar.</summary>
    public static ScalarCodec? For(Type type)
    {
        // Enums must be caught before the switch, because GetTypeCode reports an enum's underlying
        // type and an int-based one would be handled as a plain int.
        if (type.IsEnum)
        {
            return ForEnum(type);
        }

        // Types without a case, such as char, ulong or any record, give null, and CodecCache goes
        // on to try them as sequences or records.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => Integer(0, e => e.TryGetInt32(out var v) ? v : null),
            TypeCode.Int64 => Integer(0L, e => e.TryGetInt64(out var v) ? v : null),
            TypeCode.Int16 => Integer((short)0, e => e.TryGetInt16(out var v) ? v : null),
            TypeCode.Byte => Integer((byte)0, e => e.TryGetByte(out var v) ? v : null),
            TypeCode.UInt32 => Integer(0u, e => e.TryGetUInt32(out var v) ? v : null),
            TypeCode.Single => new ScalarCodec(WriteSingle, ReadSingle, 0f, "a number"),
            TypeCode.Double => new ScalarCodec(WriteDouble, ReadDouble, 0d, "a number"),
            TypeCode.Boolean => new ScalarCodec(
                (w, v) => w.WriteBooleanValue((bool)v),
                e => e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => null },
                false,
                "true or false"),
            TypeCode.String => new ScalarCodec(
                (w, v) => w.WriteStringValue((string)v),
                e => e.ValueKind == JsonValueKind.String ? e.GetString() : null,
                "",
                "a string"),
            _ => null,
        };
    }

    public override void Write(Utf8JsonWriter writer, object? value) => _write(writer, value ?? _zero);

    public override object? Read(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return _zero;
        }

        object? value;
        try
        {
            value = _read(element);
        }
        catch (InvalidOperationException)
        {
            // Valid JSON can escape half of a character pair ("\ud800"), which no text can hold.
            throw new RecordFormatException(path, "holds a text that is not valid Unicode");
        }

        // A byte field given 256 passes the kind check but fails TryGetByte, so the message reads
        // "expected a whole number in range, found Number".
        return value ?? throw new RecordFormatException(path, $"expected {_expected}, found {element.ValueKind}");
    }

    public override object? Zero() => _zero;

    private static ScalarCodec Integer(object zero, Func<JsonElement, object?> read)
    {
        // Int64 holds the whole range of the integer types that For passes in, so one writer
        // serves them. The kind check must precede read: the TryGet methods throw
        // InvalidOperationException on a non-number, which Read would report as bad Unicode.
        return new ScalarCodec(
            (w, v) => w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)),
            e => e.ValueKind == JsonValueKind.Number ? read(e) : null,
            zero,
            "a whole number in range");
    }

    private static ScalarCodec ForEnum(Type type)
    {
        // Only ulong has values beyond Int64, where Convert.ToInt64 would throw an
        // OverflowException; other underlying types go through the signed branch.
        var unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(type)) is TypeCode.UInt64;
        return new ScalarCodec(
            (w, v) =>
            {
                if (unsigned)
                {
                    w.WriteNumberValue(Convert.ToUInt64(v, CultureInfo.InvariantCulture));
                }
                else
                {
                    w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture));
                }
            },
            e =>
            {
                if (e.ValueKind != JsonValueKind.Number)
                {
                    return null;
                }

                if (unsigned)
                {
                    return e.TryGetUInt64(out var u) ? Enum.ToObject(type, u) : null;
                }

                // Enum.ToObject does not ask whether the number belongs to a declared member, so
                // combined flags and undeclared numbers are read back too.
                return e.TryGetInt64(out var s) ? Enum.ToObject(type, s) : null;
            },
            Enum.ToObject(type, 0),
            "an enumeration's number");
    }

    // JSON has no NaN or infinities; they travel as named strings so a bad float never breaks a save.
    private static void WriteSingle(Utf8JsonWriter writer, object value)
    {
        var f = (float)value;
        // WriteNumberValue throws on NaN and infinities, hence the branch. The invariant culture
        // yields "NaN", "Infinity" and "-Infinity", the exact names ReadDouble matches; another
        // culture could write symbols that do not read back.
        if (float.IsFinite(f))
        {
            writer.WriteNumberValue(f);
        }
        else
        {
            writer.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, object value)
    {
        var d = (double)value;
        if (double.IsFinite(d))
        {
            writer.WriteNumberValue(d);
        }
        else
        {
            writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static object? ReadSingle(JsonElement element)
    {
        // Strings are delegated to ReadDouble so the three names are listed once; the cast to
        // float preserves NaN and both infinities.
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out var f) ? f : null,
            JsonValueKind.String => ReadDouble(element) is double d ? (float)d : null,
            _ => null,
        };
    }

    private static object? ReadDouble(JsonElement element)
    {
        // Only the exact, case-sensitive names are accepted as strings. A quoted number such as
        // "1.5" gives null and is reported as a mismatch.
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetDouble(out var d) ? d : null,
            JsonValueKind.String => element.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => null,
            },
            _ => null,
        };
    }
}
