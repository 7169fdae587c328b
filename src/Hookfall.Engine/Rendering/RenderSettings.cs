using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// The look of the world, one per <see cref="World"/> (a service: <c>RenderSettings.Of(world)</c>), set by the
/// game when a biome loads. Defaults are a clear summer day.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.6f));

    public static RenderSettings Of(World world) => world.Services.GetOrCreate<RenderSettings>();

    /// <summary>Light that reaches every face, from the sky side; faces turned down get a darker share.</summary>
    public Color AmbientColor { get; set; } = Color.Hex("#8FA6C8");

    /// <summary>The direction sunlight travels (from the sun into the scene); kept normalized.</summary>
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(value);
    }

    public Color SunColor { get; set; } = Color.Hex("#FFF1D6");

    public Color FogColor { get; set; } = Color.Hex("#CFE8F6");

    /// <summary>Distance from the camera where fog starts.</summary>
    public float FogNear { get; set; } = 35f;

    /// <summary>Distance where fog hides everything; at or below <see cref="FogNear"/> there is no fog.</summary>
    public float FogFar { get; set; } = 110f;

    public Color SkyTopColor { get; set; } = Color.Hex("#4FA3E8");

    /// <summary>Sky colour at the horizon; fog usually matches it.</summary>
    public Color SkyBottomColor { get; set; } = Color.Hex("#CFE8F6");

    public Color WaterDeepColor { get; set; } = Color.Hex("#1C7FB8");

    public Color WaterShallowColor { get; set; } = Color.Hex("#4FD0E0");

    /// <summary>Height of the water's waves above and below its rest level, in world units.</summary>
    public float WaveAmplitude { get; set; } = 0.25f;

    /// <summary>Copies every value from another settings object (switching biomes).</summary>
    public void CopyFrom(RenderSettings other)
    {
        AmbientColor = other.AmbientColor;
        SunDirection = other.SunDirection;
        SunColor = other.SunColor;
        FogColor = other.FogColor;
        FogNear = other.FogNear;
        FogFar = other.FogFar;
        SkyTopColor = other.SkyTopColor;
        SkyBottomColor = other.SkyBottomColor;
        WaterDeepColor = other.WaterDeepColor;
        WaterShallowColor = other.WaterShallowColor;
        WaveAmplitude = other.WaveAmplitude;
    }
}
