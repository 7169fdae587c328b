namespace Hookfall.Engine.UI;

/// <summary>Something whose opacity a fade can drive (canvas groups).</summary>
public interface IFadeTarget
{
    float Alpha { get; set; }
}
