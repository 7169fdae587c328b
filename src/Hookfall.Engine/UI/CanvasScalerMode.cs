namespace Hookfall.Engine.UI;

public enum CanvasScalerMode
{
    /// <summary>One reference unit is <see cref="CanvasScaler.ConstantScaleFactor"/> pixels whatever the window.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the window.</summary>
    ScaleWithScreenSize,
}
