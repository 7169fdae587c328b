using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Effects;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Current size (the start size scaled over life).</summary>
    public float Size;

    public float StartSize;

    /// <summary>Current colour (start to end colour over life).</summary>
    public Color Color;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
