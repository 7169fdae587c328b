using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// The rectangle of an interface element, laid out inside the rectangle of the nearest ancestor that has one
/// (a canvas is the whole window). Layout units are the canvas' reference units and, as usual for interface
/// layout, y grows UP: a positive anchored y moves an element up, the anchor (0, 0) is the parent's bottom
/// left. Screen rectangles (<see cref="ScreenRect"/>, pointer positions) are window pixels with the origin at
/// the top left and y growing down.
/// <para>
/// The element's pivot sits at the transform's local position: setting <see cref="AnchoredPosition"/> moves
/// the transform, and moving the transform (a tween) changes the anchored position. Local scale and the
/// rotation about z are taken from the transform and apply around the pivot, to the element and its children.
/// Layouts are cached and rebuilt only when this transform, an ancestor's layout, a property or the window
/// size changes.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta = new(100f);
    private bool _dirty = true;
    private int _seenVersion = -1;
    private int _parentVersion = -1;
    private RectTransform? _parent;
    private RectTransform? _layoutParent;
    private int _layoutParentStamp = -1;
    private Vector2 _rootScreen;
    private float _rootScale;
    private Vector2 _written;
    private Vector2 _lastAnchorReference;
    private readonly RectGeometry _geometry = new();

    /// <summary>Where the lower left corner attaches in the parent, as fractions of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Where the upper right corner attaches in the parent, as fractions of the parent's size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point scaling and rotation turn about, as fractions of the element's own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchor reference point (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            return _anchored;
        }
        set
        {
            var lp = Transform.LocalPosition;
            _written = new Vector2(lp.X, lp.Y);
            _anchored = value;
            _dirty = true;
            EnsureLayout();
        }
    }

    /// <summary>Size beyond the distance between the anchors; with the anchors together it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The element's rectangle in its own units relative to the pivot, y up: X, Y is the lower left corner.</summary>
    public Rect LocalRect
    {
        get
        {
            EnsureLayout();
            return _geometry.LocalRect;
        }
    }

    /// <summary>The window-pixel bounds of the element (top left origin; the bounding box if rotated).</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            return _geometry.ScreenBounds;
        }
    }

    /// <summary>Maps the element's own units (relative to the pivot, y up) to window pixels.</summary>
    public Matrix3x2 LocalToScreenMatrix
    {
        get
        {
            EnsureLayout();
            return _geometry.ToScreen;
        }
    }

    /// <summary>Bumped whenever the computed layout changes; lets dependants cache cheaply.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>The nearest ancestor with a rectangle.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (_parentVersion != Transform.Version)
            {
                _parentVersion = Transform.Version;
                _parent = FindParentRect();
            }

            return _parent;
        }
    }

    /// <summary>The outermost canvas above (or on) this element: the one that draws it.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var r = this; r is not null; r = r.ParentRect)
            {
                found = r.OwnCanvas ?? found;
            }

            return found;
        }
    }

    internal Canvas? OwnCanvas { get; set; }

    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal Selectable? Selectable { get; set; }

    internal Mask? Mask { get; set; }

    internal Rect CachedLocalRect => _geometry.LocalRect;

    internal Rect CachedScreenRect => _geometry.ScreenBounds;

    internal Matrix3x2 CachedToScreen => _geometry.ToScreen;

    /// <summary>The rectangle of the object, added if it has none yet.</summary>
    public static RectTransform Of(SceneObject target) => target.GetComponent<RectTransform>() ?? target.AddComponent<RectTransform>();

    /// <summary>A new child object with a rectangle.</summary>
    public RectTransform CreateChild(string name) => SceneObject.CreateChild(name).AddComponent<RectTransform>();

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public RectTransform Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        _dirty = true;
    }

    /// <summary>Makes the size along one axis exactly <paramref name="size"/> for the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var d = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - (parentSize.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            d.Y = size - (parentSize.Y * (_anchorMax.Y - _anchorMin.Y));
        }

        SizeDelta = d;
    }

    /// <summary>The four corners in window pixels: lower left, upper left, upper right, lower right of the element.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Needs room for four corners.", nameof(corners));
        }

        EnsureLayout();
        var r = _geometry.LocalRect;
        var m = _geometry.ToScreen;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>A window pixel in the element's own units (relative to the pivot, y up); false if the element is scaled to nothing.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        EnsureLayout();
        return _geometry.TryToLocal(screenPoint, out local);
    }

    public Vector2 LocalPointToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix);

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        EnsureLayout();
        return _geometry.Hits(screenPoint);
    }

    /// <summary>Brings the cached layout up to date with this element and every ancestor.</summary>
    public void EnsureLayout() => Refresh(parentFresh: false);

    /// <summary>Hit test against the cached layout (walkers refresh first).</summary>
    internal bool HitsScreenPoint(Vector2 screenPoint) => _geometry.Hits(screenPoint);

    /// <param name="parentFresh">True when the caller has just refreshed the parent rectangle (top-down walks).</param>
    internal void Refresh(bool parentFresh)
    {
        if (OwnCanvas is not null)
        {
            RefreshAsScreen(OwnCanvas.ScaleFactorFor(World.Input.ScreenSize), fillScreen: true);
            return;
        }

        var parent = ParentRect;
        if (parent is null)
        {
            RefreshAsScreen(1f, fillScreen: false);
            return;
        }

        if (!parentFresh)
        {
            parent.Refresh(false);
        }

        if (_dirty || _seenVersion != Transform.Version || !ReferenceEquals(_layoutParent, parent) || _layoutParentStamp != parent.LayoutVersion)
        {
            _layoutParent = parent;
            _layoutParentStamp = parent.LayoutVersion;
            Compute(parent._geometry.LocalRect, parent._geometry.ToScreen);
        }
    }

    protected override void Awake()
    {
        if (SceneObject.GetComponent<RectTransform>() != this)
        {
            throw new InvalidOperationException($"'{Name}' already has a RectTransform; use RectTransform.Of to reach it.");
        }
    }

    // A canvas fills the window; a rectangle with no parent rectangle lays out inside the window in pixels.
    private void RefreshAsScreen(float scale, bool fillScreen)
    {
        var screen = World.Input.ScreenSize;
        if (!_dirty && _layoutParent is null && _seenVersion == Transform.Version && screen == _rootScreen && scale == _rootScale)
        {
            return;
        }

        _layoutParent = null;
        _rootScreen = screen;
        _rootScale = scale;
        var size = screen / scale;
        var screenRect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        var toScreen = new Matrix3x2(scale, 0f, 0f, -scale, screen.X * 0.5f, screen.Y * 0.5f);
        if (!fillScreen)
        {
            Compute(screenRect, toScreen);
            return;
        }

        _geometry.Set(screenRect, toScreen);
        _seenVersion = Transform.Version;
        _dirty = false;
        LayoutVersion++;
    }

    private void Compute(Rect parentRect, Matrix3x2 parentToScreen)
    {
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var anchorMin = parentMin + (_anchorMin * parentSize);
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        var size = anchorSpan + _sizeDelta;
        var anchorReference = anchorMin + (anchorSpan * _pivot);

        // Someone moved the transform since the last layout: that move becomes the anchored position.
        var lp = Transform.LocalPosition;
        if (lp.X != _written.X || lp.Y != _written.Y)
        {
            _anchored = new Vector2(lp.X, lp.Y) - _lastAnchorReference;
        }

        var position = anchorReference + _anchored;
        if (position.X != lp.X || position.Y != lp.Y)
        {
            Transform.LocalPosition = new Vector3(position, lp.Z);
        }

        _written = position;
        _lastAnchorReference = anchorReference;

        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        var angle = ZAngle(Transform.LocalRotation);
        if (angle != 0f)
        {
            local *= Matrix3x2.CreateRotation(angle);
        }

        local *= Matrix3x2.CreateTranslation(position);
        _geometry.Set(new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y), local * parentToScreen);
        _seenVersion = Transform.Version;
        _dirty = false;
        LayoutVersion++;
    }

    private static float ZAngle(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f && q.Z == 0f)
        {
            return 0f;
        }

        var axis = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(axis.Y, axis.X);
    }

    private Vector2 ParentSize()
    {
        var parent = OwnCanvas is null ? ParentRect : null;
        if (parent is null)
        {
            return World.Input.ScreenSize;
        }

        var r = parent.LocalRect;
        return new Vector2(r.Width, r.Height);
    }

    private RectTransform? FindParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.SceneObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                return rect;
            }
        }

        return null;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            _dirty = true;
        }
    }
}
