/*
 * Connects the level flow to the game-wide services: an outcome opens a window, and the window's
 * callback leads on to the next build. A win goes from ShowVictoryWindow to AfterVictory, a loss
 * from ShowLoseWindow to ShowAdvertiseLevelLose. SpawnCharacters puts the pause on the back key
 * and LobbyON takes it off again. Start calls SubscribeToSceneLoader, and OnDestroy undoes that
 * and the back action through TearDownFlow.
 */
using Hookfall.Game.Ads;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Rewards;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Level;

/// <summary>Where the level flow meets the windows, the advertisements, the rate-us offer, the update prompt and the scene loader.</summary>
public sealed partial class LevelController
{
    public const string TopPanelCoinsName = "TopPanelCoints";
    public const string LoseWindowName = "LoseWindow";

    /// <summary>
    /// Kept so that TearDownFlow unsubscribes from the very loader it subscribed to, whatever
    /// SceneLoader.Instance returns by then.
    /// </summary>
    private ISceneLoader? _sceneLoader;
    private LevelPause? _pause;

    private static List<Action>? EscapeActions => GameCore.Instance?.BackButton?.EscapeActions;

    /// <summary>
    /// WinPanelOn has already credited and saved deltaMoney, so the window only shows the sum and
    /// AddMoneyInPurse only refreshes the counter.
    /// </summary>
    private void ShowVictoryWindow() => ShowWindow(VictoryWindow.WindowName, new WindowOptions
    {
        Data = new VictoryWindow.Data { CoinsCount = deltaMoney, EnrollCoinToPanel = AddMoneyInPurse },
        OnCloseCallback = AfterVictory,
    });

    private void ShowLoseWindow() => ShowWindow(LoseWindowName, new WindowOptions
    {
        Data = new WinWindow.Data { controller = this },
        OnCloseCallback = ShowAdvertiseLevelLose,
    });

    /// <summary>
    /// Cancelling goes straight to the rebuild without ContinueAfterWin, so that win does not count
    /// toward the interstitial streak.
    /// </summary>
    private void ProgressWindowActivate()
    {
        ShowWindow(WinWindow.WindowName, new WindowOptions
        {
            Data = new WinWindow.Data { controller = this },
            OnCancelCallback = GeneratingLevel,
        });
        AudioManager.Instance.PlaySound("ui_treasure", true);
    }

    private void ShowWindow(string name, WindowOptions options)
    {
        if (CDialogManager.Instance is { } dialogs)
        {
            dialogs.ShowDialogWindow(name, options, TargetDialog.NEW);
        }
        else
        {
            World.Log.Error($"No dialog manager to open \"{name}\".");
        }
    }

    private static bool IsInterstitialAvailable() => GameCore.ADS.IsInterstitialVideoAvailable();

    /// <summary>Whatever the interstitial reports, even when it cannot be shown, the flow goes on.</summary>
    private static void ShowInterstitial(AdsPlacement placement, Action onComplete) => GameCore.ADS.ShowInterstitialVideo(placement, _ => onComplete());

    private void OfferRateUs(bool isShow) => GameCore.RateUs.Handle(() => isShow, null);

    /// <summary>The pause window of a running level, the level's own back action.</summary>
    internal LevelPause Pause => _pause ??= new LevelPause(this);

    private void PushPauseOnBackKey() => EscapeActions?.Add(Pause.Open);

    /// <summary>
    /// Remove finds the entry because delegates with the same target and method are equal, and
    /// Pause returns the same cached object each time. With nothing added, as in the first lobby,
    /// it does nothing.
    /// </summary>
    private void RemovePauseFromBackKey() => EscapeActions?.Remove(Pause.Open);

    private void SubscribeToSceneLoader()
    {
        _sceneLoader = SceneLoader.Instance;
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneAnimationFinished += OnSceneAnimationFinished;
        }
    }

    private void TearDownFlow()
    {
        if (GameCore.Instance is not null)
        {
            RemovePauseFromBackKey();
        }

        _pause?.Release();

        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneAnimationFinished -= OnSceneAnimationFinished;
            _sceneLoader = null;
        }
    }

    // The update prompt waits until the level scene has animated in.
    private void OnSceneAnimationFinished(string sceneName)
    {
        if (Game.UpdateGame is { } update && update.IsRaiseVersion())
        {
            update.ShowDialog();
        }
    }
}
