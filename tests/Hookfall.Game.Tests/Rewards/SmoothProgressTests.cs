/*
 * Checks how SmoothProgress moves a slider and its percent text to a target. A climb is sampled
 * frame by frame until its callback fires, with an audio fixture running the frames so that ticks
 * can be counted as sounding channels. Targets that need no climb must complete inside the call
 * itself.
 */
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.Audio;

namespace Hookfall.Game.Tests.Rewards;

public sealed class SmoothProgressTests
{
    [Fact]
    public void The_bar_climbs_in_quarter_percents_with_one_tick_per_whole_percent()
    {
        // A tick long enough to hold its channel, so the sounding channels count the ticks.
        var table = AudioFixture.Table([], [(SmoothProgress.TickSound, AudioFixture.Clip(SmoothProgress.TickSound, 30f))]);
        using var audio = new AudioFixture(table);
        var bar = audio.World.CreateObject("Bar");
        var slider = bar.AddComponent<Slider>();
        slider.MaxValue = 100f;
        slider.Value = 40f;
        var text = bar.CreateChild("Percent").AddComponent<Text>();
        var progress = bar.AddComponent(new SmoothProgress { _progressBar = slider, _percentNum = text, _speed = 0.35f });
        var values = new List<float>();
        var arrived = false;

        progress.StartSmoothMove(45f, () => arrived = true);
        while (!arrived)
        {
            values.Add(slider.Value);
            audio.RunFrames(1);
        }

        // Twenty steps of 0.25 go from 40.25 to 45. The starting 40 is absent, so the first step
        // happens within StartSmoothMove. Quarters are exact in a float, so no tolerance is
        // needed.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => 40f + (0.25f * i)), values.Distinct());
        // One tick for each of 41 to 45, still sounding because the clips last 30 s.
        Assert.Equal(5, audio.Sounding);
        Assert.Equal("45%", text.Value);
    }

    /// <summary>
    /// The bar never moves down: 45 with a target of 30 stays at 45. A value of zero is written as
    /// a bare percent sign.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f, "45%")]
    [InlineData(45f, 30f, "45%")]
    [InlineData(0f, 0f, "%")]
    public void A_target_at_or_below_the_bar_completes_at_once(float value, float target, string shown)
    {
        using var audio = new AudioFixture();
        var bar = audio.World.CreateObject("Bar");
        var slider = bar.AddComponent<Slider>();
        slider.MaxValue = 100f;
        var text = bar.AddComponent<Text>();
        var progress = bar.AddComponent(new SmoothProgress { _progressBar = slider, _percentNum = text });
        progress.JustChangeValue(value);
        var done = false;

        progress.StartSmoothMove(target, () => done = true);

        // No frame has run, so the callback was made during the call.
        Assert.True(done);
        Assert.Equal((value, shown), (slider.Value, text.Value));
    }
}
