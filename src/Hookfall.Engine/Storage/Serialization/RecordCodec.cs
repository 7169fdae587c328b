using System.Text.Json;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>A record class or struct written as a JSON object, one key per stored field.</summary>
internal sealed class RecordCodec : ValueCodec
{
    private IReadOnlyList<RecordField> _fields = [];
    private Dictionary<string, RecordField> _byName = new(StringComparer.Ordinal);

    public RecordCodec(Type type) => Type = type;

    public Type Type { get; }

    public IReadOnlyList<RecordField> Fields => _fields;

    /// <summary>Set after construction so records may refer to each other through lists.</summary>
    public void SetFields(IReadOnlyList<RecordField> fields)
    {
        _fields = fields;
        _byName = fields.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.Key);

            // A missing record is written as its zero values: every field codec writes its zero for null.
            field.Codec.Write(writer, value is null ? null : field.Info.GetValue(value));
        }

        writer.WriteEndObject();
    }

    public override object? Read(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return Zero();
        }

        var instance = Create();
        Fill(instance, element, path);
        return instance;
    }

    /// <summary>Sets the fields named in the text; the rest keep their values, except that no nested record stays null.</summary>
    public void Fill(object instance, JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new RecordFormatException(path, $"expected an object, found {element.ValueKind}");
        }

        foreach (var property in element.EnumerateObject())
        {
            if (_byName.TryGetValue(NameOf(property, path), out var field))
            {
                var fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
                field.Info.SetValue(instance, field.Codec.Read(property.Value, fieldPath));
            }
        }

        foreach (var field in _fields)
        {
            if (field.Codec is RecordCodec nested && field.Info.GetValue(instance) is null)
            {
                field.Info.SetValue(instance, nested.Zero());
            }
        }
    }

    /// <summary>A record with every field at its zero value, as a missing record reads back.</summary>
    public override object? Zero()
    {
        var instance = Create();
        foreach (var field in _fields)
        {
            field.Info.SetValue(instance, field.Codec.Zero());
        }

        return instance;
    }

    private static string NameOf(JsonProperty property, string path)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw new RecordFormatException(path, "has a key that is not valid Unicode");
        }
    }

    private object Create() => Activator.CreateInstance(Type, nonPublic: true)!;
}
