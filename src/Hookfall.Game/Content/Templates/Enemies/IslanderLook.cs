/*
 * Dresses the summer enemy's joints and supplies the grapnel shape that ImpLook also uses.
 * EnemyRig calls Dress after placing the joints, and HookHead only for an enemy that throws; the
 * standing and walking tutorial enemies share this look but get no hook head. Splash and Ripples
 * are left to EnemyLook.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>The summer enemy: a pirate-like islander in a striped shirt and a blue bandana, with a wooden grapnel.</summary>
public sealed class IslanderLook : EnemyLook
{
    private static readonly Color Skin = Color.Hex("#C98A5A");
    private static readonly Color Shirt = Color.Hex("#F6F1E7");
    private static readonly Color Stripe = Color.Hex("#E0403A");
    private static readonly Color Shorts = Color.Hex("#34558F");
    private static readonly Color Bandana = Color.Hex("#2F86E8");
    private static readonly Color Sash = Color.Hex("#FFC23F");
    private static readonly Color Wood = Color.Hex("#9A6335");
    private static readonly Color Iron = Color.Hex("#6F7782");

    public override Color RopeColor => Color.Hex("#C8A26B");

    public override void Dress(EnemyParts p)
    {
        Part(p.Torso, PrimitiveShape.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.32f, 0.44f), Shirt);
        foreach (var y in new[] { 0.14f, 0.32f, 0.5f })
        {
            // Each stripe is 0.03 wider and deeper than the shirt's 0.6 by 0.44, so it shows as a
            // band around the cloth; at equal size it would sink into the surface.
            Part(p.Torso, PrimitiveShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(0.63f, 0.04f, 0.47f), Stripe);
        }

        Part(p.Torso, PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.62f, 0.07f, 0.46f), Sash);
        Part(p.Torso, PrimitiveShape.Box, new Vector3(0.22f, -0.06f, 0.18f), new Vector3(0.1f, 0.18f, 0.05f), Sash, new Vector3(0f, 0f, 20f));
        Head(p.Head, Skin, Color.Hex("#B37548"));
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.33f, -0.02f), new Vector3(0.49f, 0.3f, 0.49f), Bandana);
        // The knot and the loose end below sit at negative z, the back of the head, since the face
        // looks along +z.
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.3f, -0.26f), new Vector3(0.12f), Bandana);
        Part(p.Head, PrimitiveShape.Box, new Vector3(0.05f, 0.22f, -0.32f), new Vector3(0.07f, 0.2f, 0.04f), Bandana, new Vector3(25f, 0f, -20f));
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0.24f, 0.14f, 0f), new Vector3(0.07f), Gold, default, 0.2f);
        Part(p.Head, PrimitiveShape.Box, new Vector3(0f, 0.11f, 0.2f), new Vector3(0.16f, 0.03f, 0.03f), Color.Hex("#4A2A18"));
        // The arguments for the arms come first, then those for the legs.
        Limbs(p, Shirt, Skin, 0.16f, Shorts, Color.Hex("#5A3A22"), 0.21f);
    }

    public override void HookHead(SceneObject head) => Grapnel(head, Wood, Iron);

    /// <summary>A three-pronged grapnel pointing along the head's −y, the way it flies.</summary>
    internal static void Grapnel(SceneObject head, Color shaft, Color prongs, float emission = 0f)
    {
        Part(head, PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.09f, 0.2f, 0.09f), shaft, default, emission);
        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.27f, 0f), new Vector3(0.14f, 0.14f, 0.06f), prongs, default, emission);
        for (var k = 0; k < 3; k++)
        {
            var yaw = k * 120f;
            // The unit direction of this prong in the xz plane, turning from +z towards +x. For k
            // = 1 the yaw is 120 and the direction about (0.87, 0, −0.5), so the prong sits at
            // (0.087, −0.15, −0.05). The same yaw goes into the rotation, so position and facing
            // stay matched.
            var dir = new Vector3(MathF.Sin(yaw * EulerAngles.Deg2Rad), 0f, MathF.Cos(yaw * EulerAngles.Deg2Rad));
            Part(head, PrimitiveShape.Box, (dir * 0.1f) + new Vector3(0f, -0.15f, 0f), new Vector3(0.06f, 0.26f, 0.06f), prongs, new Vector3(-35f, yaw, 0f), emission);
            Part(head, PrimitiveShape.Cone, (dir * 0.19f) + new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.14f, 0.08f), prongs, new Vector3(-20f, yaw, 0f), emission);
        }

        // A cone points along +y until turned, so the half turn aims the tip along −y, the
        // direction of flight.
        Part(head, PrimitiveShape.Cone, new Vector3(0f, -0.24f, 0f), new Vector3(0.12f, 0.16f, 0.12f), prongs, new Vector3(180f, 0f, 0f), emission);
    }
}
