namespace Hookfall.Game.UI.Windows;

/// <summary>The life of one window record inside a dialog.</summary>
public enum WindowState
{
    /// <summary>The behaviour rejected its data; waiting to be hidden and removed.</summary>
    CORRUPTED = 0,

    /// <summary>Created and added to a dialog; nothing loaded yet.</summary>
    ADDED = 1,

    /// <summary>The window cache holds an instance of the template.</summary>
    INSTATIATED = 2,

    /// <summary>Bound to its behaviour, which has its data; not yet placed or shown.</summary>
    INITIALIZED = 3,

    SHOWING = 4,

    /// <summary>Fully shown: takes buttons, the back key and blackout taps.</summary>
    SHOWED = 5,

    /// <summary>A newer window of the dialog came on top; hidden at the next frame step.</summary>
    HIDING = 6,

    /// <summary>Deactivated behind a newer window of the same dialog.</summary>
    HIDDEN = 7,

    /// <summary>A close was asked for; the hide animation runs.</summary>
    CLOSING = 8,

    /// <summary>Closed: the dialog hands it back to the cache and removes it.</summary>
    CLOSED = 9,
}
