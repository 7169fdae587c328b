/*
 * Pins down when an ad's completion runs and with what value, using the DebugAds panel in place of
 * a network. A test asks for an ad through GameCore.ADS, then calls the panel's GetReward, Click
 * and ExitAds as a player would press them. ExitAds runs the completion before it returns, so most
 * checks need no further frames. The order of GetReward and ExitAds decides the result of a
 * rewarded video.
 */
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Tests.Services;

namespace Hookfall.Game.Tests.Ads;

/// <summary>The completion rules, driven by hand through the debug panel that stands in for the network.</summary>
public sealed class DebugAdsTests : IDisposable
{
    /// <summary>
    /// Turns the debug panel on; the copy has to be registered while the game is being configured,
    /// before it boots.
    /// </summary>
    private readonly SettingsCopy _settings = new SettingsCopy().Set("GlobalSettings", "config.debugADSEnabled", true);
    private readonly GameFixture _game;
    private readonly List<bool> _completions = new();
    private readonly SoundSwitchProbe _sound = new(enabled: true);

    public DebugAdsTests()
    {
        _game = new GameFixture(configure: _settings.Register).Boot();
        _game.World.Services.Set<ISoundSwitch>(_sound);
    }

    private static IAdvertise Ads => GameCore.ADS;

    /// <summary>
    /// Inactive objects are included because the panel is switched off once its ad is closed, and
    /// tests still call it then.
    /// </summary>
    private DebugAds Panel => _game.World.FindObjectOfType<DebugAds>(includeInactive: true)!;

    [Fact]
    public void A_rewarded_video_rewarded_before_its_close_completes_true_and_the_sound_comes_back()
    {
        var rewards = new List<(string, int)>();
        Ads.OnAdsRewardReceived += (name, count) => rewards.Add((name, count));
        Assert.True(Ads.IsRewardedVideoAvailable());

        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        _game.Host.RunFrames(1);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(Panel.IsRewardedVideo);
        Assert.False(_sound.SoundsEnabled);
        Panel.GetReward();
        // Each call raises the reward event, so two rewards are listed below, yet the completion
        // runs only once, at ExitAds.
        Panel.GetReward();
        Assert.False(Panel.rewardButton!.Interactable);
        Panel.ExitAds();

        Assert.Equal([true], _completions);
        Assert.Equal([("Double_Reward", 1), ("Double_Reward", 1)], rewards);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal([false, true], _sound.Changes);
        Assert.True(_game.Host.Log.HasLine("Showed Rewarded Ad :: Ad Unit ID = Double_Reward"));
        Assert.True(_game.Host.Log.HasLine("Received Reward :: Reward = Double_Reward 1 :: Ad Unit ID = Double_Reward"));
    }

    [Fact]
    public void A_reward_after_the_close_completes_false_and_is_carried_into_the_next_ads_completion()
    {
        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        Panel.ExitAds();
        // This reward comes after the first completion has already run with false, so it stays
        // pending for the next ad.
        Panel.GetReward();

        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        Panel.ExitAds();
        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        Panel.ExitAds();

        // The first ad closed unrewarded, giving false; the second used up the late reward, giving
        // true; the third found none left, giving false. A pending reward therefore counts for one
        // completion only.
        Assert.Equal([false, true, false], _completions);
    }

    [Fact]
    public void An_interstitial_opens_the_panel_without_the_reward_button_and_completes_true()
    {
        Ads.ShowInterstitialVideo(AdsPlacement.Level_Lose, _completions.Add);
        _game.Host.RunFrames(1);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.False(Panel.IsRewardedVideo);
        Panel.Click();
        Panel.ExitAds();

        // An interstitial needs no reward to complete true; the click is only logged.
        Assert.Equal([true], _completions);
        Assert.True(_game.Host.Log.HasLine("Clicked Interstitial Ad :: Ad Unit ID = Level_Lose"));
    }

    [Fact]
    public void A_new_show_replaces_the_pending_completion_which_never_runs()
    {
        var first = new List<bool>();
        Ads.ShowInterstitialVideo(AdsPlacement.Level_Win, first.Add);
        // Asked for while the interstitial is still open: its completion takes the place of
        // first.Add, and the single ExitAds answers this one, with false because no reward was
        // given.
        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        Panel.ExitAds();

        Assert.Empty(first);
        Assert.Equal([false], _completions);
    }

    [Fact]
    public void Sound_that_was_off_before_the_ad_stays_off()
    {
        _sound.SetStateEnabled(false);
        // Forgets the change made by the set-up line above, so that the list holds only what the
        // ad does.
        _sound.Changes.Clear();

        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        Panel.ExitAds();

        // An empty list is stricter than checking the final state: the switch must not even be set
        // to off again, nor turned on and back.
        Assert.Empty(_sound.Changes);
        Assert.False(_sound.SoundsEnabled);
    }

    public void Dispose()
    {
        // The game goes first, since it was booted on the settings copy that is released after it.
        _game.Dispose();
        _settings.Dispose();
    }
}
