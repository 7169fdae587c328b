namespace Hookfall.Engine.Tweening;

/// <summary>Anything with a volume a fade can drive (a sound source, a mixer channel).</summary>
public interface IVolumeTarget
{
    float Volume { get; set; }
}
