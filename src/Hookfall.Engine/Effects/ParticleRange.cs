namespace Hookfall.Engine.Effects;

/// <summary>A value drawn between two bounds, both included, for each new particle; a single float fixes it.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);
}
