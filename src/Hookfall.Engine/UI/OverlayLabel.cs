using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>One immediate-mode label: window-pixel rectangle, a single line of text, pixel font size, colour.</summary>
public readonly record struct OverlayLabel(Rect Rect, string Text, float FontSize, Color Color, TextAlignment Alignment);
