using System.Reflection;
using System.Text.Json;

namespace Hookfall.Engine.Storage.Serialization;

/// <summary>One stored field of a record: its key, its reflection handle and the codec of its type.</summary>
internal sealed class RecordField
{
    public RecordField(FieldInfo info, ValueCodec codec)
    {
        Info = info;
        Codec = codec;
        Key = JsonEncodedText.Encode(info.Name);
    }

    public string Name => Info.Name;

    public JsonEncodedText Key { get; }

    public FieldInfo Info { get; }

    public ValueCodec Codec { get; }
}
