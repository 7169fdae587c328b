using Hookfall.Engine.UI;
using Hookfall.Game.UI.Cache;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>The parts of the dialog framework that belong to one scene.</summary>
public interface IDialogManagerObjects
{
    IBlackout? Blackout { get; }

    /// <summary>Shown windows are placed under it.</summary>
    RectTransform? Hub { get; }

    UiHub? CachingUiHub { get; }
}
