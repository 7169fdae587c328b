namespace Hookfall.Game.Audio;

/// <summary>How the music routine walks the playlist.</summary>
public enum MusicPlayback
{
    None = 0,
    Once = 1,
    Loop = 2,
}
