using Hookfall.Engine.Animation;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Startup;

/// <summary>
/// The loading screen's animation steps. Its animator raises the notifier's completion at the end of "Show", of
/// every cycle of "Static" and of "Hide"; each completion runs the step waiting for it.
/// </summary>
public sealed class SceneLoaderObject : MyBehaviour
{
    public const string ShowState = "Show";
    public const string StaticState = "Static";
    public const string HideState = "Hide";

    public Animator? animator;

    /// <summary>The animation-end notifier on the animated object.</summary>
    public AnimStopAction? animStopAction;

    private Action? _onComplete;
    private bool _subscribed;

    /// <summary>Plays "Show"; <paramref name="onComplete"/> runs when the first cycle of "Static" after it has ended.</summary>
    public void Show(Action? onComplete)
    {
        _onComplete = () =>
        {
            _onComplete = onComplete;
            animator?.Play(StaticState);
        };
        animator?.Play(ShowState);
    }

    /// <summary>"Hide" starts when the current cycle of "Static" ends; <paramref name="onComplete"/> runs when it has ended.</summary>
    public void Hide(Action? onComplete)
    {
        _onComplete = () =>
        {
            _onComplete = onComplete;
            animator?.Play(HideState);
        };
    }

    public void OnComplete()
    {
        var step = _onComplete;
        _onComplete = null;
        step?.Invoke();
    }

    protected override void Start()
    {
        if (animStopAction is not null)
        {
            animStopAction.OnAnimComplete += OnComplete;
            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed && animStopAction is not null)
        {
            animStopAction.RemoveOnAnimComplete(OnComplete);
        }
    }
}
