namespace Hookfall.Game.UI.Dialogs;

/// <summary>Whether a window joins the dialog on screen or opens a dialog of its own.</summary>
public enum TargetDialog
{
    /// <summary>Join the current dialog when it is fully shown; otherwise queued like <see cref="NEW"/>.</summary>
    CURRENT = 0,

    /// <summary>Always queued; opens its own dialog once the ones before it have finished.</summary>
    NEW = 1,
}
