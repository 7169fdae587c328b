/*
 * Puts a regular file, a named pipe or a link to a device where the preferences file belongs, and
 * checks that Recording.SaveBefore returns text for the regular file only.
 */
using System.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Replays;

namespace Hookfall.Tests;

/// <summary>The save a recording starts from is read the way the store reads it, so no entry at its place can hang or exhaust a start.</summary>
public sealed class RecordingSaveTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("hookfall-record-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("file", "{\"coins\":\"1\"}")]
    [InlineData("pipe", null)]
    [InlineData("link to /dev/zero", null)]
    public async Task Only_a_regular_save_is_read_for_a_recording(string entry, string? expected)
    {
        var prefs = Path.Combine(_data, PreferencesStore.FileName);
        switch (entry)
        {
            case "file":
                File.WriteAllText(prefs, expected);
                break;
            case "pipe":
                // Opening a pipe that has no writer blocks a plain read, so this entry shows a
                // hang if it is opened like a file.
                using (var mkfifo = Process.Start("mkfifo", prefs))
                {
                    await mkfifo.WaitForExitAsync();
                }

                break;
            default:
                File.CreateSymbolicLink(prefs, "/dev/zero");
                break;
        }

        var options = new RunOptions { DataDirectory = _data, RecordFile = Path.Combine(_data, "run.replay") };
        // Run on a pool thread so that a blocked read fails the test after ten seconds.
        var save = await Task.Run(() => Recording.SaveBefore(options)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(expected, save);
        // Without a RecordFile the answer is null, even in the "file" case where a save exists.
        Assert.Null(Recording.SaveBefore(new RunOptions { DataDirectory = _data }));
    }
}
