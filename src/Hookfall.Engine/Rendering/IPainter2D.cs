using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// Flat drawing in window pixels (origin top left), implemented by the backend. The interface toolkit and
/// the overlay draw through it, in call order (later calls on top).
/// </summary>
public interface IPainter2D : ITextMeasurer
{
    void FillRect(Rect rect, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, corners rounded by radius.</summary>
    void FillGradientRect(Rect rect, float radius, Color top, Color bottom);

    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>A pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, clockwise from 12 o'clock.</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws one line of already shaped text with its top left at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color);

    /// <summary>Draws what a camera drew into <paramref name="target"/>, stretched over <paramref name="rect"/>; painters with no pictures draw nothing.</summary>
    void DrawRenderTarget(RenderTarget target, Rect rect, Color tint)
    {
    }

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
