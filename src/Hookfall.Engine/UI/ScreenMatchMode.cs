namespace Hookfall.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> fits its reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends the width and height ratios by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Follows the smaller of the two ratios, so the whole reference area is always on screen.</summary>
    Fit,
}
