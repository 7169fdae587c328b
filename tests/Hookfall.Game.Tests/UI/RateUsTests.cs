/*
 * Follows the rate-us offer from request to stored result: Handle takes a condition and a report
 * callback, the player answers the window, and the tests read the reports, the opened URLs and the
 * JSON under "rateus". The data folder is declared before the fixture, so it is disposed after the
 * game that uses it.
 */
using Hookfall.Engine.Input;
using Hookfall.Game.Core;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

public sealed class RateUsTests
{
    private const string RateUs = MRateUs.WindowName;

    [Fact]
    public void Accepting_opens_the_store_stores_rated_at_once_and_the_window_never_opens_again()
    {
        using var folder = new TempFolder();
        using var w = new WindowFixture(folder.Path).Load("Level");
        var reports = new List<bool>();

        GameCore.RateUs.Handle(() => true, reports.Add);
        w.RunUntilState(RateUs, WindowState.SHOWED);
        w.Tap(w.Button(RateUs, "Panel/RateButton").RectTransform);

        // Nothing runs between the tap and these checks, so the report, the URL and the stored
        // flag must not wait for the window to close.
        Assert.Equal([true], reports);
        Assert.Equal([GlobalSettings.Instance!.GetStoreURL()], w.Host.Application.OpenedUrls);
        Assert.Equal("{\"Rated\":true}", w.Game.Disk().GetString("rateus"));
        w.Host.RunUntil(() => reports.Count == 2, 1f, "the close report");
        Assert.Equal([true, false], reports);

        GameCore.RateUs.Handle(() => true, reports.Add);
        w.Host.RunFrames(10);
        // Once rated, a request reports false even though its condition would allow the offer.
        Assert.Equal([true, false, false], reports);
        Assert.False(w.Manager.HasActiveDialogs);
    }

    [Fact]
    public void Declining_with_the_back_key_stores_nothing_and_the_offer_comes_back()
    {
        using var folder = new TempFolder();
        using var w = new WindowFixture(folder.Path).Load("Level");
        var reports = new List<bool>();

        // The level flow skips nothing here; the skip form declines the run's first request unasked.
        GameCore.RateUs.Handle(() => throw new InvalidOperationException("not asked"), reports.Add, isSkipFirstCall: true);
        // The condition throws if called, so a plain false shows that the skipped request did not
        // consult it.
        Assert.Equal([false], reports);

        // The flag is passed again, but the first call is already used up, so the window opens.
        GameCore.RateUs.Handle(() => true, reports.Add, isSkipFirstCall: true);
        w.RunUntilState(RateUs, WindowState.SHOWED);
        w.Host.Keys.Press(Key.Escape);
        w.Host.RunUntil(() => !w.Manager.HasActiveDialogs, 2f, "the window to close");
        w.Game.Core.Save(true);

        Assert.Equal([false, false], reports);
        Assert.False(GameCore.RateUs.IsRate);
        Assert.Equal("{\"Rated\":false}", w.Game.Disk().GetString("rateus"));
        Assert.Empty(w.Host.Application.OpenedUrls);

        GameCore.RateUs.Handle(() => true, reports.Add);
        w.RunUntilState(RateUs, WindowState.SHOWED);
    }
}
