using System.Numerics;

namespace Hookfall.Engine.Navigation;

/// <summary>A walkable rectangle on the ground plane (x, z) at a height; agents inside it stay inside it.</summary>
public sealed class WalkableArea
{
    public WalkableArea(Vector2 min, Vector2 max, float height)
    {
        Set(min, max, height);
    }

    private Vector2 _min;
    private Vector2 _max;
    private float _height;

    /// <summary>Corner of least x and z.</summary>
    public Vector2 Min
    {
        get
        {
            Refresh();
            return _min;
        }
    }

    public Vector2 Max
    {
        get
        {
            Refresh();
            return _max;
        }
    }

    public float Height
    {
        get
        {
            Refresh();
            return _height;
        }
    }

    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>Set by a <see cref="NavArea"/> that keeps this rectangle in step with its object.</summary>
    internal NavArea? Source { get; init; }

    public static WalkableArea FromCenter(Vector3 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var c = new Vector2(center.X, center.Z);
        return new WalkableArea(c - half, c + half, center.Y);
    }

    public void Set(Vector2 min, Vector2 max, float height)
    {
        _min = Vector2.Min(min, max);
        _max = Vector2.Max(min, max);
        _height = height;
    }

    /// <summary>Whether the point lies over the rectangle (its height is not considered).</summary>
    public bool Contains(Vector3 point)
    {
        Refresh();
        return point.X >= _min.X && point.X <= _max.X && point.Z >= _min.Y && point.Z <= _max.Y;
    }

    /// <summary>The point moved onto the rectangle in x and z; its height is kept.</summary>
    public Vector3 Clamp(Vector3 point)
    {
        Refresh();
        return new Vector3(Math.Clamp(point.X, _min.X, _max.X), point.Y, Math.Clamp(point.Z, _min.Y, _max.Y));
    }

    internal void Refresh() => Source?.Refresh();
}
