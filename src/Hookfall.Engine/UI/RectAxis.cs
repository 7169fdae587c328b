/*
 * Selects whether a size applies to a rectangle's width or height.
 */
namespace Hookfall.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
