using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hookfall.Raylib.Diagnostics;

/// <summary>
/// Gives rendering tests and benchmarks an X display: the one in DISPLAY, or a private Xvfb started on first use
/// and stopped when the process exits. Not used by the game itself.
/// </summary>
public static partial class VirtualDisplay
{
    private static readonly object s_gate = new();
    private static bool? s_ready;
    private static string s_reason = "";
    private static Process? s_server;

    /// <summary>Cheap check for deciding whether to skip: a display is set, or Xvfb is installed.</summary>
    public static bool IsPossible => HasDisplay || FindProgram("Xvfb") is not null;

    /// <summary>The display in use once <see cref="Ensure"/> succeeded.</summary>
    public static string? Display => Environment.GetEnvironmentVariable("DISPLAY");

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when a window can be opened now; starts Xvfb (once) if that is what it takes.</summary>
    public static bool Ensure(out string reason)
    {
        lock (s_gate)
        {
            s_ready ??= Start();
            reason = s_reason;
            return s_ready.Value;
        }
    }

    /// <summary>Finds a program on PATH.</summary>
    public static string? FindProgram(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static bool Start()
    {
        if (HasDisplay)
        {
            return true;
        }

        if (!OperatingSystem.IsLinux())
        {
            s_reason = "no display";
            return false;
        }

        var xvfb = FindProgram("Xvfb");
        if (xvfb is null)
        {
            s_reason = "DISPLAY is not set and Xvfb is not installed";
            return false;
        }

        for (var n = 90; n < 110; n++)
        {
            if (InUse(n))
            {
                continue;
            }

            var server = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp -noreset")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (server is null)
            {
                continue;
            }

            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !server.HasExited && waited.ElapsedMilliseconds < 5000)
            {
                Thread.Sleep(20);
            }

            if (server.HasExited || !File.Exists(socket))
            {
                Stop(server);
                continue;
            }

            s_server = server;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(s_server);
            var display = $":{n}";
            // raylib reads the native environment; child processes (xdotool) read the managed one.
            _ = SetNativeEnvironment("DISPLAY", display, 1);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            return true;
        }

        s_reason = "Xvfb would not start";
        return false;
    }

    /// <summary>A display is taken while the server named in its lock file runs; Xvfb clears stale locks itself.</summary>
    private static bool InUse(int n)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{n}-lock").Trim();
            return !int.TryParse(text, out var pid) || pid <= 0 || Kill(pid, 0) == 0;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void Stop(Process? server)
    {
        try
        {
            if (server is { HasExited: false })
            {
                // SIGTERM lets Xvfb remove its lock file and socket; a hard kill would leave them behind.
                _ = Kill(server.Id, SigTerm);
                if (!server.WaitForExit(2000))
                {
                    server.Kill();
                }
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnvironment(string name, string value, int overwrite);
}
