namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// A looping piece: tracks stepped at <see cref="Tempo"/> beats a minute, <see cref="StepsPerBeat"/> steps a beat.
/// Notes still sounding at the loop's end ring on into its beginning, so the clip loops without a seam.
/// </summary>
public sealed record MusicRecipe(string Name)
{
    public float Tempo { get; init; } = 120f;

    public int StepsPerBeat { get; init; } = 4;

    /// <summary>Length of the loop in steps; 0 for the longest pattern.</summary>
    public int Steps { get; init; }

    public int SampleRate { get; init; } = 22050;

    public IReadOnlyList<MusicTrack> Tracks { get; init; } = Array.Empty<MusicTrack>();

    public Echo? Echo { get; init; }

    /// <summary>Loudest sample of the finished loop (0.7 leaves effects room on top); 0 keeps the raw level.</summary>
    public float Peak { get; init; } = 0.7f;

    public float StepSeconds => 60f / (Tempo * StepsPerBeat);
}
