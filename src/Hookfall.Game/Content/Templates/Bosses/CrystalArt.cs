using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The look of the winter boss: a faceted ice-crystal creature with glowing eyes, a blue heart, crystal fists and
/// shards circling it. The boss wears a crown of tall spikes; its pieces are smaller copies without it, and its
/// minions are little ice imps with the same shards on their heads.
/// </summary>
public static class CrystalArt
{
    public const string ModelPath = "Size/Model";
    public const string FistPath = "Size/Model/FistR";
    public const string OrbitPath = "Size/Model/Orbit";

    /// <summary>The model's rest height under the body's origin, so its base stands on the platform.</summary>
    public const float ModelY = -0.49f;

    public static readonly Color Ice = Color.Hex("#8FE3FF");
    public static readonly Color IceDeep = Color.Hex("#3FB6F0");
    public static readonly Color Frost = Color.Hex("#EAF8FF");
    public static readonly Color Heart = Color.Hex("#2F7BFF");
    public static readonly Color Brow = Color.Hex("#1D4E89");
    public static readonly Color Pupil = Color.Hex("#14306B");

    /// <summary>The burst cloud: frosty blue, so it shows against the snow.</summary>
    public static readonly Color Cloud = Color.Hex("#A9DDF7");

    /// <summary>The right fist at rest, in the model's space; the attack pose pushes it forward.</summary>
    public static readonly Vector3 FistRest = new(0.66f, 0.85f, 0.3f);

    private static readonly Lazy<Mesh> s_crystal = new(BuildCrystal);

    /// <summary>A unit crystal: a six-sided column with a pointed top and a blunt foot, one unit high and wide.</summary>
    public static Mesh CrystalMesh => s_crystal.Value;

