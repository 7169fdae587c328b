using System.Text;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Storage;

namespace Hookfall.Engine.Diagnostics;

/// <summary>
/// The full log in a file that stays small: once the file passes <see cref="MaxBytes"/> it becomes
/// "&lt;name&gt;.1" (replacing the older one) and a fresh file starts, so at most twice the cap is kept on disk.
/// A file that cannot be written is given up on quietly; the log never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "hookfall.log";

    /// <summary>256 KiB: a few thousand lines, a long session's worth.</summary>
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly string _path;
    private readonly IClock _clock;
    private StreamWriter? _writer;
    private bool _broken;

    public FileLogSink(string directory, IClock clock, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        _path = Path.Combine(directory, FileName);
        MaxBytes = maxBytes;
    }

    public string FilePath => _path;

    public long MaxBytes { get; }

    public void Write(LogLevel level, string message)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            var writer = _writer ??= Open();
            var stamp = _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
            writer.Write(stamp);
            writer.Write(level switch { LogLevel.Warning => " warn  ", LogLevel.Error => " error ", _ => " info  " });
            writer.WriteLine(message);
            writer.Flush();
            if (writer.BaseStream.Length > MaxBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Dispose();
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        if (File.Exists(_path) && new FileInfo(_path).Length > MaxBytes)
        {
            File.Move(_path, _path + ".1", overwrite: true);
        }

        // Like the analytics file, never appended to through a link planted in its place.
        var stream = PosixFile.OpenForAppending(_path);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Rotate()
    {
        Dispose();
        File.Move(_path, _path + ".1", overwrite: true);
        _writer = Open();
    }
}
