using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>The one entry point through which every window of the game is opened.</summary>
public interface IDialogManager
{
    /// <summary>Raised when the manager opens a dialog while none was showing.</summary>
    event Action? onDialogShowingStarted;

    /// <summary>Raised once, after that, when no dialog is active and nothing is queued.</summary>
    event Action? onAllDialogsClosed;

    /// <summary>The current dialog is active or the queue is not empty.</summary>
    bool HasActiveDialogs { get; }

    /// <summary>
    /// Queues the window <paramref name="name"/> (its key in the scene's window container, and its object's name),
    /// or adds it to the dialog on screen for <see cref="TargetDialog.CURRENT"/>; it shows some frames later.
    /// </summary>
    void ShowDialogWindow(string name, WindowOptions windowOptions, TargetDialog targetDialog);
}
