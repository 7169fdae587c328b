namespace Hookfall.Engine.Storage;

/// <summary>Marks a non-public field that the record serializer writes and reads like a public one.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SerializedAttribute : Attribute
{
}
