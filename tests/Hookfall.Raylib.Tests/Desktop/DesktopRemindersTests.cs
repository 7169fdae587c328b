/*
 * Runs FreedesktopNotificationService against private D-Bus session buses and checks what reaches
 * the screen and the log. Each service test follows the same order: build the service with a bus
 * address, call Initialize with the channel, await Connecting, and only then read Allowed or call
 * Schedule. DesktopSession supplies the bus, with or without dunst, and its Dunst calls show what
 * the daemon really received. The last test needs no bus, as it calls the static BodyText
 * directly.
 */
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Platform.Notifications;
using Hookfall.Raylib.Tests.Window;

namespace Hookfall.Raylib.Tests.Desktop;

/// <summary>Reminders through a real notification daemon on a private session bus.</summary>
public sealed class DesktopRemindersTests
{
    private static readonly NotificationChannel[] s_channel = [new("reminders", "Reminders", "")];

    [WindowFact("dbus-daemon", "dunst", "dunstctl")]
    public async Task A_due_reminder_shows_a_cancelled_one_never_does_and_dismissing_closes_what_shows()
    {
        // Declared before the service, so it is disposed after it: the service lets go of the bus
        // while the bus still runs.
        using var session = DesktopSession.Start(withDaemon: true);
        var log = new Logger { Capture = true };
        var clock = new SystemClock();
        using var service = new FreedesktopNotificationService(clock, log, "Hookfall", session.Address);
        service.Initialize(s_channel);
        await service.Connecting!.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(service.Allowed);

        // Both reminders are due in one second, this one first, so had it survived CancelAll it
        // would come due no later than the one that is awaited.
        Assert.True(service.Schedule(new LocalNotification("reminders", "Cancelled", "never shown", clock.Now.AddSeconds(1))));
        service.CancelAll();
        Assert.True(service.Schedule(new LocalNotification("reminders", "Enemies are waiting!", "Say \"hi\" <b>&</b>\nto the crabs", clock.Now.AddSeconds(1))));
        session.WaitFor(() => session.Displayed() == 1, "the reminder on screen");

        var history = session.Dunst("history");
        Assert.DoesNotContain("Cancelled", history, StringComparison.Ordinal);

        service.DismissAll();
        // The closed reminder is then looked up in dunst's history, which is why the body is
        // checked after the dismissal.
        session.WaitFor(() => session.Displayed() == 0, "the reminder closed");

        // dunst reads bodies as markup: it was handed the text escaped, which it draws exactly as written.
        Assert.Contains("\"data\" : \"Say \\\"hi\\\" &lt;b&gt;&amp;&lt;/b&gt;\\nto the crabs\"", session.Dunst("history"), StringComparison.Ordinal);
        Assert.DoesNotContain(log.Captured, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("")]
    [InlineData("unix:path=/nonexistent/hookfall-bus")]
    public async Task Without_a_bus_reminders_are_off_with_one_warning(string address)
    {
        var log = new Logger { Capture = true };
        using var service = new FreedesktopNotificationService(new SystemClock(), log, "Hookfall", address);

        service.Initialize(s_channel);
        // A failed connection must still complete this task normally, since an await would rethrow
        // its exception and fail the test.
        await service.Connecting!.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(service.Allowed);
        // A due time that cannot have passed leaves the missing bus as the reason for the refusal.
        // The warning is counted afterwards, so a refused Schedule may not log a second one.
        Assert.False(service.Schedule(new LocalNotification("reminders", "t", "b", DateTime.MaxValue)));
        Assert.Single(log.Captured, e => e.Level == LogLevel.Warning);
    }

    [WindowFact("dbus-daemon")]
    public async Task A_bus_with_no_notification_service_turns_reminders_off_with_one_warning()
    {
        using var session = DesktopSession.Start(withDaemon: false);
        var log = new Logger { Capture = true };
        using var service = new FreedesktopNotificationService(new SystemClock(), log, "Hookfall", session.Address);

        service.Initialize(s_channel);
        await service.Connecting!.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(service.Allowed);
        Assert.Contains("notification service", Assert.Single(log.Captured, e => e.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// With markup on, only &amp;, &lt; and &gt; change, while quotes and line breaks pass through.
    /// Text that already looks like an entity is escaped again, so "&amp;amp;" is sent as
    /// "&amp;amp;amp;" and drawn as "&amp;amp;".
    /// </summary>
    [Theory]
    [InlineData("plain", false, "plain")]
    [InlineData("a < b & \"c\"\n'd' > e", false, "a < b & \"c\"\n'd' > e")]
    [InlineData("a < b & \"c\"\n'd' > e", true, "a &lt; b &amp; \"c\"\n'd' &gt; e")]
    [InlineData("&amp;", true, "&amp;amp;")]
    public void Bodies_reach_a_markup_reading_service_escaped_so_the_player_sees_the_text_as_written(string text, bool markup, string sent) =>
        Assert.Equal(sent, FreedesktopNotificationService.BodyText(text, markup));
}
