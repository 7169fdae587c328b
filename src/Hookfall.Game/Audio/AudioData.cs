namespace Hookfall.Game.Audio;

/// <summary>What an effect channel last started, so a single or looped effect can find itself.</summary>
public sealed class AudioData
{
    public string ClipKey = "";
}
