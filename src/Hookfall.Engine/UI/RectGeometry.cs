using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>The result of laying out one rectangle: its own rectangle, where it lands in the window and back.</summary>
internal sealed class RectGeometry
{
    private Matrix3x2 _fromScreen = Matrix3x2.Identity;
    private bool _invertible = true;

    /// <summary>Relative to the pivot, y up.</summary>
    public Rect LocalRect { get; private set; }

    public Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    public Rect ScreenBounds { get; private set; }

    public void Set(Rect localRect, Matrix3x2 toScreen)
    {
        LocalRect = localRect;
        ToScreen = toScreen;
        _invertible = Matrix3x2.Invert(toScreen, out _fromScreen);
        ScreenBounds = UiMath.Bounds(localRect, toScreen);
    }

    /// <summary>False when the element is scaled to nothing.</summary>
    public bool TryToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Transform(screenPoint, _fromScreen);
        return _invertible;
    }

    public bool Hits(Vector2 screenPoint)
    {
        var r = LocalRect;
        return TryToLocal(screenPoint, out var p) && p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;
    }
}
