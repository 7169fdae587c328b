/*
 * Pins the small helpers that other game code leans on: digit grouping, checks that log instead of
 * throwing, log records, delayed actions and child lookup by name. The pure helpers are called
 * directly, while those that need a log, a clock or an object tree run in a GameFixture. Only the
 * delay test boots the game, because it needs the core to run its routines.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Tests.Core;

public sealed class HelpersTests
{
    [Theory]
    [InlineData(9999, ",", "9999")]
    [InlineData(10000, ",", "10,000")]
    [InlineData(1000500, ",", "1,000,500")]
    [InlineData(1234567, ",", "1,234,567")]
    [InlineData(-20000, ",", "-20000")]
    [InlineData(1000000, "", "1000000")]
    [InlineData(int.MaxValue, " ", "2 147 483 647")]
    public void GetGivenValue_groups_digits_from_ten_thousand_on(int count, string separator, string expected)
    {
        // Two classes offer this helper and must agree. The threshold applies to the signed value,
        // which is why -20000 stays ungrouped while 10000 becomes 10,000.
        Assert.Equal(expected, Utils.GetGivenValue(count, separator));
        Assert.Equal(expected, SharedUtilities.GetGivenValue(count, separator));
    }

    [Fact]
    public void A_failed_check_logs_its_formatted_message_and_never_throws()
    {
        using var game = new GameFixture();

        Assert.True(Check.IsNotNull(new object(), "unused"));
        Assert.False(Check.IsTrue(false, "{0} of {1}", 2, "coins"));
        // Without arguments the message must be logged as it stands; passing it through
        // string.Format would throw on {stray}.
        Assert.False(Check.IsNull(new object(), "a {stray} brace"));

        Assert.Equal(["2 of coins", "a {stray} brace"], game.Errors());
    }

    [Fact]
    public void Log_records_truncate_messages_and_keep_stack_traces_of_exceptions_only()
    {
        var longText = new string('x', Log.maxMessageLength + 5);
        var warning = new Log { message = longText, stackTrace = "at Hook.Throw()", type = LogType.Warning };
        var exception = warning with { type = LogType.Exception, stackTrace = longText, count = 7 };

        Assert.Equal(Log.maxMessageLength, warning.GetTruncatedMessage().Length);
        Assert.Equal("", warning.GetTruncatedStackTrace());
        Assert.Equal(Log.maxMessageLength, exception.GetTruncatedStackTrace().Length);
        // The count is left out of equality, so 7 and 1 repeats of the same entry compare equal.
        Assert.Equal(exception, exception with { count = 1 });
        Assert.NotEqual(warning, exception);
    }

    [Fact]
    public void DoAfterDelay_runs_at_once_without_a_delay_and_is_cancelled_with_its_routine()
    {
        using var game = new GameFixture().Boot();
        var runs = new List<string>();
        var core = game.Core;

        core.DoAfterDelay(0f, () => runs.Add("now"));
        // No frame has run yet, so a zero delay must call the action inside DoAfterDelay itself.
        Assert.Equal(["now"], runs);
        core.DoAfterDelay(0.5f, null);
        var cancelled = core.DoAfterDelay(0.5f, () => runs.Add("cancelled"));
        core.DoAfterDelay(0.5f, () => runs.Add("later"));
        core.StopRoutine(cancelled);

        // 0.4 s stays short of the 0.5 s delay; the further 0.2 s takes the total to 0.6 s and
        // past it.
        game.Host.RunFor(0.4f);
        Assert.Equal(["now"], runs);
        game.Host.RunFor(0.2f);
        Assert.Equal(["now", "later"], runs);
    }

    [Fact]
    public void GetComponentInChildren_by_name_picks_the_last_match_in_child_order()
    {
        using var game = new GameFixture();
        var root = game.World.CreateObject("root");
        var first = root.CreateChild("Row").AddComponent<Probe>();
        root.CreateChild("Other").AddComponent<Probe>();
        var second = root.CreateChild("Row").AddComponent<Probe>();
        var hidden = root.CreateChild("Row");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        // Both active rows match and the later one wins. Without a name the first child is
        // returned instead, and once inactive objects count, the hidden row is the last match.
        Assert.Same(second, MyBehaviour.GetComponentInChildren<Probe>(root, "Row", false));
        Assert.Same(first, MyBehaviour.GetComponentInChildren(root, typeof(Probe), null, false));
        Assert.Same(hidden.GetComponent<Probe>(), MyBehaviour.GetComponentInChildren<Probe>(root, "Row", true));
        Assert.Null(MyBehaviour.GetComponentInChildren<Probe>(root, "Missing", true));
    }

    private sealed class Probe : MyBehaviour
    {
    }
}
