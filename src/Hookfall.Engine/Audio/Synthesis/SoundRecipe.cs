namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>How to make one sound effect: layers of tones summed over <see cref="Duration"/> seconds, then an optional echo.</summary>
public sealed record SoundRecipe(string Name, float Duration)
{
    public int SampleRate { get; init; } = 22050;

    public IReadOnlyList<Tone> Layers { get; init; } = Array.Empty<Tone>();

    public Echo? Echo { get; init; }

    /// <summary>The finished sound is scaled so its loudest sample is this (0.89 is about -1 dBFS); 0 keeps the raw level.</summary>
    public float Peak { get; init; } = 0.89f;
}
