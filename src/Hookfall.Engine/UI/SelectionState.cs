/*
 * Selectable.Refresh picks one of these, with Disabled winning over Pressed.
 */
namespace Hookfall.Engine.UI;

public enum SelectionState
{
    Normal,
    Pressed,
    Disabled,
}
