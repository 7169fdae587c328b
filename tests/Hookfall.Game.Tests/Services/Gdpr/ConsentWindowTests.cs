/*
 * Covers the consent window: its two links, and how it closes when it is opened with the wrong
 * data. The link tests start a game without consent, wait for the first-run window and compare the
 * addresses the host was asked to open. Tap goes through the pointer and the text layout, while
 * the one-frame test calls the click handler directly.
 */
using System.Numerics;
using Hookfall.Game.Core;
using Hookfall.Game.Services.Gdpr;
using Hookfall.Game.Tests.UI;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.Services.Gdpr;

public sealed class ConsentWindowTests
{
    [Fact]
    public void Tapping_the_two_links_opens_the_terms_then_the_privacy_page_and_the_window_stays()
    {
        using var game = new GameFixture(consent: false);
        var window = FirstRunWindow(game);
        var settings = GlobalSettings.Instance!;

        Tap(game, window, 0);
        Tap(game, window, 1);

        Assert.Equal([settings.TermsOfUseLink, settings.PrivacyPolicyLink], game.Host.Application.OpenedUrls);
        Assert.True(window.IsActive);
        Assert.False(GameCore.GDPR.IsApply);
    }

    [Fact]
    public void Of_two_links_tapped_in_one_frame_only_the_first_opens()
    {
        using var game = new GameFixture(consent: false);
        var window = FirstRunWindow(game);

        // No frame runs between the two calls, so they count as one frame; link 1, the privacy
        // page, comes first and wins.
        window.OnClickLink(1);
        window.OnClickLink(0);
        game.Host.RunFrames(2);

        Assert.Equal([GlobalSettings.Instance!.PrivacyPolicyLink], game.Host.Application.OpenedUrls);
    }

    [Fact]
    public void Opened_without_its_data_the_window_is_closed_at_once_and_the_close_callback_still_runs()
    {
        using var windows = new WindowFixture();
        var closed = 0;

        // A string stands where the window expects its consent data, so it has to close itself and
        // still run the callback once.
        windows.Open(MGDPR.WindowName, new WindowOptions { Data = "not consent data", OnCloseCallback = () => closed++ });
        windows.Host.RunFrames(10);

        Assert.Equal(1, closed);
        Assert.False(windows.Manager.HasActiveDialogs);
    }

    /// <summary>
    /// Waits until the window is active and no longer busy, so that a tap is not made while it is
    /// still opening.
    /// </summary>
    private static GDPRWindow FirstRunWindow(GameFixture game)
    {
        game.Host.RunUntil(() => game.World.FindObjectOfType<GDPRWindow>() is { IsActive: true, IsBusy: false }, 5f, "the consent window");
        return game.World.FindObjectOfType<GDPRWindow>()!;
    }

    /// <summary>A press and release on the middle letter of a link, as a player's tap.</summary>
    private static void Tap(GameFixture game, GDPRWindow window, int link)
    {
        var text = window.linkText!;
        // Layout is read only for its effect, before the link ranges and letter positions are
        // used.
        _ = text.Layout;
        var (start, end) = text.Links[link];
        var at = text.GetCharacterScreenRect((start + end) / 2).Center;
        game.Host.Pointer.Press(at.X, at.Y);
        // A frame between press and release lets the game see both; the frames after it keep the
        // next tap out of this one's frame.
        game.Host.RunFrames(1);
        game.Host.Pointer.Release();
        game.Host.RunFrames(2);
    }
}