    /// <summary>The crystal figure under the body, <paramref name="size"/> times its unit size.</summary>
    public static void Figure(SceneObject body, float size, bool crowned)
    {
        var scaler = body.CreateChild("Size");
        scaler.Transform.LocalPosition = new Vector3(0f, ModelY, 0f);
        scaler.Transform.LocalScale = new Vector3(size);
        var model = scaler.CreateChild("Model");

        // The body: a tall crystal with two leaning beside it, on a foot of frost chunks.
        Crystal(model, new Vector3(0f, 0.05f, 0f), new Vector3(1.05f, 2.2f, 0.95f), default, Ice, 0.2f);
        Crystal(model, new Vector3(-0.42f, 0.05f, -0.18f), new Vector3(0.5f, 1.3f, 0.5f), new Vector3(0f, 20f, 22f), IceDeep, 0.15f);
        Crystal(model, new Vector3(0.4f, 0.05f, -0.22f), new Vector3(0.45f, 1.1f, 0.45f), new Vector3(0f, -15f, -20f), IceDeep, 0.15f);
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5f;
            Part(model, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.5f, 0.08f, MathF.Sin(a) * 0.45f), new Vector3(0.38f, 0.22f, 0.34f), Frost, new Vector3(0f, k * 40f, 0f));
        }

        // The face and the heart, on the front (+z), which the body turns toward the player.
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            Part(model, PrimitiveShape.Sphere, new Vector3(x, 1.55f, 0.44f), new Vector3(0.2f, 0.16f, 0.08f), Color.White, default, 1f);
            Part(model, PrimitiveShape.Sphere, new Vector3(x * 0.92f, 1.54f, 0.48f), new Vector3(0.09f, 0.09f, 0.05f), Pupil);
            Part(model, PrimitiveShape.Box, new Vector3(x, 1.7f, 0.45f), new Vector3(0.24f, 0.05f, 0.05f), Brow, new Vector3(0f, 0f, x > 0f ? 18f : -18f));
        }

        Part(model, PrimitiveShape.Box, new Vector3(0f, 1.33f, 0.46f), new Vector3(0.22f, 0.04f, 0.04f), Brow);
        Part(model, PrimitiveShape.Sphere, new Vector3(0f, 1.02f, 0.42f), new Vector3(0.26f, 0.3f, 0.14f), Heart, default, 0.9f);

        // Crystal fists hovering at the sides; the right one throws.
        Fist(model, "FistR", FistRest);
        Fist(model, "FistL", FistRest with { X = -FistRest.X });

        // Shards circling the head.
        var orbit = model.CreateChild("Orbit");
        orbit.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.Tau / 3f;
            Crystal(orbit, new Vector3(MathF.Cos(a) * 0.85f, 0f, MathF.Sin(a) * 0.85f), new Vector3(0.18f, 0.42f, 0.18f), new Vector3(0f, 0f, 25f), Frost, 0.5f);
        }

        if (crowned)
        {
            for (var k = 0; k < 5; k++)
            {
                var a = (k - 2) * 0.38f;
                var height = k == 2 ? 0.75f : k is 1 or 3 ? 0.55f : 0.4f;
                Crystal(model, new Vector3(MathF.Sin(a) * 0.32f, 2.05f, MathF.Cos(a) * 0.1f), new Vector3(0.2f, height, 0.2f), new Vector3(0f, 0f, -a * 40f), Frost, 0.45f);
            }
        }
    }

    /// <summary>An icicle grapnel for the crystal's hook head: a spike along −y with two barbs.</summary>
    public static void HookHead(SceneObject head)
    {
        Crystal(head, new Vector3(0f, 0.2f, 0f), new Vector3(0.18f, -0.55f, 0.18f), default, Frost, 0.35f);
        Crystal(head, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, 0f, 140f), Ice, 0.3f);
        Crystal(head, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, 0f, -140f), Ice, 0.3f);
        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.14f), Heart, default, 0.8f);
    }

    /// <summary>The swirl of snow and ice chips a crystal bursts in.</summary>
    public static void Poof(SceneObject root)
    {
        for (var k = 0; k < 9; k++)
        {
            var a = k * MathF.Tau / 9f;
            var r = k % 2 == 0 ? 0.9f : 0.55f;
            Part(root, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * r, 0.9f + (0.35f * MathF.Sin(a * 2f)), MathF.Sin(a) * r), new Vector3(1.1f - (0.12f * (k % 3))), Cloud with { A = 0.9f }, default, 0.3f);
        }

        for (var k = 0; k < 6; k++)
        {
            var a = (k + 0.5f) * MathF.Tau / 6f;
            Crystal(root, new Vector3(MathF.Cos(a) * 1.4f, 1.1f, MathF.Sin(a) * 1.4f), new Vector3(0.3f, 0.6f, 0.3f), new Vector3(MathF.Sin(a) * 60f, 0f, -MathF.Cos(a) * 60f), IceDeep, 0.6f);
        }
    }

    private static void Fist(SceneObject model, string name, Vector3 at)
    {
        var fist = model.CreateChild(name);
        fist.Transform.LocalPosition = at;
        Crystal(fist, new Vector3(0f, -0.2f, 0f), new Vector3(0.36f, 0.45f, 0.36f), new Vector3(0f, 30f, 0f), IceDeep, 0.2f);
        Crystal(fist, new Vector3(0f, 0.2f, 0f), new Vector3(0.32f, -0.35f, 0.32f), new Vector3(0f, 30f, 0f), Ice, 0.2f);
    }

    /// <summary>A crystal child at a local offset, size (a negative y points it down) and tilt.</summary>
    private static void Crystal(SceneObject parent, Vector3 position, Vector3 scale, Vector3 euler, Color color, float emission)
    {
        var o = parent.CreateChild("Crystal");
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = EulerAngles.ToQuaternion(euler);
        var flip = scale.Y < 0f;
        o.Transform.LocalScale = new Vector3(scale.X, MathF.Abs(scale.Y), scale.Z);
        if (flip)
        {
            o.Transform.LocalRotation *= EulerAngles.ToQuaternion(180f, 0f, 0f);
        }

        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = CrystalMesh;
        r.Color = color;
        r.Emission = emission;
    }

    private static Mesh BuildCrystal()
    {
        var b = new MeshBuilder { Color = Color.White };
        Span<Vector2> profile = stackalloc Vector2[] { new(0f, 1f), new(0.36f, 0.78f), new(0.5f, 0.5f), new(0.46f, 0.12f), new(0.3f, 0f) };
        b.AddLathe(profile, 6);
        return b.ToMesh("Crystal");
    }
}
