namespace Hookfall.Game.UI.Windows;

/// <summary>One request's data and callbacks, made by the caller of the dialog manager.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's own data record, handed to its Initialize.</summary>
    public object? Data { get; set; }

    /// <summary>The dialog's blackout stays invisible (it still catches taps); only a dialog's first window decides.</summary>
    public bool IsClear { get; set; }

    /// <summary>Runs when the hide animation has ended, whatever closed the window.</summary>
    public Action? OnCloseCallback { get; set; }

    /// <summary>Runs when a submitted window starts closing.</summary>
    public Action? OnSubmitCallback { get; set; }

    /// <summary>Runs when a cancelled window (button, back key, blackout tap, bad data) starts closing.</summary>
    public Action? OnCancelCallback { get; set; }

    public static WindowOptions Default => new();

    public static WindowOptions TransparentBlackout => new() { IsClear = true };
}
