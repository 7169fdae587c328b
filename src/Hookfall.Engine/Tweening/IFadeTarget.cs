namespace Hookfall.Engine.Tweening;

/// <summary>Anything with an alpha a fade can drive (an interface group, a sprite, an overlay).</summary>
public interface IFadeTarget
{
    float Alpha { get; set; }
}
