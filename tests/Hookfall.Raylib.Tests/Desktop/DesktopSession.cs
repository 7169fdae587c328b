using System.Diagnostics;
using Hookfall.Raylib.Diagnostics;

namespace Hookfall.Raylib.Tests.Desktop;

/// <summary>
/// A private session bus with a real notification daemon (dunst) on the virtual display, for the reminder tests.
/// Both processes stop when the session is disposed.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly Process _bus;
    private readonly Process? _daemon;

    private DesktopSession(Process bus, string address, Process? daemon)
    {
        _bus = bus;
        Address = address;
        _daemon = daemon;
    }

    public string Address { get; }

    private const string BusConfig = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:tmpdir=/tmp</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    /// <summary>Starts the bus, and dunst on it when <paramref name="withDaemon"/>; waits until the daemon owns its name.</summary>
    public static DesktopSession Start(bool withDaemon)
    {
        Assert.True(VirtualDisplay.Ensure(out var reason), reason);

        // A bus of its own with no service directories, so nothing is started on demand behind the test's back.
        var config = Path.Combine(Path.GetTempPath(), $"hookfall-bus-{Environment.ProcessId}.conf");
        File.WriteAllText(config, BusConfig);
        var bus = Process.Start(new ProcessStartInfo("dbus-daemon", $"--config-file={config} --nofork --nopidfile --print-address=1")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var address = bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        Process? daemon = null;
        if (withDaemon)
        {
            var start = new ProcessStartInfo("dunst") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.Environment["DBUS_SESSION_BUS_ADDRESS"] = address;
            daemon = Process.Start(start)!;
            daemon.BeginErrorReadLine();
            daemon.BeginOutputReadLine();
        }

        var session = new DesktopSession(bus, address, daemon);
        if (withDaemon)
        {
            session.WaitFor(() => session.Dunst("is-paused") is "false", "dunst on the private bus");
        }

        return session;
    }

    /// <summary>How many reminders dunst is showing now.</summary>
    public int Displayed() => int.TryParse(Dunst("count displayed"), out var n) ? n : -1;

    /// <summary>Waits up to a few seconds of real time for <paramref name="condition"/>.</summary>
    public void WaitFor(Func<bool> condition, string what, int milliseconds = 8000)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.ElapsedMilliseconds < milliseconds, $"timed out waiting for {what}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Runs dunstctl on the private bus and returns what it printed, trimmed.</summary>
    public string Dunst(string arguments)
    {
        var start = new ProcessStartInfo("dunstctl", arguments) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        foreach (var process in new[] { _daemon, _bus })
        {
            try
            {
                if (process is { HasExited: false })
                {
                    process.Kill();
                    process.WaitForExit(2000);
                }
            }
            catch (InvalidOperationException)
            {
            }

            process?.Dispose();
        }
    }
}
