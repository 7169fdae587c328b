using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Navigation;

/// <summary>
/// Makes its object a walkable area while live: a rectangle of <see cref="Size"/> (local x, z) around
/// <see cref="Center"/>, carried through the object's transform. With the default unit size the object's world
/// scale is the width and depth, which is how the level's platform planes describe themselves. A turned object
/// gives the rectangle that encloses the turned one.
/// </summary>
public sealed class NavArea : Component
{
    private Vector3 _center;
    private Vector2 _size = Vector2.One;
    private int _version = int.MinValue;
    private bool _dirty = true;

    public NavArea() => Area = new WalkableArea(Vector2.Zero, Vector2.Zero, 0f) { Source = this };

    public WalkableArea Area { get; }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _dirty = true;
        }
    }

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            _dirty = true;
        }
    }

    internal void Refresh()
    {
        var t = Transform;
        if (!_dirty && t.Version == _version)
        {
            return;
        }

        _dirty = false;
        _version = t.Version;
        var h = _size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var local = _center + new Vector3((i & 1) == 0 ? -h.X : h.X, 0f, (i & 2) == 0 ? -h.Y : h.Y);
            var p = t.TransformPoint(local);
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        Area.Set(min, max, t.TransformPoint(_center).Y);
    }

    protected override void OnEnable() => World.RequireSystem<NavigationWorld>().Register(Area);

    protected override void OnDisable() => World.GetSystem<NavigationWorld>()?.Unregister(Area);
}
