using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.Flow;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

/// <summary>Every window that opens with data of its own kind closes at once, as corrupted, on anything else.</summary>
public sealed class WindowDataTests
{
    [Theory]
    [InlineData(VictoryWindow.WindowName)]
    [InlineData(WinWindow.WindowName)]
    [InlineData("SettingsWindow")]
    [InlineData("SystemWindow")]
    [InlineData("UpdateWindow")]
    [InlineData("HouseAdWindow")]
    public void Data_of_another_kind_closes_it_at_once_as_corrupted(string window)
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        var closed = false;

        f.Windows.Open(window, new WindowOptions { Data = 57, OnCloseCallback = () => closed = true });
        f.Host.RunUntil(() => closed, 2f, "the corrupted window to close");

        Assert.False(f.IsShowing(window));
    }
}
