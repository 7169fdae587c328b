namespace Hookfall.Game.Core;

/// <summary>Screen space taken by a notch or status bar, in pixels.</summary>
public sealed class SaveArea
{
    /// <summary>A desktop window has no notch: the safe area is the whole window.</summary>
    public float Top => 0f;

    public float Bottom => 0f;
}
