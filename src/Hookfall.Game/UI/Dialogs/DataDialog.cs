using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>A queued request to open a window.</summary>
public readonly record struct DataDialog(string WindowName, WindowOptions WindowOptions);
