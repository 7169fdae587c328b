using System.Diagnostics;

namespace Hookfall.Raylib.Tests.Window;

/// <summary>Real X input for the window tests.</summary>
internal static class Xdotool
{
    public static string Run(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments} failed: {error}");
        return output.Trim();
    }

    /// <summary>Moves the mouse to a window pixel and clicks, holding the button across frames so no frame misses it.</summary>
    public static async Task ClickAsync(int x, int y, int holdMilliseconds = 50)
    {
        var id = Run($"search --all --pid {Environment.ProcessId} --name ^{RaylibWindow.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run($"mousemove --window {id} {x} {y}");
        await Task.Delay(100);
        Run("mousedown 1");
        await Task.Delay(holdMilliseconds);
        Run("mouseup 1");
    }
}
