namespace Hookfall.Engine.Storage.Serialization;

/// <summary>Text that is valid JSON but does not fit the record; carries the path of the offending value.</summary>
internal sealed class RecordFormatException : Exception
{
    public RecordFormatException(string path, string message)
        : base(path.Length == 0 ? message : $"{path}: {message}")
    {
    }
}
