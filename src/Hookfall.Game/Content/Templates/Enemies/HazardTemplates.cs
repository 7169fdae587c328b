/*
 * Builds the floating crates and sharks as templates, three for each entry of the look table.
 * Create pairs a name from Box, LineShark or ZShark with a builder that runs when the template is
 * built, and the builder reads its speeds from the enemy settings at that moment. The root carries
 * the movement component, while the bobbing and swimming animators sit on children, so travel and
 * sway are written to different transforms. The rest heights here are shared with LoopAnimations,
 * which writes them again as the centre of each motion.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The water hazards of each biome: a floating crate that drifts along a lane, a back-and-forth shark and a zigzag
/// shark. A shark's fin cuts the surface and its tall trigger, tagged "HookTrigger", turns hooks back.
/// </summary>
public static class HazardTemplates
{
    /// <summary>Boxes travel at y 0.9; the crate itself floats this far below, on the water.</summary>
    public const float CrateDrop = -3.05f;

    /// <summary>Sharks swim at y −3.7; this lifts the back to just under the surface.</summary>
    public const float SharkLift = 1.05f;

    /// <summary>
    /// The colours run wood, trim, cap, shark, belly, fin, and the last number is the glow. At 0
    /// nothing lights up; Lava's 0.9 reaches the fins and crate trim in full, the cap at half
    /// (0.45) and the belly at 0.3 of it (0.27).
    /// </summary>
    private static readonly HazardLook[] s_looks =
    [
        new("Summer", Color.Hex("#D09050"), Color.Hex("#8A5A2E"), Color.Hex("#F6E3B0"), Color.Hex("#5E82A3"), Color.Hex("#F2F5F7"), Color.Hex("#4A6A88"), 0f),
        new("Winter", Color.Hex("#B98A5E"), Color.Hex("#6E4A2C"), Color.Hex("#FFFFFF"), Color.Hex("#1F2430"), Color.Hex("#F7F9FB"), Color.Hex("#151820"), 0f),
        new("Lava", Color.Hex("#5A3E30"), Color.Hex("#FF7A1A"), Color.Hex("#FFB347"), Color.Hex("#2B2327"), Color.Hex("#FF8A2A"), Color.Hex("#FF6A10"), 0.9f),
    ];

    /// <summary>
    /// The name is plain concatenation, so "Summer" gives "SummerSwimingBox". Nothing checks the
    /// biome: one that is missing from the look table gives a name that Create yields no template
    /// for.
    /// </summary>
    public static string Box(string biome) => biome + "SwimingBox";

    public static string LineShark(string biome) => biome + "SharkLine";

    public static string ZShark(string biome) => biome + "SharkZ";

    /// <summary>
    /// An iterator, so nothing is made until the caller enumerates it. Each pass of the loop has
    /// its own look variable, so a builder that runs later still sees its own biome's colours.
    /// </summary>
    public static IEnumerable<Template> Create()
    {
        foreach (var look in s_looks)
        {
            yield return new Template(Box(look.Biome), root => BuildBox(root, look));
            yield return new Template(LineShark(look.Biome), root => BuildShark(root, look, zigzag: false));
            yield return new Template(ZShark(look.Biome), root => BuildShark(root, look, zigzag: true));
        }
    }

    private static void BuildBox(SceneObject root, HazardLook look)
    {
        // Settings falls back to a default Elements when the resource does not load, so a hazard
        // can still be built without the asset.
        var settings = EnemyTemplates.Settings(root.World).water;
        var move = root.AddComponent<SwimingBoxMove>();
        move.swimingBox = root;
        move.boxSpeed = settings.boxSpeed;

        // The crate has to be created before "Clone" to be child 0 and leave index 1 to the
        // registration. It carries the tag, layer and trigger itself, so the trigger bobs with the
        // art.
        var crate = root.CreateChild("Crate");
        crate.Tag = GameNames.PartOfBoxTag;
        crate.Layer = GameLayers.WaterHazard;
        // With the root at y 0.9 this puts the crate at −2.15. CrateBob overwrites the whole local
        // position from the same constant, so an offset added only here would be lost once the
        // animation plays.
        crate.Transform.LocalPosition = new Vector3(0f, CrateDrop, 0f);
        var box = crate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.3f, 1.3f, 1.3f);
        box.Center = new Vector3(0f, 0.45f, 0f);
        crate.AddComponent<Animator>().Controller = LoopAnimations.CrateBob;
        Part(crate, PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f), look.Wood);
        foreach (var s in new[] { -1f, 1f })
        {
            // The crate's face lies at 0.6, half of 1.2, so trim 0.05 thick centred on 0.61
            // reaches 0.635 and stands proud of the wood. The diagonal brace is 0.06 thick and
            // reaches 0.64, which keeps it in front of the band it crosses.
            Part(crate, PrimitiveShape.Box, new Vector3(0f, 0.45f, s * 0.61f), new Vector3(1.24f, 0.2f, 0.05f), look.Trim, default, look.TrimGlow);
            Part(crate, PrimitiveShape.Box, new Vector3(0f, 0.45f, s * 0.61f), new Vector3(0.18f, 1.3f, 0.06f), look.Trim, new Vector3(0f, 0f, 45f), look.TrimGlow);
            Part(crate, PrimitiveShape.Box, new Vector3(s * 0.61f, 0.45f, 0f), new Vector3(0.05f, 0.2f, 1.24f), look.Trim, default, look.TrimGlow);
        }

        Part(crate, PrimitiveShape.Box, new Vector3(0f, 1.07f, 0f), new Vector3(1.0f, 0.06f, 1.0f), look.Cap, default, look.TrimGlow * 0.5f);
        Part(crate, PrimitiveShape.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(2f, 0.03f, 2f), Foam with { A = 0.55f });

        // Child 1 holds the level-clone registration, which a drifting box switches off.
        root.CreateChild("Clone").AddComponent<MyNumberInClone>();
    }

    private static void BuildShark(SceneObject root, HazardLook look, bool zigzag)
    {
        var settings = EnemyTemplates.Settings(root.World).water;
        root.Tag = GameNames.HookTriggerTag;
        root.Layer = GameLayers.WaterHazard;
        root.AddComponent<MyNumberInClone>();
        var hit = root.AddComponent<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = new Vector3(3.2f, 5.4f, 1.4f);
        // Half the height of 5.4, so the trigger starts at the root and rises from there: with the
        // shark at y −3.7 it reaches up to 1.7, far above the visible back.
        hit.Center = new Vector3(0f, 2.7f, 0f);

        // Nose along local −x: unturned it swims left, turned by 180 it swims right.
        var body = root.CreateChild("Body");
        body.Transform.LocalPosition = new Vector3(0f, SharkLift, 0f);
        body.AddComponent<Animator>().Controller = LoopAnimations.SharkSwim;
        Part(body, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.8f, 0.75f, 0.9f), look.Shark);
        Part(body, PrimitiveShape.Sphere, new Vector3(-0.2f, -0.18f, 0f), new Vector3(2.2f, 0.45f, 0.7f), look.Belly, default, look.FinGlow * 0.3f);
        Part(body, PrimitiveShape.Cone, new Vector3(0.15f, 1.0f, 0f), new Vector3(0.9f, 1.25f, 0.18f), look.Fin, new Vector3(0f, 0f, -14f), look.FinGlow);
        Part(body, PrimitiveShape.Cone, new Vector3(1.55f, 0.25f, 0f), new Vector3(0.7f, 0.9f, 0.14f), look.Fin, new Vector3(0f, 0f, -60f), look.FinGlow);
        Part(body, PrimitiveShape.Cone, new Vector3(-0.2f, -0.25f, 0.45f), new Vector3(0.5f, 0.6f, 0.1f), look.Shark, new Vector3(70f, 0f, 0f));
        Part(body, PrimitiveShape.Cone, new Vector3(-0.2f, -0.25f, -0.45f), new Vector3(0.5f, 0.6f, 0.1f), look.Shark, new Vector3(-70f, 0f, 0f));
        foreach (var z in new[] { -0.36f, 0.36f })
        {
            Part(body, PrimitiveShape.Sphere, new Vector3(-1.05f, 0.12f, z), new Vector3(0.1f), Eye);
        }

        // The wake hangs from the root and not from the body, so the tail beat does not swing it.
        // Its foam patches spread towards +x, behind the nose, and fade from 0.85 to 0.35.
        var wave = root.CreateChild("Wave");
        wave.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        wave.AddComponent<Animator>().Controller = LoopAnimations.Wake;
        Part(wave, PrimitiveShape.Sphere, new Vector3(-0.1f, 0f, 0f), new Vector3(1.1f, 0.12f, 0.6f), Foam with { A = 0.85f });
        Part(wave, PrimitiveShape.Sphere, new Vector3(0.9f, 0f, 0f), new Vector3(1.6f, 0.08f, 0.9f), Foam with { A = 0.6f });
        Part(wave, PrimitiveShape.Sphere, new Vector3(1.9f, 0f, 0f), new Vector3(1.4f, 0.06f, 1.2f), Foam with { A = 0.35f });

        SharkMove move = zigzag ? root.AddComponent<SharkyZLineMove>() : root.AddComponent<SharkyLineMove>();
        move.swimingBox = root;
        move._wave = wave;
        move.boxSpeed = settings.sharkSpeed;
        // Only the back-and-forth shark has a stop position to fill in; the zigzag one skips this
        // and takes just the shared fields.
        if (move is SharkyLineMove line)
        {
            line.stopPosition = settings.lineStopPosition;
        }
    }

    private sealed record HazardLook(string Biome, Color Wood, Color Trim, Color Cap, Color Shark, Color Belly, Color Fin, float FinGlow)
    {
        /// <summary>
        /// Crate trim follows the fin glow, so a single number per biome lights both hazards.
        /// </summary>
        public float TrimGlow => FinGlow;
    }
}
