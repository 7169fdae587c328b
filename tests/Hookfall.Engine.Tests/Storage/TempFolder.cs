/*
 * Gives each test a uniquely named folder, so tests running side by side cannot disturb one
 * another; its owner must dispose it.
 */
namespace Hookfall.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("hookfall-test-").FullName;

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>
    /// Lists files only, sorted because the system promises no order; a missing folder counts as
    /// empty.
    /// </summary>
    public string[] FileNames(string? sub = null)
    {
        var folder = sub is null ? Path : Combine(sub);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder).Select(f => System.IO.Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray()
            : [];
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
