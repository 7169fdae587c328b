namespace Hookfall.Engine.UI;

/// <summary>
/// One laid-out line: its characters [<see cref="Start"/>, Start + <see cref="Length"/>) of the source, drawn
/// as <see cref="Text"/> with the top left at (<see cref="X"/>, <see cref="Y"/>) in the text box (top-left
/// origin, y down, element units).
/// </summary>
public readonly record struct TextLine(string Text, int Start, int Length, float X, float Y, float Width, float Height);
