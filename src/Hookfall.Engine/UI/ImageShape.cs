namespace Hookfall.Engine.UI;

public enum ImageShape
{
    Rect,

    /// <summary>Corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRect,

    /// <summary>An ellipse filling the rectangle (a circle when square).</summary>
    Circle,

    /// <summary>A vertical gradient from <see cref="Graphic.Color"/> (top) to <see cref="Image.GradientColor"/> (bottom), corners rounded by <see cref="Image.CornerRadius"/>.</summary>
    Gradient,

    /// <summary>The procedural icon named by <see cref="Image.Icon"/>.</summary>
    Icon,
}
