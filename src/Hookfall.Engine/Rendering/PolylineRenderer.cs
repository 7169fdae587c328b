using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// A line through a list of points (a rope, a trail, an aim guide), drawn by the backend with a width and a colour
/// that run from the first point to the last.
/// </summary>
public sealed class PolylineRenderer : Component
{
    private Vector3[] _points = new Vector3[2];
    private int _count = 2;
    private Color _endColor = Color.White;
    private Color _startColor = Color.White;
    private float _endWidth = 0.1f;
    private float _startWidth = 0.1f;
    private bool _loop;
    private bool _useWorldSpace = true;

    /// <summary>Points are world positions; when false they are local to this object and follow it.</summary>
    public bool UseWorldSpace
    {
        get => _useWorldSpace;
        set => Change(ref _useWorldSpace, value);
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => _loop;
        set => Change(ref _loop, value);
    }

    public float StartWidth
    {
        get => _startWidth;
        set => Change(ref _startWidth, value);
    }

    public float EndWidth
    {
        get => _endWidth;
        set => Change(ref _endWidth, value);
    }

    public Color StartColor
    {
        get => _startColor;
        set => Change(ref _startColor, value);
    }

    public Color EndColor
    {
        get => _endColor;
        set => Change(ref _endColor, value);
    }

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <summary>Bumped whenever a point, a width, a colour or the space changes, so a built mesh is kept until then.</summary>
    public int Version { get; private set; }

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _points.Length)
            {
                Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            }

            if (value > _count)
            {
                Array.Clear(_points, _count, value - _count);
            }

            _count = value;
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, _count);

    /// <summary>Lines are drawn as camera-facing ribbons built each frame by <see cref="PolylineMeshes"/>.</summary>
    protected override void OnEnable() => World.RequireSystem<PolylineMeshes>().Track(this);

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _points[index] = position;
        Version++;
    }

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>A point in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    /// <summary>The width at <paramref name="t"/> along the line (0 first point, 1 last).</summary>
    public float WidthAt(float t) => StartWidth + ((EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f));

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f));

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
