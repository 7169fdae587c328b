/*
 * Exercises DesktopApplicationServices through delegates, so no browser opens and no network is
 * probed. Create fills in whichever of the environment lookup, launcher and probe a test leaves
 * out, and the address tests record each requested start in _started. xUnit builds a new instance
 * per test case, so the list and the captured log begin empty for every theory row.
 */
using System.ComponentModel;
using System.Diagnostics;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Tests.Platform;

public class DesktopApplicationServicesTests
{
    private readonly Logger _logger = new() { Capture = true };
    private readonly List<ProcessStartInfo> _started = new();

    [Theory]
    [InlineData("https://hookfall.example/privacy")]
    [InlineData("http://hookfall.example/rate?a=1&b=$(id);c|d")]
    [InlineData("mailto:team@hookfall.example")]
    public void Opens_web_and_mail_addresses_with_the_address_as_one_argument(string url)
    {
        var services = Create(launch: start => { _started.Add(start); return true; });

        Assert.True(services.OpenUrl(url));

        var start = Assert.Single(_started);
        Assert.Equal("xdg-open", start.FileName);
        // With no shell in between, the "$(id);c|d" of the second row reaches xdg-open as literal
        // text.
        Assert.False(start.UseShellExecute);
        Assert.Equal([url], start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Empty(start.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("; rm -rf ~")]
    [InlineData("$(reboot)")]
    [InlineData("--help")]
    [InlineData("https://hookfall.example/a b")]
    [InlineData("https://hookfall.example/\nrm")]
    [InlineData("http:///no-host")]
    [InlineData("")]
    public void Refuses_other_addresses_without_starting_anything(string url)
    {
        var services = Create(launch: start => { _started.Add(start); return true; });

        Assert.False(services.OpenUrl(url));

        Assert.Empty(_started);
        // Single also fails on a second entry, so a refusal must log exactly once.
        Assert.Equal(LogLevel.Warning, Assert.Single(_logger.Captured).Level);
    }

    [Fact]
    public void A_missing_browser_opener_is_logged_not_thrown()
    {
        // Process.Start throws this exception type when the program can't be found; OpenUrl must
        // turn it into false plus a log line carrying its message.
        var services = Create(launch: _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(services.OpenUrl("https://hookfall.example"));

        Assert.True(_logger.HasLine("No such file or directory"));
    }

    [Theory]
    [InlineData("1.4.2+9f3c1ab0d", "1.4.2")]
    [InlineData("2.0.0", "2.0.0")]
    [InlineData("", "0.0.0")]
    [InlineData(null, "0.0.0")]
    public void Installed_version_drops_the_commit_suffix(string? informational, string expected)
    {
        Assert.Equal(expected, DesktopApplicationServices.VersionOf(informational));
    }

    [Fact]
    public void Quit_raises_the_flag_and_language_and_reachability_come_from_the_injected_sources()
    {
        var reachable = false;
        // Names other than LANG read as unset, so "Turkish" can only come from LANG.
        var services = Create(environment: name => name == "LANG" ? "tr_TR.UTF-8" : null, probeNetwork: () => reachable);

        Assert.False(services.QuitRequested);
        services.Quit();
        Assert.True(services.QuitRequested);

        Assert.Equal("Turkish", services.SystemLanguage);
        Assert.False(services.IsInternetReachable);
        // The probe lambda captures the variable itself, so this second read would fail if the
        // first answer were cached.
        reachable = true;
        Assert.True(services.IsInternetReachable);
    }

    private DesktopApplicationServices Create(
        Func<ProcessStartInfo, bool>? launch = null,
        EnvironmentLookup? environment = null,
        Func<bool>? probeNetwork = null) =>
        new(_logger, environment ?? (_ => null), launch ?? (_ => true), probeNetwork ?? (() => true));
}
