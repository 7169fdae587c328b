using Hookfall.Engine.Core;
using Hookfall.Engine.Input;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.Ads;

/// <summary>
/// Debug runs only: F9 asks for an interstitial and F10 for a rewarded video through the advertise controller,
/// as the game would. <see cref="VariableName"/> set to "interstitial" or "rewarded" asks once by itself, as soon
/// as such an ad has loaded and the play scene is up with no window open, for screenshots.
/// </summary>
public sealed class HouseAdPreview : IWorldSystem
{
    public const string VariableName = "HOOKFALL_HOUSE_AD";

    private string? _pending = Environment.GetEnvironmentVariable(VariableName);

    public FramePhase Phase => FramePhase.EarlyFrame;

    public void Tick(World world, float deltaTime)
    {
        if (world.Input.GetKeyDown(Key.F9))
        {
            _pending = "interstitial";
        }
        else if (world.Input.GetKeyDown(Key.F10))
        {
            _pending = "rewarded";
        }

        if (_pending is null || SceneLoader.Instance is not { IsAnySceneLoading: false } || CDialogManager.Instance is not { HasActiveDialogs: false })
        {
            return;
        }

        var ads = GameCore.ADS;
        var rewarded = _pending == "rewarded";
        if (!(rewarded ? ads.IsRewardedVideoAvailable() : ads.IsInterstitialVideoAvailable()))
        {
            return;
        }

        _pending = null;
        Action<bool> report = shown => world.Log.Info($"House ad preview: the {(rewarded ? "rewarded video" : "interstitial")} completed with {shown}.");
        if (rewarded)
        {
            ads.ShowRewardedVideo(AdsPlacement.Double_Reward, report);
        }
        else
        {
            ads.ShowInterstitialVideo(AdsPlacement.Level_Win, report);
        }
    }
}
