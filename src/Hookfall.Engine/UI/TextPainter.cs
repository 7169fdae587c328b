/*
 * Draws the outline copies first and the fill last through the same painter, so the fill covers
 * them where they overlap.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>Draws one shaped line with an optional outline (eight offset copies beneath it).</summary>
public static class TextPainter
{
    /// <summary>
    /// Each direction has length 1 (0.7071 is about 1/√2), so diagonal copies move as far as
    /// straight ones: a width of 2 shifts them by about (1.41, 1.41).
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    public static void DrawLine(IPainter2D painter, string text, Vector2 position, float fontSize, Color color, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (outlineWidth > 0f && outlineColor.A > 0f)
        {
            for (var i = 0; i < OutlineDirections.Length; i++)
            {
                painter.DrawText(text, position + (OutlineDirections[i] * outlineWidth), fontSize, outlineColor);
            }
        }

        painter.DrawText(text, position, fontSize, color);
    }
}
