namespace Hookfall.Engine.Audio;

/// <summary>Anything whose loudness a tween may fade (0 silent, 1 full).</summary>
public interface IVolumeTarget
{
    float Volume { get; set; }
}
