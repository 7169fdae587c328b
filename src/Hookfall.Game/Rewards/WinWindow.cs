using System.Globalization;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Rewards;

/// <summary>
/// The hook-progress window after a win: the bar runs from before the win to after it with the hook being earned
/// (or just earned) beside it, then offers the next level, the shop once a hook is unlocked, or an advertisement
/// that pays this win's progress again. The buttons act only once the bar has arrived.
/// </summary>
public sealed class WinWindow : WindowBehaviour<WinWindow.Data>
{
    public const string WindowName = "WinWindow";
    public const string EmptyState = "Empty";
    public const string HooksWinState = "HooksWin";

    /// <summary>The first level whose hook progress an advertisement may double.</summary>
    public const int FirstRewardedLevel = 4;

    public Button? continueButton;
    public Button? continueTextButton;
    public Button? shopButton;
    public Button? adButton;
    public int progressCount;

    internal Text? _textProgress;
    internal Slider? _sliderProgress;
    internal SmoothProgress? _smoothProgress;
    internal Animator? _slotAnimator;
    internal SceneObject? _adButtonHub;
    internal SceneObject? _continueButton;
    internal SceneObject? _shopButtonHub;
    internal SceneObject? _winButtonHub;

    private bool _counterEnd;
    private bool _adIsCheck;

    /// <summary>The bar has arrived; the buttons act only now.</summary>
    public bool IsCounterEnd => _counterEnd;

    private LevelController? Controller => Info?.controller;

    private int DeltaProgress => Controller?.deltaProgress ?? 0;

    private int LevelNumber => Controller?.levelData.levelNum ?? 0;

    protected override bool Accepts(Data data) => data.controller is not null;

    protected override void Apply(Data info)
    {
        AdaptingForData();
        Replace(continueButton, ContinueButton);
        Replace(continueTextButton, ContinueButton);
        Replace(shopButton, ShopButton);
        Replace(adButton, AdButton);

        // The double-reward button also sounds its own click.
        adButton?.OnClick.AddListener(info.controller!.ButtonSound);
    }

    /// <summary>Moves the bar to the progress count; with <paramref name="withChangingSaveValue"/>, pays the win's progress once more first.</summary>
    public void ChangeProgressValue(bool withChangingSaveValue)
    {
        _counterEnd = false;
        if (withChangingSaveValue && Controller is { } controller)
        {
            controller.ChangeProgressValue();
            progressCount = ProgressCount();
        }

        var target = progressCount;
        if (target - DeltaProgress < 0)
        {
            // The progress passed 100 and wrapped: the bar fills and the hook is won.
            _smoothProgress?.StartSmoothMove(HookItems.FullProgress, CounterEnd);
            _shopButtonHub?.SetActive(true);
        }
        else
        {
            _smoothProgress?.StartSmoothMove(target, CounterEnd);
        }

        if (_adIsCheck)
        {
            _continueButton?.SetActive(true);
        }
    }

    public void CounterEnd()
    {
        _counterEnd = true;
        if (_sliderProgress?.Value == HookItems.FullProgress)
        {
            _slotAnimator?.Play(HooksWinState);
        }

        // After the first unlock of the game only the shop leads on.
        var secondHookOwned = Game.Items is { } items && HookItems.IsOwned(items, 2);
        var offer = IsShown(_shopButtonHub) || IsShown(_adButtonHub);
        _winButtonHub?.SetActive((Controller?.thisLevelHookTaking != true || secondHookOwned) && offer);
    }

    public void ContinueButton()
    {
        if (!_counterEnd || Controller is not { } controller)
        {
            return;
        }

        controller.ContinueAfterWin(() =>
        {
            controller.GeneratingLevel();
            _slotAnimator?.Play(EmptyState);
            Close(null);
        });
    }

    public void ShopButton()
    {
        if (!_counterEnd)
        {
            return;
        }

        SceneLoader.Instance?.LoadShop(null);
        _slotAnimator?.Play(EmptyState);
        Close(null);
    }

    public void AdButton()
    {
        if (!_counterEnd)
        {
            return;
        }

        if (LevelNumber < FirstRewardedLevel || !GameCore.ADS.IsRewardedVideoAvailable())
        {
            AdCompleted(false);
            return;
        }

        GameCore.ADS.ShowRewardedVideo(AdsPlacement.Double_Reward, AdCompleted);
    }

    protected override void Showed()
    {
        base.Showed();
        ChangeProgressValue(false);
    }

    private void AdaptingForData()
    {
        _slotAnimator?.Play(EmptyState);
        _counterEnd = false;
        _adIsCheck = false;
        _winButtonHub?.SetActive(false);
        progressCount = ProgressCount();
        var d = DeltaProgress;
        var hooks = GetComponent<HideHooksInWinPanel>();
        if (Controller?.thisLevelHookTaking == true)
        {
            ShowStart(progressCount - d + HookItems.FullProgress);
            hooks?.HookTaking();
            _adButtonHub?.SetActive(false);
            _continueButton?.SetActive(false);
            _shopButtonHub?.SetActive(true);
        }
        else
        {
            ShowStart(progressCount - d);
            hooks?.HideHooks();
            _shopButtonHub?.SetActive(false);
            var ad = LevelNumber >= FirstRewardedLevel && GameCore.ADS.IsRewardedVideoAvailable();
            _adButtonHub?.SetActive(ad);
            _continueButton?.SetActive(!ad);
        }
    }

    private void AdCompleted(bool rewarded)
    {
        _adIsCheck = true;
        if (rewarded)
        {
            if (Game.Level is { } level)
            {
                level.SuccessionCountWinLevel = 0;
            }

            ChangeProgressValue(true);
        }
        else
        {
            _continueButton?.SetActive(true);
        }

        _adButtonHub?.SetActive(false);
        _winButtonHub?.SetActive(false);
    }

    private void ShowStart(int value)
    {
        if (_textProgress is not null)
        {
            _textProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", value);
        }

        if (_sliderProgress is not null)
        {
            _sliderProgress.Value = value;
        }
    }

    private static int ProgressCount() => Game.Items is { } items ? HookItems.CountOf(items, HookItems.Progress) : 0;

    private static bool IsShown(SceneObject? group) => group is { ActiveSelf: true };

    private static void Replace(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>The level flow this window continues.</summary>
    public sealed class Data
    {
        public LevelController? controller;
    }
}
