/*
 * Answers the game's requests to the desktop: a quit flag, the build's version, the player's
 * language, a network check and opening links. Version and language are worked out once in the
 * constructor, while the network is probed on each read. OpenUrl asks RefusalOf for a reason to
 * say no and launches xdg-open only when there is none. Locale lookup, launching and probing come
 * in as delegates, with real system calls as defaults.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Hookfall.Engine.Diagnostics;

namespace Hookfall.Engine.Platform;

/// <summary>Application services of a Linux desktop.</summary>
public sealed class DesktopApplicationServices : IApplicationServices
{
    private const string FallbackVersion = "0.0.0";

    private static readonly string[] s_openableSchemes = ["http", "https", "mailto"];

    private readonly Logger _logger;
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly Func<bool> _probeNetwork;

    /// <param name="environment">Where the locale variables are read; the process environment by default.</param>
    /// <param name="launch">Starts a process and tells whether it started; <see cref="Process.Start(ProcessStartInfo)"/> by default.</param>
    /// <param name="probeNetwork">Whether a network is up; the machine's interfaces by default.</param>
    public DesktopApplicationServices(
        Logger logger,
        EnvironmentLookup? environment = null,
        Func<ProcessStartInfo, bool>? launch = null,
        Func<bool>? probeNetwork = null)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _logger = logger;
        _launch = launch ?? StartProcess;
        _probeNetwork = probeNetwork ?? AnyNetworkInterfaceUp;
        SystemLanguage = LocaleLanguage.FromEnvironment(environment ?? Environment.GetEnvironmentVariable);
        // Without an entry assembly or the attribute the chain yields null, which VersionOf turns
        // into the fallback.
        InstalledVersion = VersionOf(Assembly.GetEntryAssembly()
            ?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
    }

    public bool QuitRequested { get; private set; }

    public string InstalledVersion { get; }

    public string SystemLanguage { get; }

    public bool IsInternetReachable => _probeNetwork();

    public void Quit()
    {
        // Only the first request is logged; the flag never goes back to false.
        if (!QuitRequested)
        {
            _logger.Info("Quit requested.");
        }

        QuitRequested = true;
    }

    public bool OpenUrl(string url)
    {
        if (RefusalOf(url) is { } refusal)
        {
            _logger.Warning($"Not opening \"{url}\": {refusal}.");
            return false;
        }

        // No shell in between: the address reaches xdg-open as one argument, whatever characters it holds.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        try
        {
            // True means the process started, not that a page opened; nothing waits for xdg-open
            // to finish.
            if (_launch(start))
            {
                return true;
            }

            _logger.Warning($"Could not open \"{url}\": xdg-open did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _logger.Warning($"Could not open \"{url}\": {e.Message}");
        }

        return false;
    }

    /// <summary>"1.4.2+9f3c1ab" → "1.4.2"; nothing → "0.0.0".</summary>
    internal static string VersionOf(string? informationalVersion)
    {
        // A string that starts with the plus sign, such as "+9f3c1ab", leaves an empty version and
        // also ends as "0.0.0".
        var version = informationalVersion?.Split('+', 2)[0].Trim();
        return string.IsNullOrEmpty(version) ? FallbackVersion : version;
    }

    /// <summary>
    /// Returns the reason that completes OpenUrl's warning, or null when the address may be opened.
    /// </summary>
    private static string? RefusalOf(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return "the address is empty";
        }

        // Checked on the raw string, since Uri parsing tolerates surrounding spaces and OpenUrl
        // passes on the raw string, not the parsed one.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return "the address holds spaces or control characters";
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return "it is not an absolute address";
        }

        // On Linux "/tmp/a" parses as an absolute file address, so it is refused here rather than
        // above.
        if (!s_openableSchemes.Contains(uri.Scheme))
        {
            return $"the scheme \"{uri.Scheme}\" is not a web or mail address";
        }

        return uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host) ? "the address names no host" : null;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        // Disposing releases only our handle; the started process runs on.
        using var process = Process.Start(start);
        return process is not null;
    }

    private static bool AnyNetworkInterfaceUp()
    {
        try
        {
            // Loopback is left out because it is up even on a machine with no connection.
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
