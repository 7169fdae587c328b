using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// Something an element draws in its rectangle. Only a graphic can be hit by the pointer
/// (<see cref="RaycastTarget"/>); handlers on it or its ancestors then receive the events.
/// Outline widths and shadow offsets are in the element's units, the shadow offset with y up.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; an invisible one still catches presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Zero draws no shadow; (0, −8) puts it below.</summary>
    public Vector2 ShadowOffset { get; set; }

    public RectTransform RectTransform => _rect ??= RectTransform.Of(SceneObject);

    /// <summary>Colour multiplier set by a control's state (pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0f;

    internal bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;

    /// <summary>Draws the graphic; <paramref name="args"/> maps the element's units to window pixels.</summary>
    protected internal abstract void OnPaint(in UiPaintArgs args);

    protected override void OnEnable() => RectTransform.Graphic = this;

    protected override void OnDisable()
    {
        if (RectTransform.Graphic == this)
        {
            RectTransform.Graphic = null;
        }
    }
}
