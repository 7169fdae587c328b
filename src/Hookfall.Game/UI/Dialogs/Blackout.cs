using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>
/// Dims the screen behind a dialog by fading its group on unscaled time, so dialogs open and close while the game
/// is paused; hiding deactivates it once the fade ends.
/// </summary>
public sealed class Blackout : MyBehaviour, IBlackout, IPointerClickHandler
{
    /// <summary>The group whose alpha is the dimming.</summary>
    public CanvasGroup? canvasGroup;

    private Tween _tweener;

    public event Action? OnClicked;

    public bool IsClear { get; set; }

    public void Show(float fadeDuration)
    {
        _tweener.Kill();
        SceneObject.SetActive(true);
        if (canvasGroup is not null)
        {
            _tweener = canvasGroup.DoFade(IsClear ? 0f : 1f, fadeDuration).SetUpdate(true);
        }
    }

    public void Hide(float fadeDuration)
    {
        _tweener.Kill();
        if (canvasGroup is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        _tweener = canvasGroup.DoFade(0f, fadeDuration).SetUpdate(true).OnComplete(() => SceneObject.SetActive(false));
    }

    public void UpdateState()
    {
    }

    public void OnPointerClick(PointerEventData eventData) => OnClicked?.Invoke();

    protected override void Awake()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }
}
