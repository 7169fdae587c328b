namespace Hookfall.Game.UI.Dialogs;

/// <summary>The dimming behind a dialog; taps on it go to the dialog's shown window.</summary>
public interface IBlackout
{
    event Action? OnClicked;

    /// <summary>When set, showing fades to invisible instead of dark; taps are still caught.</summary>
    bool IsClear { set; }

    void Show(float fadeDuration);

    void Hide(float fadeDuration);

    /// <summary>Called after <see cref="IsClear"/> is set.</summary>
    void UpdateState();
}
