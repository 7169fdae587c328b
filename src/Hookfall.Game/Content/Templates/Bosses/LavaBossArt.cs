/*
 * Builds the lava giant's body parts from primitive shapes, each under a scene object that the
 * caller supplies and places. Positions are local to that object, so a part moves with its joint.
 * The methods share no state and don't call one another; the colours come from LavaBossTemplate.
 * Head and Hand also return the renderers of their glowing pieces, so the caller can change them
 * later without searching the scene.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Content.Templates.Biomes;
using static Hookfall.Game.Content.Templates.Bosses.LavaBossTemplate;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The lava giant's look, faced toward the player (−z): cooled rock, darker where it is deep, split by cracks
/// that glow from the magma inside; burning eyes and mouth; a molten heart; hands as big as a minion's island.
/// </summary>
internal static class LavaBossArt
{
    public static void Torso(SceneObject torso)
    {
        // The main mass comes first; the chest plates and the darker belly overlap it, so the
        // primitives read as one body without gaps.
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 2.6f, 0f), new Vector3(7.6f, 9.4f, 5.6f), Rock, new Vector3(4f, 0f, 0f));
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(-1.8f, 4.6f, -1.5f), new Vector3(3.6f, 3.2f, 2.6f), RockLight, new Vector3(0f, 20f, 8f));
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(1.8f, 4.6f, -1.5f), new Vector3(3.6f, 3.2f, 2.6f), RockLight, new Vector3(0f, -20f, -8f));
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.8f, -1.9f), new Vector3(4.6f, 3.6f, 2.4f), RockDark);

        // The molten heart and the cracks that run from it.
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 3.3f, -2.55f), new Vector3(1.7f, 1.9f, 0.8f), MagmaHot, emission: 1f);
        // The wider, dimmer glow sits slightly behind the hot core. For spheres one unit across,
        // the core reaches z −2.95 and this one −2.8, so the core shows in front with a rim around
        // it.
        PropArt.Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 3.3f, -2.45f), new Vector3(2.4f, 2.6f, 0.7f), Magma, emission: 0.9f);
        // Each entry holds a centre, a length and a turn in degrees about z. The z values follow
        // the curve of the rock, from −2.7 near the middle to −1.9 at the side, so a crack moved
        // sideways needs a new z or it sinks in or floats.
        var cracks = new (Vector3 At, float Length, float Roll)[]
        {
            (new(-1.6f, 2.0f, -2.55f), 2.4f, 35f), (new(1.5f, 2.2f, -2.55f), 2.2f, -40f), (new(-0.6f, 5.4f, -2.4f), 1.8f, -70f),
            (new(0.9f, 5.6f, -2.35f), 1.6f, 60f), (new(-2.8f, 4.0f, -1.9f), 1.6f, 80f), (new(2.7f, 3.6f, -2.0f), 1.7f, -75f), (new(0.3f, 0.4f, -2.7f), 2f, 10f),
        };
        foreach (var (at, length, roll) in cracks)
        {
            PropArt.Part(torso, PrimitiveShape.Box, at, new Vector3(length, 0.16f, 0.2f), Magma, new Vector3(0f, 0f, roll), 1f);
        }
    }

    /// <summary>
    /// Takes no side, so both shoulders get the same shape, with the crack slanting the same way on
    /// each.
    /// </summary>
    public static void Shoulder(SceneObject shoulder)
    {
        PropArt.Part(shoulder, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.8f, 2.5f, 2.6f), RockLight, new Vector3(10f, 30f, 0f));
        PropArt.Part(shoulder, PrimitiveShape.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 1.4f, 0.8f), RockDark);
        PropArt.Part(shoulder, PrimitiveShape.Box, new Vector3(0f, 0.2f, -1.25f), new Vector3(1.2f, 0.14f, 0.16f), Magma, new Vector3(0f, 0f, 30f), 1f);
    }

    /// <summary>The head; returns the parts that flare when it is hit (eyes, mouth, the crack on the brow).</summary>
    public static MeshRenderer[] Head(SceneObject head)
    {
        PropArt.Part(head, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(3.5f, 3.1f, 3.1f), Rock);
        PropArt.Part(head, PrimitiveShape.Box, new Vector3(0f, 0.7f, -1.25f), new Vector3(2.8f, 0.55f, 0.8f), RockDark, new Vector3(-8f, 0f, 0f));
        PropArt.Part(head, PrimitiveShape.Sphere, new Vector3(0f, -1.0f, -0.9f), new Vector3(2.4f, 1.3f, 1.6f), RockLight);
        // The factor x is −1 or +1 and mirrors the horns; the roll is multiplied by −x so that
        // each horn leans outward.
        foreach (var x in new[] { -1f, 1f })
        {
            PropArt.Part(head, PrimitiveShape.Cone, new Vector3(1.35f * x, 1.35f, 0.1f), new Vector3(0.7f, 1.6f, 0.7f), RockDark, new Vector3(0f, 0f, -28f * x));
            PropArt.Part(head, PrimitiveShape.Cone, new Vector3(0.55f * x, 1.55f, 0.4f), new Vector3(0.45f, 0.9f, 0.45f), RockDark, new Vector3(-10f, 0f, -12f * x));
        }

        var glow = new List<MeshRenderer>();
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            // The roll follows the sign of x, about 12 degrees either way (0.68 × 18), which lifts
            // the outer corners of the eyes and gives an angry slant.
            glow.Add(PropArt.Part(head, PrimitiveShape.Sphere, new Vector3(x, 0.2f, -1.42f), new Vector3(0.75f, 0.42f, 0.3f), MagmaHot, new Vector3(0f, 0f, x * 18f), 1f));
        }

        glow.Add(PropArt.Part(head, PrimitiveShape.Box, new Vector3(0f, -0.85f, -1.55f), new Vector3(1.5f, 0.26f, 0.2f), Magma, emission: 1f));
        glow.Add(PropArt.Part(head, PrimitiveShape.Box, new Vector3(0.2f, 1.05f, -1.3f), new Vector3(0.9f, 0.1f, 0.14f), Magma, new Vector3(0f, 0f, 25f), 1f));
        // The order is the eye at −x, the eye at +x, the mouth, then the brow crack.
        return [.. glow];
    }

    /// <summary>A great hand, palm to the player, fingers up; <paramref name="side"/> −1 left, +1 right. Returns its glowing cracks.</summary>
    public static MeshRenderer[] Hand(SceneObject hand, float side)
    {
        PropArt.Part(hand, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.2f, 2f, 1.2f), RockLight);
        PropArt.Part(hand, PrimitiveShape.Sphere, new Vector3(0f, -0.9f, 0.15f), new Vector3(1.5f, 1.2f, 1.1f), Rock);
        // Four fingers stand at x −0.75, −0.25, 0.25 and 0.75, the middle two longer. The roll of
        // x × −6 fans them outward: 4.5 degrees for the first, −4.5 for the last. The row is
        // symmetric, so it needs no side.
        for (var i = 0; i < 4; i++)
        {
            var x = -0.75f + (i * 0.5f);
            var h = i is 1 or 2 ? 1.25f : 1.05f;
            PropArt.Part(hand, PrimitiveShape.Capsule, new Vector3(x, 1.05f + (h * 0.25f), 0.05f), new Vector3(0.44f, h * 0.5f, 0.46f), Rock, new Vector3(-8f, 0f, x * -6f));
        }

        // The thumb mirrors with side: at x +1.15 for the left hand (−1) and −1.15 for the right
        // (+1), leaning away from the palm. Side has to be −1 or +1, since it scales the offset as
        // well as the turn.
        PropArt.Part(hand, PrimitiveShape.Capsule, new Vector3(-1.15f * side, 0.1f, -0.1f), new Vector3(0.46f, 0.5f, 0.48f), Rock, new Vector3(0f, 0f, 55f * side));
        var glow = new List<MeshRenderer>
        {
            PropArt.Part(hand, PrimitiveShape.Sphere, new Vector3(0f, 0f, -0.56f), new Vector3(0.9f, 0.8f, 0.12f), Magma, emission: 1f),
            PropArt.Part(hand, PrimitiveShape.Box, new Vector3(0f, 0.75f, -0.5f), new Vector3(1.7f, 0.1f, 0.12f), Magma, emission: 1f),
            PropArt.Part(hand, PrimitiveShape.Box, new Vector3(0.35f * side, -0.45f, -0.52f), new Vector3(0.9f, 0.1f, 0.12f), Magma, new Vector3(0f, 0f, 40f * side), 1f),
        };
        return [.. glow];
    }

    /// <summary>An arm or the neck: a rock cylinder that <see cref="Hookfall.Game.Bosses.Lava.LimbSpan"/> stretches.</summary>
    public static void Limb(SceneObject limb)
    {
        // Kept at unit size around the origin because the stretching is done on the parent. The
        // crack below is placed in the same unit space, so it lengthens with the limb and stays on
        // its front.
        PropArt.Part(limb, PrimitiveShape.Cylinder, Vector3.Zero, Vector3.One, Rock);
        PropArt.Part(limb, PrimitiveShape.Box, new Vector3(0f, 0.2f, -0.5f), new Vector3(0.12f, 0.8f, 0.08f), Magma, emission: 1f);
    }

    /// <summary>The lava boils around the figure's waist and throws up embers.</summary>
    public static void Pool(SceneObject figure)
    {
        var pool = figure.CreateChild("Pool");
        // The pool is a child of the figure, so it follows when the figure is moved; the offset
        // lowers it to the waist.
        pool.Transform.LocalPosition = new Vector3(0f, -2.26f, -0.5f);
        PropArt.Part(pool, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(12f, 0.02f, 8f), Magma, emission: 1f);
        // The hotter, smaller disc is raised by 0.02, because two faces at the same height would
        // flicker against each other.
        PropArt.Part(pool, PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(8.5f, 0.02f, 5.6f), MagmaHot, emission: 1f);
        var embers = pool.CreateChild("Embers");
        var ps = embers.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Box;
        // The emitting box is smaller than the outer disc, 10 by 6 against 12 by 8, so embers
        // start above the lava.
        ps.BoxSize = new Vector3(10f, 0.2f, 6f);
        ps.EmissionRate = 14f;
        ps.StartLifetime = new ParticleRange(1.2f, 2.4f);
        ps.StartSpeed = new ParticleRange(1.5f, 3.5f);
        ps.StartSize = new ParticleRange(0.12f, 0.3f);
        ps.StartColor = MagmaHot;
        // Alpha zero at the end of life makes the embers fade out instead of vanishing at once.
        ps.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        // Negative gravity keeps the embers drifting upward.
        ps.GravityModifier = -0.05f;
        // At 14 embers a second living at most 2.4 seconds, about 34 are alive at once, so the cap
        // leaves room for a higher rate.
        ps.MaxParticles = 60;
        // World space leaves embers already in the air where they are when the figure moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        embers.AddComponent<ParticleMeshes>().Emission = 1f;
    }
}
