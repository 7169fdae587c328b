/*
 * Paints an element's shape or icon in layers: shadow, then body, then outline. PaintBody serves
 * both the shadow and the body, differing in offset and colours, and picks a path by shape,
 * rotation and fill. Upright shapes are drawn in window pixels, partial ones through a clip where
 * their form must be kept; rotated ones are built from mapped corners. The painter's clip is a
 * stack, so each push needs its pop before the method returns.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// A flat shape or procedural icon filling the element: colour, corner radius, optional gradient, outline,
/// drop shadow and a partial fill for bars and timers. A rotated element keeps its shape's outline but
/// rounded corners and gradients are drawn square and flat.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Kept within 0 to 1 by FillAmount. At 0 the body is skipped, and at 1 the shape is drawn
    /// without clipping.
    /// </summary>
    private float _fill = 1f;
    private UiIcon _icon = UiIcon.None;

    public ImageShape Shape { get; set; } = ImageShape.Rect;

    /// <summary>In element units; limited to half the shorter side.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>The bottom colour of <see cref="ImageShape.Gradient"/>.</summary>
    public Color GradientColor { get; set; } = Color.Gray;

    /// <summary>Setting an icon also sets the shape to <see cref="ImageShape.Icon"/>.</summary>
    public UiIcon Icon
    {
        get => _icon;
        set
        {
            // Null is stored as None, so the field always holds an icon. Assigning None leaves
            // Shape as it was.
            _icon = value ?? UiIcon.None;
            if (_icon != UiIcon.None)
            {
                Shape = ImageShape.Icon;
            }
        }
    }

    /// <summary>How much of the shape is drawn, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }

    public bool FillFromEnd { get; set; }

    protected internal override void OnPaint(in UiPaintArgs args)
    {
        if (HasShadow)
        {
            var shadow = args.Fade(ShadowColor);
            // One colour for top, bottom and light turns a gradient shape into a flat silhouette.
            PaintBody(args, args.ScreenOffset(ShadowOffset), shadow, shadow, shadow);
        }

        PaintBody(args, Vector2.Zero, args.Resolve(Color), args.Resolve(GradientColor), args.Resolve(Color.Lerp(Color, Color.White, 0.45f)));
        // The outline does not depend on the fill, so an empty bar still shows its full frame.
        if (HasOutline && Shape != ImageShape.Icon)
        {
            PaintOutline(args);
        }
    }

    private void PaintBody(in UiPaintArgs args, Vector2 offset, Color top, Color bottom, Color light)
    {
        if (_fill <= 0f)
        {
            return;
        }

        var partial = _fill < 1f;
        var local = args.LocalRect;
        // Icons are handled before the rotation test because their pen maps the whole transform
        // itself.
        if (Shape == ImageShape.Icon)
        {
            // A rectangular clip can cut along a straight edge but not a sector, so a radial fill
            // leaves the icon whole.
            var clip = partial && FillMethod != FillMethod.Radial;
            if (clip)
            {
                // The clip moves by the same offset as the drawing, so a shadow is cut at the
                // matching place.
                args.PushClip(Offset(args.ToScreenRect(FillPart(local)), offset));
            }

            IconPainter.Paint(_icon, args, offset, top, light);
            if (clip)
            {
                args.PopClip();
            }

            return;
        }

        if (!args.IsAxisAligned)
        {
            PaintTransformed(args, offset, top, bottom, partial);
            return;
        }

        var rect = Offset(args.ScreenRect, offset);
        if (!partial)
        {
            DrawShape(args, rect, top, bottom);
            return;
        }

        if (FillMethod == FillMethod.Radial)
        {
            // For shapes other than a circle the sector reaches beyond the sides; the clip trims
            // it to the rectangle.
            args.PushClip(rect);
            PaintSector(args, rect.Center, top);
            args.PopClip();
            return;
        }

        var part = Offset(args.ToScreenRect(FillPart(local)), offset);
        if (Shape == ImageShape.Rect)
        {
            // A plain rectangle has no corners to preserve, so the smaller rectangle is drawn
            // directly without a clip.
            args.Painter.FillRect(part, top);
            return;
        }

        // The shape is drawn at full size and cut, since fitting it into the part would distort
        // it. With a 200 pixel bar at 0.1 the part is 20 pixels wide, and a radius of 24 would
        // shrink to 10.
        args.PushClip(part);
        DrawShape(args, rect, top, bottom);
        args.PopClip();
    }

    private void DrawShape(in UiPaintArgs args, Rect rect, Color top, Color bottom)
    {
        var p = args.Painter;
        switch (Shape)
        {
            case ImageShape.RoundedRect:
                p.FillRoundedRect(rect, RadiusPixels(args, rect), top);
                break;
            case ImageShape.Circle:
                p.FillCircle(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f, top);
                break;
            case ImageShape.Gradient:
                p.FillGradientRect(rect, RadiusPixels(args, rect), top, bottom);
                break;
            // Covers Rect; Icon does not get here because PaintBody returns earlier for it.
            default:
                p.FillRect(rect, top);
                break;
        }
    }

    private void PaintSector(in UiPaintArgs args, Vector2 centre, Color color)
    {
        var r = args.ScreenRect;
        // Half the diagonal is the shortest radius that reaches the corners from the centre: 50
        // for a 60 by 80 rectangle.
        var radius = Shape == ImageShape.Circle
            ? MathF.Min(r.Width, r.Height) * 0.5f
            : new Vector2(r.Width, r.Height).Length() * 0.5f;
        // A fill of 0.25 sweeps 90 degrees: 0 to 90 normally, or 270 to 360 from the end.
        var sweep = 360f * _fill;
        if (FillFromEnd)
        {
            args.Painter.FillSector(centre, radius, 360f - sweep, 360f, color);
        }
        else
        {
            args.Painter.FillSector(centre, radius, 0f, sweep, color);
        }
    }

    private void PaintTransformed(in UiPaintArgs args, Vector2 offset, Color top, Color bottom, bool partial)
    {
        var local = args.LocalRect;
        if (Shape == ImageShape.Circle || (partial && FillMethod == FillMethod.Radial))
        {
            var centre = args.ToScreen(new Vector2(local.X + (local.Width * 0.5f), local.Y + (local.Height * 0.5f))) + offset;
            if (partial)
            {
                PaintSector(args, centre, top);
            }
            else
            {
                // A circle looks the same at any angle, so mapping the centre and scaling the
                // radius is enough: 100 by 60 units at scale 2 gives 60 pixels.
                args.Painter.FillCircle(centre, MathF.Min(local.Width, local.Height) * 0.5f * args.Scale, top);
            }

            return;
        }

        var part = partial ? FillPart(local) : local;
        // The quad takes a single colour, so a gradient is reduced to the midpoint of its two
        // colours.
        var color = Shape == ImageShape.Gradient ? Color.Lerp(top, bottom, 0.5f) : top;
        // The corners must go round the edge in order, here from lower left through upper left;
        // swapping two would make the quad cross itself.
        args.FillQuad(
            args.ToScreen(new Vector2(part.X, part.Y)) + offset,
            args.ToScreen(new Vector2(part.X, part.YMax)) + offset,
            args.ToScreen(new Vector2(part.XMax, part.YMax)) + offset,
            args.ToScreen(new Vector2(part.XMax, part.Y)) + offset,
            color);
    }

    private void PaintOutline(in UiPaintArgs args)
    {
        var color = args.Fade(OutlineColor);
        var width = OutlineWidth * args.Scale;
        if (args.IsAxisAligned || Shape == ImageShape.Circle)
        {
            var rect = args.ScreenRect;
            var radius = Shape switch
            {
                ImageShape.Circle => MathF.Min(rect.Width, rect.Height) * 0.5f,
                ImageShape.Rect => 0f,
                _ => RadiusPixels(args, rect),
            };
            // A circle fills the middle of an oblong rectangle, so the stroke needs a centred
            // square: 120 by 80 gives radius 40 and side 80. With the radius at half the side, the
            // rounded rectangle becomes a circle.
            if (Shape == ImageShape.Circle && MathF.Abs(rect.Width - rect.Height) > 0.5f)
            {
                var side = radius * 2f;
                rect = new Rect(rect.Center.X - radius, rect.Center.Y - radius, side, side);
            }

            args.Painter.StrokeRoundedRect(rect, radius, width, color);
            return;
        }

        // A rotated outline is four lines between the mapped corners, matching the square-cornered
        // quad of the body.
        var l = args.LocalRect;
        var a = args.ToScreen(new Vector2(l.X, l.Y));
        var b = args.ToScreen(new Vector2(l.X, l.YMax));
        var c = args.ToScreen(new Vector2(l.XMax, l.YMax));
        var d = args.ToScreen(new Vector2(l.XMax, l.Y));
        var p = args.Painter;
        p.DrawLine(a, b, width, color);
        p.DrawLine(b, c, width, color);
        p.DrawLine(c, d, width, color);
        p.DrawLine(d, a, width, color);
    }

    /// <summary>The filled part of a rectangle in element units (y up, so "from the bottom" is the low y).</summary>
    private Rect FillPart(Rect r)
    {
        // With y from -100 to 100 and a fill of 0.25 the part is 50 high, starting at -100, or at
        // 50 from the end. Anything but Vertical is treated as Horizontal, so callers must deal
        // with Radial first.
        if (FillMethod == FillMethod.Vertical)
        {
            var h = r.Height * _fill;
            return new Rect(r.X, FillFromEnd ? r.YMax - h : r.Y, r.Width, h);
        }

        var w = r.Width * _fill;
        return new Rect(FillFromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
    }

    /// <summary>
    /// Scales the radius to pixels and limits it to half the shorter side, so opposite corners
    /// cannot overlap: 24 at scale 2 is 48, but 30 in a rectangle 60 high. A negative radius
    /// becomes 0.
    /// </summary>
    private float RadiusPixels(in UiPaintArgs args, Rect rect) =>
        MathF.Max(0f, MathF.Min(CornerRadius * args.Scale, MathF.Min(rect.Width, rect.Height) * 0.5f));

    private static Rect Offset(Rect r, Vector2 offset) => offset == Vector2.Zero ? r : r with { X = r.X + offset.X, Y = r.Y + offset.Y };
}
