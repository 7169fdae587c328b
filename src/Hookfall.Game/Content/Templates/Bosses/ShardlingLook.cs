/*
 * Dresses an enemy's torso, head and limbs as ice, using the shared crystal colours, and supplies
 * matching rope, hook head and splash. The parts hang on the joints handed in through EnemyParts,
 * so their positions are local to those joints.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Content.Templates.Enemies;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>The winter boss's minion: a little ice imp grown from the crystal, its shards on its head and its heart glowing blue.</summary>
public sealed class ShardlingLook : EnemyLook
{
    private static readonly Color Dark = Color.Hex("#2C6FA8");

    public override Color RopeColor => Color.Hex("#BFEFFF");

    public override void Dress(EnemyParts p)
    {
        // The default argument leaves the part untilted and holds the place before the glow, which
        // is faint here and 0.9 on the heart.
        Part(p.Torso, PrimitiveShape.Capsule, new Vector3(0f, 0.26f, 0f), new Vector3(0.58f, 0.32f, 0.46f), CrystalArt.Ice, default, 0.15f);
        Part(p.Torso, PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.2f), new Vector3(0.18f, 0.2f, 0.1f), CrystalArt.Heart, default, 0.9f);
        Part(p.Torso, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.08f, 0.48f), CrystalArt.Frost);

        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.21f, 0f), new Vector3(0.46f, 0.42f, 0.44f), CrystalArt.Ice, default, 0.15f);
        foreach (var x in new[] { -0.09f, 0.09f })
        {
            Part(p.Head, PrimitiveShape.Sphere, new Vector3(x, 0.25f, 0.19f), new Vector3(0.11f, 0.1f, 0.05f), Color.White, default, 1f);
            // Set slightly inward and 0.025 further forward than the white, so the pupil shows in
            // front of it.
            Part(p.Head, PrimitiveShape.Sphere, new Vector3(x * 0.9f, 0.245f, 0.215f), new Vector3(0.05f, 0.05f, 0.03f), CrystalArt.Pupil);
        }

        Part(p.Head, PrimitiveShape.Box, new Vector3(0f, 0.12f, 0.21f), new Vector3(0.14f, 0.025f, 0.03f), Dark);

        // The crystal's shards, grown on the imp's head.
        var tilts = new[] { new Vector3(0f, 0f, 28f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -28f) };
        var heights = new[] { 0.26f, 0.38f, 0.26f };
        for (var i = 0; i < 3; i++)
        {
            // Index 0 to 2 gives x of -0.12, 0 and 0.12. The centre rises with the shard's height,
            // to 0.544 for the outer two and 0.592 for the middle, and the outer tilts lean away
            // from it.
            Part(p.Head, PrimitiveShape.Cone, new Vector3((i - 1) * 0.12f, 0.44f + (heights[i] * 0.4f), -0.02f), new Vector3(0.11f, heights[i], 0.11f), CrystalArt.Frost, tilts[i], 0.4f);
        }

        Limbs(p, CrystalArt.IceDeep, CrystalArt.Frost, 0.14f, CrystalArt.IceDeep, Dark, 0.18f);
    }

    public override void HookHead(SceneObject head) => CrystalArt.HookHead(head);

    /// <summary>
    /// The class name is needed: inside this type a bare Splash finds this one-argument override,
    /// not the imported helper.
    /// </summary>
    public override void Splash(SceneObject drop) => EnemyArt.Splash(drop, CrystalArt.Frost);
}
