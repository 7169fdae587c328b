/*
 * Checks the play session's records across restarts and focus changes, using the saved "session"
 * and "time" strings and the live watches. A restart is played by disposing one fixture and
 * booting another on the same folder.
 */
using System.Globalization;
using Hookfall.Engine.Storage;
using Hookfall.Game.Time;

namespace Hookfall.Game.Tests.Time;

public sealed class SessionTests
{
    [Fact]
    public void The_first_start_is_recorded_once_and_the_total_play_watch_is_saved()
    {
        using var folder = new TempFolder();
        string firstSession;
        using (var first = new GameFixture(folder.Path).Boot())
        {
            first.Core.Save(true);
            firstSession = first.Store.GetString("session");
            Assert.Contains("\"ID\":\"StartWatch\"", first.Store.GetString("time"));
        }

        using var second = new GameFixture(folder.Path);
        // Moved before Boot, so the second start happens two days later; a start time recorded
        // anew would differ from the first.
        second.Host.Clock.Advance(TimeSpan.FromDays(2));
        second.Boot().Core.Save(false);

        Assert.Equal(firstSession, second.Store.GetString("session"));
        // One match means the saved watch was restored and not registered a second time.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(second.Store.GetString("time"), "StartWatch"));
        Assert.True(Game.Time!.IsExistWatch(CSession.START_WATCH));
    }

    [Fact]
    public void Focus_loss_ends_the_session_and_its_return_starts_a_new_one_from_zero()
    {
        using var game = new GameFixture().Boot();
        game.Host.RunFor(3f);

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);
        Assert.False(Game.Time!.IsExistWatch(CSession.SESSION_WATCH));
        Assert.True(RecordSerializer.TryRead<SessionState>(game.Store.GetString("session"), out var session, out _));
        Assert.Equal(game.World.Clock.Now.Ticks, long.Parse(session.LastSessionTime, CultureInfo.InvariantCulture));

        game.Host.SetFocus(true);
        game.Host.RunFrames(1);
        // Reads zero although three seconds were played before the focus loss, so nothing carries
        // over.
        Assert.Equal(0, Game.Time.GetLastTimeWatch(CSession.SESSION_WATCH));
    }
}
