namespace Hookfall.Engine.Platform;

/// <summary>Haptic feedback; on the desktop a stand-in such as a camera shake.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);
}
