using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Shows what a camera draws into a <see cref="RenderTarget"/> in this element's rectangle: a 3D view that sits in
/// the interface's draw order like any picture. Each paint sizes the target to the element's window pixels times
/// <see cref="Supersample"/>, so the picture stays sharp at any window size and its edges are smoothed.
/// </summary>
public sealed class RenderTargetImage : Graphic
{
    public RenderTargetImage() => RaycastTarget = false;

    public RenderTarget? Target { get; set; }

    /// <summary>Pixels drawn per window pixel along each axis.</summary>
    public float Supersample { get; set; } = 2f;

    protected internal override void OnPaint(in UiPaintArgs args)
    {
        if (Target is not { } target)
        {
            return;
        }

        var rect = args.ScreenRect;
        if (rect.Width < 1f || rect.Height < 1f)
        {
            return;
        }

        target.Resize((int)MathF.Ceiling(rect.Width * Supersample), (int)MathF.Ceiling(rect.Height * Supersample));
        args.Painter.DrawRenderTarget(target, rect, args.Resolve(Color));
    }
}
