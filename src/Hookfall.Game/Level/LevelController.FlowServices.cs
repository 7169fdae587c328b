using Hookfall.Game.Audio;

namespace Hookfall.Game.Level;

/// <summary>Where the level flow meets the windows, the advertisements, the rate-us offer and the scene loader.</summary>
public sealed partial class LevelController
{
    public const string TopPanelCoinsName = "TopPanelCoints";

    private const string AdsPlacementLevelWin = "Level_Win";
    private const string AdsPlacementLevelLose = "Level_Lose";

    // Until the windows exist the victory goes straight on.
    private void ShowVictoryWindow()
    {
        AddMoneyInPurse();
        AfterVictory();
    }

    private void ShowLoseWindow() => ShowAdvertiseLevelLose();

    private void ProgressWindowActivate()
    {
        AudioManager.Instance.PlaySound("ui_treasure", true);
        GeneratingLevel();
    }

    private bool IsInterstitialAvailable() => false;

    private void ShowInterstitial(string placement, Action onComplete) => onComplete();

    private void OfferRateUs(bool isShow)
    {
    }

    private void SubscribeToSceneLoader()
    {
    }

    private void TearDownFlow()
    {
    }
}
