using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// A rectangle of animated water centred on its object, at the object's height, drawn as faceted low-poly waves.
/// Colours and wave height come from the world's <see cref="RenderSettings"/> unless set here. The waves are a
/// fixed sum of sines (<see cref="Terms"/>), so the game can float things on them with <see cref="HeightAt"/>.
/// </summary>
public sealed class WaterSurface : Component
{
    private static readonly WaveTerm[] s_terms =
    {
        new(0.8f, 0.6f, 1f, 1f, 0f, 0.5f),
        new(-0.5f, 0.866f, 1.7f, 1.3f, 1.1f, 0.3f),
        new(0.95f, -0.31f, 2.9f, -0.8f, 2.3f, 0.2f),
    };

    /// <summary>The waves the renderer draws; weights add up to 1, so the crest is the amplitude.</summary>
    public static ReadOnlySpan<WaveTerm> Terms => s_terms;

    /// <summary>Width (x) and depth (z) in world units.</summary>
    public Vector2 Size { get; set; } = new(120f, 120f);

    /// <summary>Edge length of one grid cell; smaller is smoother and costs more vertices.</summary>
    public float CellSize { get; set; } = 3f;

    /// <summary>Length of the main wave in world units.</summary>
    public float WaveLength { get; set; } = 9f;

    /// <summary>How fast the main wave travels, in world units per second.</summary>
    public float WaveSpeed { get; set; } = 1.6f;

    public float Opacity { get; set; } = 0.92f;

    public Color? DeepColor { get; set; }

    public Color? ShallowColor { get; set; }

    public float? WaveAmplitude { get; set; }

    public Color ResolveDeepColor(RenderSettings settings) => DeepColor ?? settings.WaterDeepColor;

    public Color ResolveShallowColor(RenderSettings settings) => ShallowColor ?? settings.WaterShallowColor;

    public float ResolveWaveAmplitude(RenderSettings settings) => WaveAmplitude ?? settings.WaveAmplitude;

    /// <summary>World height of the surface above a world point now (scaled game time).</summary>
    public float HeightAt(Vector3 worldPoint) =>
        Transform.Position.Y + WaveHeight(worldPoint.X, worldPoint.Z, World.Time.Time, ResolveWaveAmplitude(RenderSettings.Of(World)), WaveLength, WaveSpeed);

    /// <summary>The wave offset at a world point and time; the renderer's vertex waves use the same sum.</summary>
    public static float WaveHeight(float x, float z, float time, float amplitude, float waveLength, float waveSpeed)
    {
        var k = MathF.Tau / MathF.Max(waveLength, 1e-3f);
        var w = k * waveSpeed;
        var h = 0f;
        foreach (var t in s_terms)
        {
            h += t.Weight * MathF.Sin((k * t.Frequency * ((t.DirX * x) + (t.DirZ * z))) + (w * t.Speed * time) + t.Phase);
        }

        return amplitude * h;
    }

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
