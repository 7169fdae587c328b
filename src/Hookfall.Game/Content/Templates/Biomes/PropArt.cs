using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>Low-poly pieces for the biome props: primitives placed, scaled, tilted and tinted under a root.</summary>
internal static class PropArt
{
    /// <summary>A primitive child at a local offset, scale and tilt (Euler degrees).</summary>
    public static MeshRenderer Part(SceneObject parent, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default, float emission = 0f)
    {
        var o = parent.CreateChild(shape.ToString());
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = EulerAngles.ToQuaternion(euler);
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Emission = emission;
        return r;
    }

    public static MeshRenderer Mesh(SceneObject parent, string name, Mesh mesh, Color color, float emission = 0f)
    {
        var r = parent.CreateChild(name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.Emission = emission;
        return r;
    }

    /// <summary>
    /// An island body: a faceted slab whose top is at <paramref name="top"/>, tapering down into the water, with
    /// its own top colour and two side bands.
    /// </summary>
    public static Mesh Island(Vector2 footprint, float top, int sides, Color topColor, Color sideColor, Color baseColor, float depth)
    {
        var b = new MeshBuilder
        {
            Transform = Matrix4x4.CreateScale(footprint.X, 1f, footprint.Y) * Matrix4x4.CreateTranslation(0f, top, 0f),
        };
        b.Color = topColor;
        Span<Vector2> cap = stackalloc Vector2[] { new(0.5f, 0f), new(0.5f, -0.35f) };
        b.AddLathe(cap, sides);
        b.Color = sideColor;
        Span<Vector2> band = stackalloc Vector2[] { new(0.5f, -0.35f), new(0.47f, -1.1f) };
        b.AddLathe(band, sides);
        b.Color = baseColor;
        Span<Vector2> root = stackalloc Vector2[] { new(0.47f, -1.1f), new(0.36f, -depth) };
        b.AddLathe(root, sides);
        return b.ToMesh("Island");
    }

    /// <summary>A rough boulder: a sphere squashed and turned, with a smaller one leaning on it.</summary>
    public static void Boulder(SceneObject root, Color color, float size, Color? top = null)
    {
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, size * 0.42f, 0f), new Vector3(size, size * 0.9f, size * 0.85f), color, new Vector3(8f, 30f, 12f));
        Part(root, PrimitiveShape.Sphere, new Vector3(size * 0.35f, size * 0.25f, -size * 0.2f), new Vector3(size * 0.55f), color * 0.85f, new Vector3(0f, 60f, 20f));
        if (top is { } cap)
        {
            Part(root, PrimitiveShape.Sphere, new Vector3(0f, size * 0.8f, 0f), new Vector3(size * 0.8f, size * 0.25f, size * 0.7f), cap, new Vector3(0f, 30f, 0f));
        }
    }

    /// <summary>A wooden crate with darker edge planks; the breakable obstacle of two biomes.</summary>
    public static void Crate(SceneObject root, Color wood, Color plank, float size = 1.2f)
    {
        Part(root, PrimitiveShape.Box, new Vector3(0f, size / 2f, 0f), new Vector3(size), wood);
        foreach (var z in new[] { -1f, 1f })
        {
            Part(root, PrimitiveShape.Box, new Vector3(0f, size / 2f, z * size * 0.5f), new Vector3(size * 1.02f, size * 0.18f, 0.06f), plank);
            Part(root, PrimitiveShape.Box, new Vector3(0f, size / 2f, z * size * 0.5f), new Vector3(size * 0.16f, size * 1.02f, 0.07f), plank, new Vector3(0f, 0f, 45f));
        }

        foreach (var x in new[] { -1f, 1f })
        {
            Part(root, PrimitiveShape.Box, new Vector3(x * size * 0.5f, size / 2f, 0f), new Vector3(0.06f, size * 0.18f, size * 1.02f), plank);
        }
    }

    /// <summary>A fishing net hung along the platform's near edge while the platform appears.</summary>
    public static void Net(SceneObject net, PlatformLayout layout, Color rope)
    {
        var width = layout.Footprint.X * 0.8f;
        var z = -layout.Footprint.Y * 0.5f;
        for (var i = 0; i <= 8; i++)
        {
            var x = -width / 2f + (width * i / 8f);
            Part(net, PrimitiveShape.Box, new Vector3(x, layout.Top + 0.7f, z), new Vector3(0.06f, 1.4f, 0.06f), rope);
        }

        for (var j = 0; j < 3; j++)
        {
            Part(net, PrimitiveShape.Box, new Vector3(0f, layout.Top + 0.2f + (j * 0.55f), z), new Vector3(width, 0.06f, 0.06f), rope);
        }
    }

    /// <summary>An ambient particle effect over the play area, drawn as small meshes.</summary>
    public static void Ambient(SceneObject root, Vector3 box, float rate, ParticleRange lifetime, ParticleRange size, Color start, Color end, float gravity, ParticleRange speed, float emission, int max)
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = box;
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.StartSize = size;
        ps.StartColor = start;
        ps.EndColor = end;
        ps.GravityModifier = gravity;
        ps.StartSpeed = speed;
        ps.MaxParticles = max;
        ps.SimulationSpace = ParticleSimulationSpace.World;

        // The air is already full when the level appears.
        ps.Duration = 600f;
        ps.Bursts.Add(new ParticleBurst(0f, max / 2));
        var meshes = root.AddComponent<ParticleMeshes>();
        meshes.Emission = emission;
    }
}
