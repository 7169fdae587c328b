/*
 * Checks the level map that the controller holds after a build: plate colours and positions, the
 * marker, the biome icons and the labels. The tests read the saga's widgets directly, after the
 * fixture has brought the record to the wanted level.
 */
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelSagaTests
{
    private static LevelSaga Saga(LevelFixture f) => f.Controller._levelSaga!;

    /// <summary>
    /// The won count is the number of levels already passed in the block of seven, so level 10 has
    /// 2. The start icon is the current biome and the end icon the next one, which wraps from 2 to
    /// 0 on level 16.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(8, 0, 1, 2)]
    [InlineData(10, 2, 1, 2)]
    [InlineData(16, 1, 2, 0)]
    public void The_map_marks_the_won_plates_and_puts_the_marker_on_the_current_one(int level, int won, int startIcon, int endIcon)
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true));
        var saga = Saga(f);
        var plates = saga._levelPlate;

        for (var k = 1; k <= 7; k++)
        {
            var complete = k <= won;
            // Plates stand 38 apart from -108, and a won plate moves 16.3 to the left. With two
            // won, plate 2 lies at 38 - 108 - 16.3 = -86.3 and plate 3 at -32.
            var x = (38f * (k - 1)) - 108f - (complete ? 16.3f : 0f);
            Assert.Equal((complete ? saga._completeColor : saga._notCompleteColor, x), (plates[k].Color, plates[k].RectTransform.AnchoredPosition.X));
            Assert.Equal(complete, LevelSaga.DoneImage(plates[k])!.Enabled);
            // The plate of the current level is hidden, because the marker takes its place.
            Assert.Equal(k != won + 1, plates[k].Enabled);
        }

        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < won), saga._levelPlateComplete.Select(t => t.Enabled));
        // With two won the marker lies at -108 + 76 - 6.81 = -38.81.
        Assert.Equal(-108f + (38f * won) - 6.81f, saga._thisLevel!.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(level.ToString(), saga._levelText!.Value);
        Assert.Equal((true, false, won > 0), (saga._thisLevelObject!.ActiveSelf, saga._thisLevelBossObject!.ActiveSelf, saga._thisScullIconObject!.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == startIcon), saga._biomStart.Select(i => i.Enabled));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == endIcon), saga._biomEnd.Select(i => i.Enabled));
    }

    /// <summary>
    /// Long numbers and several languages strain the label boxes in width and height.
    /// </summary>
    [Theory]
    [InlineData("Russian", 1000)]
    [InlineData("Russian", 13)]
    [InlineData("Russian", 14)]
    [InlineData("German", 9999)]
    [InlineData("Arabic", 20)]
    public void Every_label_of_the_map_fits_its_box_on_one_line_or_in_whole_words(string language, int level)
    {
        using var f = new LevelFixture(
            record: r => (r.levelNum, r.nextLvl) = (level - 1, true),
            configure: w => ((HeadlessApplicationServices)w.Services.Get<IApplicationServices>()!).SystemLanguage = language);
        var saga = Saga(f);
        Assert.Single(saga._levelText!.Layout.Lines);

        var shown = saga.SceneObject.GetComponentsInChildren<Text>(false);
        Assert.NotEmpty(shown);
        foreach (var text in shown)
        {
            var layout = text.Layout;
            var words = text.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(layout.Size.X <= layout.BoxSize.X + 0.01f && layout.Size.Y <= layout.BoxSize.Y + 0.01f, $"\"{text.Value}\" is {layout.Size} in a {layout.BoxSize} box");
            // A word broken in the middle would leave a fragment that is not among the words of
            // the full text, so this fails on it.
            Assert.All(layout.Lines.Where(l => l.Text.Length > 0), l => Assert.All(l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries), w => Assert.Contains(w, words)));
        }
    }

    [Fact]
    public void On_the_boss_level_the_boss_group_replaces_the_marker_and_the_number_stays()
    {
        // The fixture stops on level 13, the last before the boss, so the same saga can be seen
        // before and after the win.
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (12, true));
        var saga = Saga(f);
        Assert.Equal("13", saga._levelText!.Value);

        f.WinAndRebuild();

        Assert.Equal(14, f.Record.levelNum);
        Assert.Equal((false, true, false), (saga._thisLevelObject!.ActiveSelf, saga._thisLevelBossObject!.ActiveSelf, saga._thisScullIconObject!.ActiveSelf));
        Assert.All(saga._levelPlate.Skip(1).Take(6), p => Assert.Equal(saga._completeColor, p.Color));
        Assert.False(saga._levelPlate[0].Enabled);
        // The record already says 14, but the label keeps the 13 it showed before the win.
        Assert.Equal("13", saga._levelText.Value);
        Assert.All(saga._levelPlateComplete.Take(6), t => Assert.True(t.Enabled));
    }
}
