/*
 * Checks how events (countdowns) and watches (elapsed time) treat focus, background time, pauses
 * and restarts. Local ones count only time with focus, while global ones follow the wall clock.
 * Tests register an id, let time pass with RunFor in the foreground or Background for time away,
 * then read whole seconds back or wait for OnEventEnd.
 */
namespace Hookfall.Game.Tests.Time;

public sealed class TimeManagerTests
{
    /// <summary>
    /// Seconds between two checks for ended events, and so the error allowed on the moment an end
    /// is announced.
    /// </summary>
    private const float Tick = 0.25f;

    /// <summary>
    /// Row by row: 10 - 4 = 6, with the hour away ignored; 90 - 20 = 70; and 10 - 4 - 3600, which
    /// is held at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 4f, 3600, 6)] // a local event does not run in the background
    [InlineData(true, 90, 0f, 20, 70)] // a global one follows the wall clock
    [InlineData(true, 10, 4f, 3600, 0)] // and completes at the next tick when it ran out meanwhile
    public void Events_count_background_time_only_when_global(bool global, long seconds, float before, int awaySeconds, long left)
    {
        using var game = new GameFixture().Boot();
        var time = Game.Time!;
        time.RegisterEvent("e", seconds, global, false);
        var endedAt = -1f;
        // Keeps the first announcement only, because an ended event is announced again on later
        // ticks.
        time.OnEventEnd += id => endedAt = endedAt < 0 ? game.World.Time.Time : endedAt;
        game.Host.RunFor(before);

        game.Background(TimeSpan.FromSeconds(awaySeconds));
        // Taken after the return, so the difference below is the time the event still ran in the
        // foreground.
        var back = game.World.Time.Time;

        Assert.Equal(left, time.GetRemainingTimeEvent("e"));
        game.Host.RunUntil(() => endedAt >= 0, left + 2f, "the event's end");
        Assert.InRange(endedAt - back, left - Tick, left + Tick + (1f / 60f));
    }

    [Fact]
    public void A_saved_local_event_keeps_its_live_remainder_through_background_stretches_and_a_cold_start()
    {
        using var folder = new TempFolder();
        using (var first = new GameFixture(folder.Path).Boot())
        {
            Game.Time!.RegisterEvent("chest", 10, false, true);
            first.Host.RunFor(2f);
            first.Background(TimeSpan.FromHours(1));
            first.Host.RunFor(2f);

            // Closed while in the background: the focus loss is the last save.
            first.Host.SetFocus(false);
            first.Host.RunFrames(1);
        }

        using var second = new GameFixture(folder.Path);
        second.Host.Clock.Advance(TimeSpan.FromDays(1));
        second.Boot();

        // 10 - 2 - 2 = 6: only the two foreground stretches count, neither the hour in the
        // background nor the day between the runs.
        Assert.Equal(6, Game.Time!.GetRemainingTimeEvent("chest"));
    }

    /// <summary>
    /// Local: 5 + 5 = 10. Global: 5 + 60 + 5 = 70.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 70)]
    public void A_local_watch_measures_only_time_with_focus(bool global, long measured)
    {
        using var game = new GameFixture().Boot();
        Game.Time!.RegisterWatch("w", global, false);

        game.Host.RunFor(5f);
        game.Background(TimeSpan.FromSeconds(60));
        game.Host.RunFor(5f);

        Assert.Equal(measured, Game.Time.GetLastTimeWatch("w"));
        // An id that is in use is refused.
        Assert.False(Game.Time.RegisterWatch("w", global, false));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void A_completed_event_is_announced_every_tick_until_it_is_unregistered(bool forceRemoveInHandler, int announcedInOneSecond)
    {
        using var game = new GameFixture().Boot();
        var time = Game.Time!;
        var announced = 0;
        time.OnEventEnd += id =>
        {
            announced++;
            if (forceRemoveInHandler)
            {
                time.UnRegisterEvent(id, true);
            }
        };
        time.RegisterEvent("e", 0, false, false);
        game.Host.RunUntil(() => announced > 0, 1f);

        // One frame short of a second. After the first announcement come those at 0.25, 0.5 and
        // 0.75 s, four in all; a full second could let in a fifth.
        game.Host.RunFor(1f - (1f / 60f));

        Assert.Equal(announcedInOneSecond, announced);
        Assert.False(time.SetEventPause("e", true));
    }

    [Fact]
    public void An_id_unregistered_without_force_is_free_at_once_and_its_new_saved_record_survives_the_next_tick()
    {
        using var game = new GameFixture().Boot();
        var time = Game.Time!;
        Assert.True(time.RegisterEvent("bonus", 30, true, true));
        Assert.False(time.RegisterEvent("bonus", 5, true, true));

        time.UnRegisterEvent("bonus", false);
        Assert.False(time.IsExistEvent("bonus"));
        Assert.Equal(-1, time.GetRemainingTimeEvent("bonus"));
        Assert.True(time.RegisterEvent("bonus", 5, true, true));
        // Covers two ticks, in which a delayed clean-up of the old "bonus" could wrongly take the
        // new one with it.
        game.Host.RunFor(0.5f);
        game.Core.Save(false);

        // About 4.5 seconds are left, so either way of rounding passes.
        Assert.InRange(time.GetRemainingTimeEvent("bonus"), 4, 5);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(game.Store.GetString("time"), "\"ID\":\"bonus\""));
    }

    [Fact]
    public void A_paused_local_event_stands_still_and_a_paused_global_one_follows_the_clock_on_return()
    {
        using var game = new GameFixture().Boot();
        var time = Game.Time!;
        time.RegisterEvent("local", 10, false, false);
        time.RegisterEvent("global", 100, true, false);
        Assert.True(time.SetEventPause("local", true));
        Assert.True(time.SetEventPause("global", true));

        game.Host.RunFor(3f);
        Assert.Equal((10, 100), (time.GetRemainingTimeEvent("local"), time.GetRemainingTimeEvent("global")));

        game.Background(TimeSpan.FromSeconds(20));
        // The global event drops to 100 - 3 - 20 = 77: on return it is set by the clock, which
        // includes the three seconds it stood paused.
        Assert.Equal((10, 77), (time.GetRemainingTimeEvent("local"), time.GetRemainingTimeEvent("global")));
    }
}
