using System.Text.Json;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>Writes and reads values of one field type in the stored format.</summary>
internal abstract class ValueCodec
{
    public abstract void Write(Utf8JsonWriter writer, object? value);

    /// <summary>Reads a value; JSON null gives the type's zero value. Throws <see cref="RecordFormatException"/>.</summary>
    public abstract object? Read(JsonElement element, string path);

    /// <summary>What a field that holds none is written and read back as.</summary>
    public abstract object? Zero();
}
