/*
 * Converts lists and arrays element by element, leaving each item to the codec in Element.
 * CodecCache creates the instance first and sets Element afterwards, which must happen before any
 * item is written or read. A null sequence is written as an empty array, and JSON null reads as an
 * empty sequence, so null is not preserved.
 */
using System.Collections;
using System.Text.Json;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>A <c>List&lt;T&gt;</c> or a one-dimensional array, written as a JSON array in element order.</summary>
internal sealed class SequenceCodec : ValueCodec
{
    private readonly Type _elementType;
    private readonly bool _isArray;
    private readonly Type _listType;
    private ValueCodec? _element;

    public SequenceCodec(Type elementType, bool isArray)
    {
        _elementType = elementType;
        _isArray = isArray;
        _listType = isArray ? elementType.MakeArrayType() : typeof(List<>).MakeGenericType(elementType);
    }

    /// <summary>Set after construction so a record may hold a list of its own type.</summary>
    public ValueCodec Element
    {
        get => _element ?? throw new InvalidOperationException("Sequence codec used before its element codec was set.");
        set => _element = value;
    }

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        writer.WriteStartArray();
        // Arrays and List both implement the non-generic IList, so one loop serves both; null
        // fails the pattern and leaves the brackets empty.
        if (value is IList list)
        {
            foreach (var item in list)
            {
                Element.Write(writer, item);
            }
        }

        writer.WriteEndArray();
    }

    public override object? Read(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return Zero();
        }

        if (element.ValueKind != JsonValueKind.Array)
        {
            throw new RecordFormatException(path, $"expected an array, found {element.ValueKind}");
        }

        var count = element.GetArrayLength();
        var result = Create(count);
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            // The index extends the path, so a fault in the third item of a field named items is
            // reported at items[2].
            var value = Element.Read(item, $"{path}[{index}]");
            if (_isArray)
            {
                // An array already has its full length and refuses Add, whereas the list starts
                // empty and must grow.
                result[index] = value;
            }
            else
            {
                result.Add(value);
            }

            index++;
        }

        return result;
    }

    /// <summary>
    /// A new instance per call keeps records from sharing one mutable list.
    /// </summary>
    public override object? Zero() => Create(0);

    private IList Create(int count)
    {
        if (_isArray)
        {
            return Array.CreateInstance(_elementType, count);
        }

        // For a list, count is only the initial capacity; its Count is still 0.
        return (IList)Activator.CreateInstance(_listType, count)!;
    }
}
