/*
 * Gathers the outcomes that AutoplayBot.Play adds as levels end, in playing order, and folds them
 * into one line of totals.
 */
namespace Hookfall.Game.Debug.Autoplay;

/// <summary>The levels the bot played and the summary line printed after them.</summary>
public sealed class AutoplayReport
{
    private readonly List<LevelOutcome> _levels = new();

    public IReadOnlyList<LevelOutcome> Levels => _levels;

    public void Add(LevelOutcome outcome) => _levels.Add(outcome);

    public string Summary()
    {
        // Only skipped boss levels drop out: won, timeout and skipped give 2 played, 1 won and 1
        // not won.
        var played = _levels.Where(l => l.Result != AutoplayBot.Skipped).ToList();
        var won = played.Count(l => l.Won);
        var seconds = played.Sum(l => l.Seconds);
        var coins = played.Sum(l => l.Coins);
        var stopped = _levels.LastOrDefault(l => l.Result == AutoplayBot.Skipped) is { } s ? $"; stopped at boss level {s.Number}" : "";
        return $"autoplay: {played.Count} levels played, {won} won, {played.Count - won} not won, {seconds:0.0} s of play, {coins} coins{stopped}";
    }
}
