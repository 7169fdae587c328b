/*
 * Runs Counter in an otherwise empty game and samples its text once per frame, to check the
 * sequence of numbers a viewer sees.
 */
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Rewards;

public sealed class CounterTests
{
    /// <summary>
    /// For 80, steps of five give 5 and 10, leaving 70, then 11 to 80 follow singly. 57 is under
    /// the limit from the start, and 0 shows nothing but must still complete.
    /// </summary>
    public static TheoryData<int, int[]> Counts => new()
    {
        { 57, Enumerable.Range(1, 57).ToArray() },
        { 80, [5, 10, .. Enumerable.Range(11, 70)] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_goes_five_at_a_time_until_70_are_left_then_one_by_one(int coins, int[] shown)
    {
        using var host = new GameHost(w => w.Scenes.Register("Empty", _ => { }), "Empty");
        var text = host.World.CreateObject("Amount").AddComponent<Text>();
        text.Value = "0";
        var counter = text.SceneObject.AddComponent(new Counter { textCountCoinsPanel = text });
        var seen = new List<int>();
        var done = false;

        counter.TextCounter(0, coins, coins, VictoryWindow.CountSeconds, () => done = true);
        // The cap turns a count that never finishes into a failed assertion.
        for (var frame = 0; frame < 200 && !done; frame++)
        {
            // Sampled before each frame, so the last number must be on show before the callback
            // ends the loop.
            seen.Add(int.Parse(text.Value));
            host.RunFrames(1);
        }

        Assert.True(done);
        Assert.Equal(shown, seen.Where(v => v > 0).Distinct());
    }
}
