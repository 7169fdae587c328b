using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Paints the interface through a painter: every root canvas by sort order, each tree in sibling order
/// (a parent before its children), then the overlay labels. The backend calls <see cref="Paint"/> once per
/// frame after the 3D world. Layouts are cached, so a steady frame only walks the tree and draws.
/// </summary>
public static class UiRenderer
{
    [ThreadStatic]
    private static ClipStack? _clips;

    public static void Paint(World world, IPainter2D painter)
    {
        var context = UiContext.Find(world);
        if (context is null)
        {
            return;
        }

        context.Measurer = painter;
        var clips = _clips ??= new ClipStack();
        clips.Reset();
        clips.Painter = painter;
        var canvases = context.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            var rect = canvas.RectTransform;
            rect.Refresh(parentFresh: false);
            PaintNode(painter, clips, rect, GroupState.Open, Matrix3x2.Identity, false);
        }

        context.Overlay.Paint(painter);
        clips.Painter = null;
    }

    /// <summary>Draws the live 3D texts of the world for a camera (the backend calls it after the world, before <see cref="Paint"/>).</summary>
    public static void PaintWorldTexts(World world, Camera camera, IPainter2D painter)
    {
        var texts = UiContext.Find(world)?.TextMeshes;
        if (texts is null)
        {
            return;
        }

        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i].IsActiveAndEnabled)
            {
                texts[i].Paint(painter, camera);
            }
        }
    }

    // `extra` is a window-space transform applied on top of the layout (press shrink of a control above).
    private static void PaintNode(IPainter2D painter, ClipStack clips, RectTransform rect, GroupState inherited, Matrix3x2 extra, bool hasExtra)
    {
        var state = inherited.Under(rect.Group);
        if (state.Alpha <= 0.001f)
        {
            return;
        }

        var matrix = hasExtra ? rect.CachedToScreen * extra : rect.CachedToScreen;
        var selectable = rect.Selectable;
        if (selectable is not null && selectable.VisualScale != 1f)
        {
            var press = Matrix3x2.CreateScale(selectable.VisualScale, Vector2.Transform(Vector2.Zero, matrix));
            extra = hasExtra ? extra * press : press;
            hasExtra = true;
            matrix = rect.CachedToScreen * extra;
        }

        var local = rect.CachedLocalRect;
        var screen = hasExtra ? UiMath.Bounds(local, matrix) : rect.CachedScreenRect;
        var masked = rect.Mask is not null;
        if (masked)
        {
            clips.Push(screen);
        }

        // Nothing to draw while an element is scaled to nothing (a window popping in from zero).
        var graphic = rect.Graphic;
        if (graphic is not null && screen.Width > 0f && screen.Height > 0f)
        {
            graphic.OnPaint(new UiPaintArgs(painter, clips, matrix, local, screen, state.Alpha, graphic.StateTint));
        }

        PaintChildren(painter, clips, rect.Transform, state, extra, hasExtra);
        if (masked)
        {
            clips.Pop();
        }
    }

    private static void PaintChildren(IPainter2D painter, ClipStack clips, Transform parent, GroupState state, Matrix3x2 extra, bool hasExtra)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var o = child.SceneObject;
            if (!o.ActiveSelf || !o.IsAlive())
            {
                continue;
            }

            var rect = o.GetComponent<RectTransform>();
            if (rect is null)
            {
                PaintChildren(painter, clips, child, state, extra, hasExtra);
                continue;
            }

            rect.Refresh(parentFresh: true);
            PaintNode(painter, clips, rect, state, extra, hasExtra);
        }
    }
}
