using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Nested clip rectangles. Each push hands the painter the intersection with the enclosing clip, so a backend
/// only ever has to apply the innermost rectangle.
/// </summary>
internal sealed class ClipStack
{
    private readonly List<Rect> _stack = new();

    public IPainter2D? Painter { get; set; }

    public int Depth => _stack.Count;

    public Rect? Current => _stack.Count == 0 ? null : _stack[^1];

    public void Push(Rect rect)
    {
        if (_stack.Count > 0)
        {
            rect = Intersect(_stack[^1], rect);
        }

        _stack.Add(rect);
        Painter?.PushClip(rect);
    }

    public void Pop()
    {
        if (_stack.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _stack.RemoveAt(_stack.Count - 1);
        Painter?.PopClip();
    }

    public void Reset() => _stack.Clear();

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
