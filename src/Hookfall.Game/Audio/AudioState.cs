namespace Hookfall.Game.Audio;

/// <summary>The two sound switches, stored under "audio".</summary>
public sealed class AudioState
{
    public bool musicEnabled = true;
    public bool soundsEnabled = true;
}
