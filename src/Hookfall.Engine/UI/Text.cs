using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Text laid out in the element's rectangle: font size in element units, nine-way alignment, optional wrapping
/// and best fit, outline and shadow. The layout (<see cref="Layout"/>) is cached and readable by code, with a
/// rectangle per character for tap areas on words. Text is expected already shaped (right-to-left scripts in
/// visual order); it is drawn upright even when the element is rotated. Derived elements (link texts) can
/// react to every rebuild in <see cref="OnLayoutBuilt"/>.
/// </summary>
public class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _value = "";
    private float _fontSize = 40f;
    private TextAlignment _alignment = TextAlignment.UpperLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private bool _dirty = true;
    private Vector2 _builtBox;
    private ITextMeasurer? _builtMeasurer;

    public Text() => Color = new Color(0.2f, 0.2f, 0.2f);

    /// <summary>The string shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => Set(ref _value, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Break lines at the box width; off, lines only break at '\n' and may overflow.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Multiplies the line height (<see cref="TextLayout.LineHeightFactor"/> × font size).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Use the largest whole size in [<see cref="MinSize"/>, <see cref="MaxSize"/>] that fits the box without splitting words.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public float MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, value);
    }

    public float MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, value);
    }

    /// <summary>The current layout, rebuilt if the text, its settings, the box size or the metrics changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureTextLayout(Measurer);
            return _layout;
        }
    }

    /// <summary>The width of the whole text on one line at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measurer.MeasureText(_value, _fontSize).X;

    private ITextMeasurer Measurer => UiContext.Find(World)?.Measurer ?? ApproximateTextMeasurer.Instance;

    /// <summary>A point in box space (top-left origin, y down) in window pixels.</summary>
    public Vector2 BoxToScreen(Vector2 boxPoint)
    {
        var r = RectTransform.LocalRect;
        return RectTransform.LocalPointToScreenPoint(new Vector2(r.X + boxPoint.X, r.YMax - boxPoint.Y));
    }

    /// <summary>A window pixel in box space; false if the element is scaled to nothing.</summary>
    public bool ScreenToBox(Vector2 screenPoint, out Vector2 boxPoint)
    {
        var ok = RectTransform.ScreenPointToLocalPoint(screenPoint, out var local);
        var r = RectTransform.LocalRect;
        boxPoint = new Vector2(local.X - r.X, r.YMax - local.Y);
        return ok;
    }

    /// <summary>The window-pixel bounds of one character.</summary>
    public Rect GetCharacterScreenRect(int index)
    {
        var c = Layout.GetCharacterRect(index);
        var r = RectTransform.LocalRect;
        return UiMath.Bounds(new Rect(r.X + c.X, r.YMax - c.YMax, c.Width, c.Height), RectTransform.LocalToScreenMatrix);
    }

    /// <summary>The character under a window pixel, or −1.</summary>
    public int CharacterAtScreenPoint(Vector2 screenPoint) =>
        ScreenToBox(screenPoint, out var p) ? Layout.CharacterAt(p) : -1;

    protected internal override void OnPaint(in UiPaintArgs args)
    {
        EnsureTextLayout(args.Painter);
        var layout = _layout;
        var scale = args.VerticalScale;
        var pixelSize = layout.FontSize * scale;
        if (layout.Lines.Count == 0 || pixelSize < 0.5f)
        {
            return;
        }

        var inset = (layout.LineHeight - layout.FontSize) * 0.5f;
        var r = args.LocalRect;
        var color = args.Resolve(Color);
        var outline = HasOutline ? args.Fade(OutlineColor) : default;
        var outlineWidth = HasOutline ? OutlineWidth * scale : 0f;
        var shadow = HasShadow ? args.Fade(ShadowColor) : default;
        var shadowOffset = HasShadow ? args.ScreenOffset(ShadowOffset) : default;
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var position = args.ToScreen(new Vector2(r.X + line.X, r.YMax - line.Y - inset));
            if (HasShadow)
            {
                args.Painter.DrawText(line.Text, position + shadowOffset, pixelSize, shadow);
            }

            TextPainter.DrawLine(args.Painter, line.Text, position, pixelSize, color, outline, outlineWidth);
        }
    }

    /// <summary>Runs after every rebuild of <see cref="Layout"/> (text, settings, box size or metrics changed).</summary>
    protected virtual void OnLayoutBuilt(TextLayout layout)
    {
    }

    private void EnsureTextLayout(ITextMeasurer measurer)
    {
        var rect = RectTransform.LocalRect;
        var box = new Vector2(rect.Width, rect.Height);
        if (!_dirty && box == _builtBox && ReferenceEquals(measurer, _builtMeasurer))
        {
            return;
        }

        _dirty = false;
        _builtBox = box;
        _builtMeasurer = measurer;
        var size = _fontSize;
        if (_bestFit)
        {
            var lo = (int)MathF.Ceiling(MathF.Min(_minSize, _maxSize));
            var hi = (int)MathF.Floor(MathF.Max(_minSize, _maxSize));
            while (lo < hi)
            {
                var mid = (lo + hi + 1) / 2;
                _layout.Build(_value, mid, _lineSpacing, _wrap, _alignment, box, measurer, measureOnly: true);
                if (_layout.Fits())
                {
                    lo = mid;
                }
                else
                {
                    hi = mid - 1;
                }
            }

            size = lo;
        }

        _layout.Build(_value, size, _lineSpacing, _wrap, _alignment, box, measurer);
        OnLayoutBuilt(_layout);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }
}
