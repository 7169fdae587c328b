using Hookfall.Engine.Core;

namespace Hookfall.Game.Debug.Diagnostics;

/// <summary>
/// Where the debug overlay labels go, worked out from the window size on every drawing so they stay in place
/// after a resize: a label height of 7.5 % of the smaller side and a font of 60 % of that.
/// </summary>
public readonly record struct OverlayLabelLayout(float Width, float Height)
{
    public float LabelHeight => MathF.Min(Width * 0.075f, Height * 0.075f);

    public float FontSize => MathF.Floor(LabelHeight * 0.6f);

    /// <summary>The frame-rate label, near the top of the screen at a quarter of its width.</summary>
    public Rect FrameRate => new((Width * 0.25f) - LabelHeight, 0f, 2f * LabelHeight, LabelHeight);

    /// <summary>The version label, in the bottom right corner.</summary>
    public Rect Version => new(Width - (2.5f * LabelHeight), Height - LabelHeight, 2f * LabelHeight, LabelHeight);
}
