namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>A periodic wobble of pitch: <see cref="Rate"/> times a second, up and down by <see cref="Depth"/> semitones.</summary>
public readonly record struct Vibrato(float Rate, float Depth)
{
    internal bool IsActive => Rate > 0f && Depth != 0f;
}
