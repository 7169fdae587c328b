/*
 * Builds the imp's body, grapnel and water effects from primitives, with skin and belly colours
 * chosen by the constructor and the rest fixed. EnemyRig calls Dress on the finished joints, then
 * asks for the rope colour and hook head of a thrower, and last for the splash and ripples. The
 * colours are set once and only read afterwards, so one instance can dress any number of imps.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>The lava enemy: a red ember imp with dark horns, glowing eyes and a smouldering head, throwing a hot grapnel.</summary>
public sealed class ImpLook : EnemyLook
{
    /// <summary>
    /// These two are per instance, unlike the static colours below, because differently coloured
    /// imps can exist side by side.
    /// </summary>
    private readonly Color _skin;
    private readonly Color _belly;
    private static readonly Color Horn = Color.Hex("#2E2224");
    private static readonly Color Glow = Color.Hex("#FFE14D");
    private static readonly Color Ember = Color.Hex("#FF7A1A");
    private static readonly Color Cloth = Color.Hex("#2A2A30");

    /// <summary>The red imp of the lava levels.</summary>
    public ImpLook()
        : this(Color.Hex("#C81E32"), Color.Hex("#FFB35C"))
    {
    }

    /// <summary>An imp of other colours (the lava boss's green minions).</summary>
    public ImpLook(Color skin, Color belly)
    {
        _skin = skin;
        _belly = belly;
    }

    public override Color RopeColor => Color.Hex("#3A3236");

    public override void Dress(EnemyParts p)
    {
        Part(p.Torso, PrimitiveShape.Capsule, new Vector3(0f, 0.28f, 0f), new Vector3(0.58f, 0.32f, 0.44f), _skin);
        Part(p.Torso, PrimitiveShape.Sphere, new Vector3(0f, 0.24f, 0.12f), new Vector3(0.4f, 0.42f, 0.26f), _belly);
        Part(p.Torso, PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.1f, 0.46f), Cloth);

        // A tail curling out behind.
        Part(p.Torso, PrimitiveShape.Capsule, new Vector3(0f, 0.02f, -0.3f), new Vector3(0.07f, 0.2f, 0.07f), _skin, new Vector3(-60f, 0f, 0f));
        Part(p.Torso, PrimitiveShape.Cone, new Vector3(0f, 0.15f, -0.5f), new Vector3(0.16f, 0.16f, 0.05f), Horn, new Vector3(-20f, 0f, 0f));

        // The head is built here directly instead of through the shared Head helper, so the eyes
        // and mouth below have to be placed by hand on its +z side.
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.21f, 0f), new Vector3(0.46f, 0.44f, 0.46f), _skin);
        foreach (var x in new[] { -0.09f, 0.09f })
        {
            Part(p.Head, PrimitiveShape.Sphere, new Vector3(x, 0.25f, 0.2f), new Vector3(0.1f, 0.11f, 0.05f), Glow, default, 1f);
            // The sign of x mirrors the horns: x 0.09 puts one at 0.144 with a roll of −18
            // degrees, x −0.09 puts the other at −0.144 with +18, so both tips lean outward.
            Part(p.Head, PrimitiveShape.Cone, new Vector3(x * 1.6f, 0.46f, 0f), new Vector3(0.1f, 0.28f, 0.1f), Horn, new Vector3(0f, 0f, -x * 200f));
        }

        Part(p.Head, PrimitiveShape.Box, new Vector3(0f, 0.12f, 0.22f), new Vector3(0.16f, 0.03f, 0.03f), Horn);
        Part(p.Head, PrimitiveShape.Sphere, new Vector3(0f, 0.44f, -0.04f), new Vector3(0.16f, 0.12f, 0.16f), Ember, default, 1f);
        Limbs(p, _skin, Horn, 0.14f, _skin, Horn, 0.19f);
    }

    /// <summary>
    /// Borrows the islander's grapnel shape with a dark shaft and ember prongs. The emission of 0.8
    /// applies to shaft and prongs alike.
    /// </summary>
    public override void HookHead(SceneObject head) => IslanderLook.Grapnel(head, Horn, Ember, 0.8f);

    public override void Splash(SceneObject drop) => EnemyArt.Splash(drop, Color.Hex("#FFB04A"));

    public override void Ripples(SceneObject ripples) => EnemyArt.Ripples(ripples, Color.Hex("#FFCF6B"));
}
