/*
 * Dresses an enemy's bare joints and its hook head in coloured primitives. EnemyTemplates gives
 * one instance to the WinterMob template, and EnemyRig.Build calls it while it assembles an enemy:
 * Dress once the joints stand in place, then RopeColor and HookHead for the thrown hook, then
 * Splash. The look holds no state of its own, so the same instance serves enemy after enemy.
 * Ripples is not overridden, so the ripples come from EnemyLook.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>The winter enemy: an ice fisher in an orange parka with a fur-trimmed hood, throwing a steel gaff.</summary>
public sealed class FisherLook : EnemyLook
{
    private static readonly Color Parka = Color.Hex("#FF8A1F");
    private static readonly Color ParkaDark = Color.Hex("#E06A10");
    private static readonly Color Fur = Color.Hex("#F5EFE3");
    private static readonly Color Face = Color.Hex("#F2C7A0");
    private static readonly Color Pants = Color.Hex("#2F3E5C");
    private static readonly Color Boots = Color.Hex("#3A2A22");
    private static readonly Color Mitten = Color.Hex("#2E86DE");
    private static readonly Color Steel = Color.Hex("#B9C4CF");

    public override Color RopeColor => Color.Hex("#4B5B6E");

    public override void Dress(EnemyParts p)
    {
        Part(p.Torso, PrimitiveShape.Capsule, new Vector3(0f, 0.28f, 0f), new Vector3(0.7f, 0.36f, 0.52f), Parka);
        Part(p.Torso, PrimitiveShape.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(0.74f, 0.06f, 0.56f), Fur);
        Part(p.Torso, PrimitiveShape.Box, new Vector3(0f, 0.28f, 0.25f), new Vector3(0.05f, 0.5f, 0.04f), ParkaDark);
        Part(p.Torso, PrimitiveShape.Box, new Vector3(0.14f, 0.18f, 0.25f), new Vector3(0.16f, 0.12f, 0.05f), ParkaDark);
        Head(p.Head, Face, Color.Hex("#F08C7A"), 0.42f);

        // The hood: a shell around the head and a fur ring round the face.
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.24f, -0.05f), new Vector3(0.56f, 0.58f, 0.52f), Parka);
        // The quarter turn about x points the cylinder's axis along z, so the ring stands upright
        // around the face; unturned it would lie flat like a collar.
        Part(p.Head, PrimitiveShape.Cylinder, new Vector3(0f, 0.22f, 0.16f), new Vector3(0.5f, 0.05f, 0.5f), Fur, new Vector3(90f, 0f, 0f));
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.55f, -0.08f), new Vector3(0.14f), Fur);
        Limbs(p, Parka, Mitten, 0.19f, Pants, Boots, 0.23f);
    }

    /// <summary>A fishing gaff: a steel hook curling back from a point along the head's −y.</summary>
    public override void HookHead(SceneObject head)
    {
        Part(head, PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.07f, 0.22f, 0.07f), Color.Hex("#6A4A30"));
        Part(head, PrimitiveShape.Box, new Vector3(0f, -0.14f, 0f), new Vector3(0.06f, 0.2f, 0.06f), Steel);
        // The bend joins the two uprights: it spans z −0.02 to 0.18, which covers the shank at z 0
        // and the riser at z 0.17. Move one of the three and the others must follow, or the hook
        // comes apart.
        Part(head, PrimitiveShape.Box, new Vector3(0f, -0.26f, 0.08f), new Vector3(0.06f, 0.06f, 0.2f), Steel);
        Part(head, PrimitiveShape.Box, new Vector3(0f, -0.18f, 0.17f), new Vector3(0.06f, 0.16f, 0.06f), Steel);
        Part(head, PrimitiveShape.Cone, new Vector3(0f, -0.06f, 0.17f), new Vector3(0.07f, 0.1f, 0.07f), Steel);
        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.33f, 0f), new Vector3(0.1f), Mitten);
    }

    /// <summary>
    /// The class name is required: inside this class a bare Splash finds this one-argument
    /// override, not the statically imported helper.
    /// </summary>
    public override void Splash(SceneObject drop) => EnemyArt.Splash(drop, Color.Hex("#E6F4FF"));
}
