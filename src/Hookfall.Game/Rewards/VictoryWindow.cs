using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Rewards;

/// <summary>
/// The victory: plays its entrance, counts the won coins up from 0, sends the coin pile to the top counter and
/// closes. A tap anywhere once the count has begun skips to the end.
/// </summary>
public sealed class VictoryWindow : WindowBehaviour<VictoryWindow.Data>
{
    public const string WindowName = "VictoryWindow";
    public const string ShowState = "VictoryShow";
    public const string StaticsState = "VictoryStatics";
    public const string HideState = "VictoryHide";
    public const string HideStaticState = "VictoryHideStatic";
    public const float CountSeconds = 0.7f;

    /// <summary>How long the counted amount stays before the coins fly.</summary>
    public const float ShowCountSeconds = 2f;

    public Text? counter;
    public Animator? animator;
    public AnimStopAction? animStopAction;
    public SceneObject? money;
    public Counter? counterCoins;
    public AnimStopAction? animStopActionCounterAnimator;

    internal Button? _interactablePanel;
    internal Animator? _moneyAnimator;

    protected override void Apply(Data info)
    {
        if (_interactablePanel is { } panel)
        {
            panel.OnClick.RemoveAllListeners();
            panel.OnClick.AddListener(TryCloseWindow);
            panel.SceneObject.SetActive(false);
        }
    }

    /// <summary>The entrance has ended: the count begins and a tap may end it.</summary>
    public void StartEnrollMoney()
    {
        DisableOverlapWindowObject();
        animStopAction?.RemoveOnAnimComplete(StartEnrollMoney);
        animator?.Play(StaticsState);
        money?.SetActive(true);
        var coins = Info?.CoinsCount ?? 0;
        counterCoins?.TextCounter(0, coins, coins, CountSeconds, EndEnrollMoney);
        _interactablePanel?.SceneObject.SetActive(true);
    }

    public void EndEnrollMoney() => DoAfterDelay(ShowCountSeconds, () =>
    {
        if (animStopActionCounterAnimator is { } notifier)
        {
            notifier.OnAnimComplete += TryCloseWindow;
        }

        _moneyAnimator?.Play(MoneyAnimEvent.CoinsGoBankState);
    });

    /// <summary>A tap or the end of the coins' flight: the full amount, the top counter, then the exit.</summary>
    public void TryCloseWindow()
    {
        if (counter is not null)
        {
            counter.Value = Counter.GetGivenValue(Info?.CoinsCount ?? 0, "");
        }

        _interactablePanel?.SceneObject.SetActive(false);
        counterCoins?.StopAllRoutines();
        StopAllRoutines();
        animStopActionCounterAnimator?.RemoveOnAnimComplete(TryCloseWindow);
        Info?.EnrollCoinToPanel?.Invoke();
        money?.SetActive(false);
        EnableOverlapWindowObject();
        if (animStopAction is { } notifier)
        {
            notifier.OnAnimComplete += TryCloseWindowEnd;
        }

        animator?.Play(HideState);
    }

    public void TryCloseWindowEnd()
    {
        animStopAction?.RemoveOnAnimComplete(TryCloseWindowEnd);
        DisableOverlapWindowObject();
        animator?.Play(HideStaticState);
        Close(null);
    }

    protected override void Showed()
    {
        base.Showed();
        EnableOverlapWindowObject();
        if (animStopAction is { } notifier)
        {
            notifier.OnAnimComplete += StartEnrollMoney;
        }

        animator?.Play(ShowState);
    }

    /// <summary>The coins won and how the top panel's counter learns of them.</summary>
    public sealed class Data
    {
        public int CoinsCount;

        public Action? EnrollCoinToPanel;
    }
}
