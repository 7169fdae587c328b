/*
 * Tests the local reminders: when they may come, what is scheduled as the player leaves the game,
 * and what is removed on return. Most tests pass their own settings to Boot, which registers them
 * before the game starts, and then change the host's focus and run a frame so that the manager
 * reacts. Results are read from the host's notification service, or from RefusingService when the
 * service's own answer matters. One test uses the shipped settings instead.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform.Notifications;
using Hookfall.Game.Core;
using Hookfall.Game.Localization;
using Hookfall.Game.Services.Notifications;

namespace Hookfall.Game.Tests.Services;

public sealed class NotificationsTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The start hour is allowed and the end hour is not: with 9 to 21, 09:00 passes and 21:00 is
    /// forbidden. A start after the end wraps over midnight, so 21 to 9 allows 03:00. Equal hours
    /// forbid nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 21, "08:59", true)]
    [InlineData(9, 21, "09:00", false)]
    [InlineData(9, 21, "20:59", false)]
    [InlineData(9, 21, "21:00", true)]
    [InlineData(21, 9, "20:59", true)]
    [InlineData(21, 9, "21:00", false)]
    [InlineData(21, 9, "03:00", false)]
    [InlineData(21, 9, "08:59", false)]
    [InlineData(21, 9, "09:00", true)]
    [InlineData(5, 5, "04:00", false)]
    [InlineData(5, 5, "05:00", false)]
    public void Quiet_hours_allow_the_window_from_start_to_end_and_wrap_over_midnight(int start, int end, string at, bool forbidden)
    {
        var settings = new LocalNotificationsSettings { timeLimitEnable = true, timeLimitStart = start, timeLimitEnd = end };
        var time = Noon.Date + TimeSpan.Parse(at, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(forbidden, settings.IsForbidden(time));
        // The same hours without timeLimitEnable forbid no time, so the switch decides before the
        // hours do.
        Assert.False(new LocalNotificationsSettings { timeLimitStart = 9, timeLimitEnd = 21 }.IsForbidden(time));
    }

    [Fact]
    public void Leaving_the_game_schedules_every_delivery_of_every_entry_and_coming_back_wipes_them()
    {
        // The delay is in seconds, so 86400 is one day. Repeat counts the deliveries after the
        // first, so 2 gives three in all, on days 1, 2 and 3.
        using var game = Boot(Settings(new Notification { titleID = "str_notification_title", descriptionID = "str_notification_text", Delay = 86400, Repeat = 2 }));

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        var scheduled = game.Host.Notifications.Scheduled;
        // The time of leaving is worked back from the first delivery and not read from a clock, so
        // the list below checks the number of deliveries and the one-day steps between them.
        var left = scheduled[0].DeliverAt.AddDays(-1);
        Assert.Equal([1d, 2d, 3d], scheduled.Select(n => (n.DeliverAt - left).TotalDays));
        Assert.All(scheduled, n => Assert.Equal((Strings.Instance.Written("str_notification_title"), Strings.Instance.Written("str_notification_text"), "reminders"), (n.Title, n.Body, n.ChannelId)));
        Assert.Equal("reminders", Assert.Single(game.Host.Notifications.Channels).Id);

        game.Host.SetFocus(true);
        game.Host.RunFrames(1);

        Assert.Empty(game.Host.Notifications.Scheduled);
        // One cancel and one dismissal after a full round trip show that both belong to the
        // return, not to starting or leaving.
        Assert.Equal((1, 1), (game.Host.Notifications.CancelCount, game.Host.Notifications.DismissCount));
    }

    [Fact]
    public void Variant_bodies_alternate_across_the_entries_of_one_pass()
    {
        // The first entry delivers twice and the second once. The text numbers run 1, 2, 1, so the
        // alternation carries on from one entry to the next instead of starting again.
        using var game = Boot(Settings(
            new Notification { titleID = "str_notification_title", descriptionID = "str_notification_text", RandomValue = 3, Delay = 3600, Repeat = 1 },
            new Notification { titleID = "str_notification_title", descriptionID = "str_notification_text", RandomValue = 3, Delay = 3 * 3600 }));

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        var strings = Strings.Instance;
        Assert.Equal(
            [strings.Written("str_notification_text1"), strings.Written("str_notification_text2"), strings.Written("str_notification_text1")],
            game.Host.Notifications.Scheduled.Select(n => n.Body));
    }

    [Fact]
    public void With_reminders_not_allowed_nothing_is_scheduled_but_coming_back_still_cancels_what_was()
    {
        using var game = Boot(Settings(new Notification { titleID = "str_notification_title", descriptionID = "str_notification_text", Delay = 60 }));
        var service = game.Host.Notifications;
        game.Host.SetFocus(false);
        game.Host.RunFrames(1);
        Assert.Single(service.Scheduled);

        // Permission is withdrawn while a reminder is still scheduled, so the return has to cancel
        // it even though reminders are no longer allowed.
        service.Allowed = false;
        game.Host.SetFocus(true);
        game.Host.RunFrames(1);
        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        Assert.Empty(service.Scheduled);
        Assert.False(game.Core.CreateNotification("str_notification_title", "str_notification_text", Noon.AddDays(1)));
        game.Host.SetFocus(true);
        game.Host.RunFrames(1);
        // There were two returns, both with permission off, and each one cancelled.
        Assert.Equal(2, service.CancelCount);
    }

    [Fact]
    public void The_core_says_whether_a_reminder_was_really_scheduled()
    {
        var refusing = new RefusingService();
        using var game = Boot(Settings(), configure: w => w.Services.Set<INotificationService>(refusing));

        Assert.False(game.Core.CreateNotification("str_notification_title", "str_notification_text", Noon.AddDays(1)));
        // The service was asked once, so the false above is its own answer passed on by the core
        // and not an earlier refusal.
        Assert.Equal(1, refusing.Asked);

        refusing.Accept = true;
        Assert.True(game.Core.CreateNotification("str_notification_title", "str_notification_text", Noon.AddDays(1)));
    }

    [Fact]
    public void Without_its_settings_the_manager_logs_the_error_and_schedules_nothing()
    {
        // The settings asset is registered but yields null, which is how the manager meets missing
        // settings.
        using var game = Boot(null);

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        Assert.Contains("Local Notifications Settings is not loaded", game.Errors());
        Assert.Empty(game.Host.Notifications.Scheduled);
        Assert.False(game.Core.CreateNotification("str_notification_title", "str_notification_text", Noon.AddDays(1)));
    }

    [Fact]
    public void The_shipped_reminders_load_and_come_only_in_the_allowed_hours()
    {
        using var game = new GameFixture().Boot();
        game.Host.RunFrames(1);
        var settings = LocalNotificationsSettings.Instance!;

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        // These two checks must come first, because Assert.All passes on an empty list and would
        // then prove nothing.
        Assert.NotEmpty(settings.notifications);
        Assert.NotEmpty(game.Host.Notifications.Scheduled);
        Assert.All(game.Host.Notifications.Scheduled, n => Assert.False(settings.IsForbidden(n.DeliverAt)));
        // Text keys begin with "str_", so finding that in a body would mean a key was shown in
        // place of its text.
        Assert.All(game.Host.Notifications.Scheduled, n => Assert.DoesNotContain("str_", n.Body, StringComparison.Ordinal));
    }

    private static LocalNotificationsSettings Settings(params Notification[] entries) =>
        new() { channelID = "reminders", channelName = "Reminders", notifications = entries };

    /// <summary>
    /// Settings and any replaced service are put in place through configure, before the components
    /// load and look for them. The caller disposes the returned game.
    /// </summary>
    private static GameFixture Boot(LocalNotificationsSettings? settings, Action<World>? configure = null)
    {
        var game = new GameFixture(configure: w =>
        {
            w.Resources.Register(LocalNotificationsSettings.ResourcePath, () => settings);
            configure?.Invoke(w);
        }).Boot();

        // The manager starts on the frame after the components are loaded.
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Stands in for the platform's service and counts requests. Allowed stays true, so a refusal
    /// can come only from Schedule, which answers with Accept.
    /// </summary>
    private sealed class RefusingService : INotificationService
    {
        public bool Accept { get; set; }

        public int Asked { get; private set; }

        public bool Allowed => true;

        public void Initialize(IReadOnlyList<NotificationChannel> channels)
        {
        }

        public bool Schedule(LocalNotification notification)
        {
            Asked++;
            return Accept;
        }

        public void CancelAll()
        {
        }

        public void DismissAll()
        {
        }
    }
}
