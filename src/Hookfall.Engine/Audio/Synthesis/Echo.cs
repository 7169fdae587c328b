namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Repeats of the whole sound every <see cref="Delay"/> seconds, each <see cref="Feedback"/> times the last, mixed in at <see cref="Mix"/>.</summary>
public readonly record struct Echo(float Delay, float Feedback, float Mix);
