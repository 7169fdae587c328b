/*
 * Builds the summer BiomeSet, passing this class's drawing methods to PlatformTemplates and
 * BiomeProps as callbacks. Island and NetArt read the PlatformLayout they are given, so one
 * drawing serves all three platform sizes. Props are built from PropArt primitives at fixed
 * offsets, with y = 0 as the ground and faces towards negative z, the player's side. Water also
 * sets the biome's light, sky and fog.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The summer biome: sandy islands with palms under a bright sky over a turquoise sea.</summary>
public static class SummerBiome
{
    /// <summary>
    /// Sand, SandSide and Rock are the island's top, side and base bands, in that order.
    /// </summary>
    private static readonly Color Sand = Color.Hex("#F7DC95");
    private static readonly Color SandSide = Color.Hex("#E9BD6B");
    private static readonly Color Rock = Color.Hex("#B88358");
    private static readonly Color Leaf = Color.Hex("#3FBF4A");
    private static readonly Color LeafDark = Color.Hex("#2A9A3C");
    private static readonly Color Trunk = Color.Hex("#A8703F");
    private static readonly Color Wood = Color.Hex("#C98B4A");
    private static readonly Color Plank = Color.Hex("#8A5A2E");

    /// <summary>
    /// Where a drawing method needs more than the root, a lambda fixes the extra arguments: the two
    /// palms are one method called with a lean of 0 or 16 degrees and a height of 4.2 or 3.6.
    /// </summary>
    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("SummerPlatformBig", PlatformLayout.Big, Island, NetArt),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("SummerPlatformSmall", PlatformLayout.Small, Island, NetArt),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("SummerPlayerPlatform", PlatformLayout.Player, Island),
        Water = BiomeProps.Feature("SummerWater", new Vector3(0f, LevelWater.SurfaceY, 14f), Water),
        Particle = BiomeProps.Feature("SummerPollen", new Vector3(0f, 2.5f, 14f), Pollen),
        Breakable = BiomeProps.Breakable("SummerCrate", new Vector3(1.2f, 1.2f, 1.2f), r => Crate(r, Wood, Plank)),
        Decor =
        [
            BiomeProps.Decor("SummerPalm", r => Palm(r, 0f, 4.2f)),
            BiomeProps.Decor("SummerPalmLeaning", r => Palm(r, 16f, 3.6f)),
            BiomeProps.Decor("SummerBush", Bush),
            BiomeProps.Decor("SummerShells", Shells),
            BiomeProps.Decor("SummerFlowers", Flowers),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("SummerRock", new Vector3(1.5f, 1.3f, 1.4f), r => Boulder(r, Color.Hex("#9AA3AE"), 1.5f)),
            BiomeProps.Obstacle("SummerBarrel", new Vector3(1.1f, 1.5f, 1.1f), Barrel),
            BiomeProps.Obstacle("SummerTotem", new Vector3(1f, 2.2f, 1f), Totem),
        ],
    };

    /// <summary>
    /// The wet ring is 4% wider and 6% deeper than the footprint, while the island has already
    /// tapered inwards at its height of 0.35, so the ring sticks out all round. On Big it is 21.84
    /// wide.
    /// </summary>
    private static void Island(SceneObject body, PlatformLayout layout)
    {
        // PropArt must be spelled out here, because this class's own Island method hides the
        // statically imported one. The mesh is centred on x = z = 0 and therefore moved to the
        // layout's centre.
        Mesh(body, "Island", PropArt.Island(layout.Footprint, layout.Top, 9, Sand, SandSide, Rock, layout.Top + 2f), Color.White).Transform.LocalPosition = new Vector3(layout.Centre.X, 0f, layout.Centre.Y);

        // A ring of wet sand where the island meets the sea.
        Part(body, PrimitiveShape.Cylinder, new Vector3(layout.Centre.X, 0.35f, layout.Centre.Y), new Vector3(layout.Footprint.X * 1.04f, 0.2f, layout.Footprint.Y * 1.06f), Color.Hex("#E2C27C"));
    }

    /// <summary>
    /// Fixes the rope colour so that the method fits the netArt callback of EnemyPlatform; the
    /// player's platform has no net.
    /// </summary>
    private static void NetArt(SceneObject net, PlatformLayout layout) => Net(net, layout, Color.Hex("#7A5632"));

    private static void Water(SceneObject root)
    {
        root.AddComponent<WaterSurface>().Size = new Vector2(170f, 170f);
        var look = root.AddComponent<BiomeAtmosphere>().Look;
        look.SunColor = Color.Hex("#FFF4DA");
        look.SunDirection = new Vector3(-0.4f, -1f, 0.55f);
        look.SkyTopColor = Color.Hex("#3E9BF0");
        look.SkyBottomColor = Color.Hex("#BFEFFF");
        // The fog has the same colour as the bottom of the sky, so distant things fade into the
        // horizon. Change the two together.
        look.FogColor = Color.Hex("#BFEFFF");
        look.FogNear = 45f;
        look.FogFar = 130f;
        look.WaterDeepColor = Color.Hex("#0FA3C8");
        look.WaterShallowColor = Color.Hex("#5FF0E0");
        look.WaveAmplitude = 0.22f;
    }

    /// <summary>
    /// A slightly negative gravity keeps the pollen afloat. Ambient bursts 60 / 2 = 30 at the
    /// start, then 6 a second living 6 to 10 seconds average about 48 alive, under the cap of 60.
    /// </summary>
    private static void Pollen(SceneObject root) =>
        Ambient(root, new Vector3(34f, 6f, 40f), 6f, new(6f, 10f), new(0.08f, 0.14f), Color.Hex("#FFF6B0"), new Color(1f, 1f, 0.8f, 0.6f), -0.01f, new(0.1f, 0.4f), 0.8f, 60);

    /// <summary>
    /// The lean is in degrees and bends the trunk towards +x; the crown is placed from the trunk's
    /// end, so it follows any lean or height.
    /// </summary>
    private static void Palm(SceneObject root, float lean, float height)
    {
        var segments = 4;
        var top = Vector3.Zero;
        for (var i = 0; i < segments; i++)
        {
            // The middle of each segment as a fraction of the height: 0.125, 0.375, 0.625 and
            // 0.875.
            var t = (i + 0.5f) / segments;
            // Squaring t keeps the foot nearly upright and bends the trunk more towards the top.
            // For lean 16 and height 3.6 the offset is about 0.02 on the first segment and 0.76 on
            // the last.
            var bend = MathF.Sin(lean * MathF.PI / 180f) * height * t * t;
            var y = height * t;
            // The tilt is negative because the trunk bends towards +x, and it grows with t to
            // follow the curve: 16 * 0.875 * 1.6 gives 22.4 degrees on the last segment.
            Part(root, PrimitiveShape.Cylinder, new Vector3(bend, y, 0f), new Vector3(0.42f - (i * 0.05f), height / segments * 0.55f, 0.42f - (i * 0.05f)), i % 2 == 0 ? Trunk : Trunk * 0.88f, new Vector3(0f, 0f, -lean * t * 1.6f));
            // Overwritten on each pass, so the crown uses the last segment's bend at the full
            // height: about (0.76, 3.6, 0) for the leaning palm.
            top = new Vector3(bend, height, 0f);
        }

        for (var k = 0; k < 6; k++)
        {
            var yaw = k * 60f;
            // The direction uses the same yaw as the leaf's rotation, which points the leaf's long
            // z side outwards. The leaf is 2.2 long and centred only 0.95 out, so its inner end
            // stays over the trunk, and the pitch of 22 lowers the outer end.
            var dir = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
            Part(root, PrimitiveShape.Box, top + (dir * 0.95f) + new Vector3(0f, -0.15f, 0f), new Vector3(0.6f, 0.1f, 2.2f), k % 2 == 0 ? Leaf : LeafDark, new Vector3(22f, yaw, 0f));
        }

        Part(root, PrimitiveShape.Sphere, top + new Vector3(0.15f, -0.3f, 0.1f), new Vector3(0.28f), Color.Hex("#7A4A22"));
        Part(root, PrimitiveShape.Sphere, top + new Vector3(-0.15f, -0.32f, -0.05f), new Vector3(0.26f), Color.Hex("#6A3E1C"));
    }

    private static void Bush(SceneObject root)
    {
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1f), Leaf);
        Part(root, PrimitiveShape.Sphere, new Vector3(0.55f, 0.32f, 0.2f), new Vector3(0.75f, 0.65f, 0.7f), LeafDark);
        Part(root, PrimitiveShape.Sphere, new Vector3(-0.5f, 0.3f, -0.15f), new Vector3(0.7f, 0.6f, 0.7f), Color.Hex("#56D15A"));
        Part(root, PrimitiveShape.Sphere, new Vector3(0.1f, 0.85f, 0.3f), new Vector3(0.18f), Color.Hex("#FF5E7A"));
    }

    private static void Shells(SceneObject root)
    {
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Color.Hex("#FFB3C1"), new Vector3(0f, 0f, 70f));
        Part(root, PrimitiveShape.Cone, new Vector3(0.5f, 0.15f, 0.35f), new Vector3(0.35f, 0.3f, 0.35f), Color.Hex("#FFE2B8"), new Vector3(60f, 20f, 0f));
        // The five bars share one centre and each sticks out on both sides, so turns of 72 degrees
        // make a flat star with ten points.
        for (var k = 0; k < 5; k++)
        {
            Part(root, PrimitiveShape.Box, new Vector3(-0.5f, 0.06f, -0.2f), new Vector3(0.14f, 0.08f, 0.7f), Color.Hex("#FF7A3D"), new Vector3(0f, k * 72f, 0f));
        }
    }

    private static void Flowers(SceneObject root)
    {
        var colors = new[] { Color.Hex("#FF4F7B"), Color.Hex("#FFD23F"), Color.Hex("#B66DFF"), Color.Hex("#FF8C42") };
        // The count must not exceed the colour array. Steps of 1.7 radians, about 97 degrees, set
        // the flowers around a circle of radius 0.45.
        for (var k = 0; k < 4; k++)
        {
            var a = k * 1.7f;
            var at = new Vector3(MathF.Cos(a) * 0.45f, 0f, MathF.Sin(a) * 0.45f);
            Part(root, PrimitiveShape.Cylinder, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.3f, 0.06f), LeafDark);
            Part(root, PrimitiveShape.Sphere, at + new Vector3(0f, 0.65f, 0f), new Vector3(0.32f, 0.2f, 0.32f), colors[k]);
        }

        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.8f), Leaf);
    }

    private static void Barrel(SceneObject root)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(1f, 0.75f, 1f), Color.Hex("#B8743A"));
        // The hoops sit 0.5 below and above the barrel's middle at 0.75, and are 1.06 wide against
        // 1 so they stand out from the wood.
        foreach (var y in new[] { 0.25f, 1.25f })
        {
            Part(root, PrimitiveShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(1.06f, 0.06f, 1.06f), Color.Hex("#5B5F66"));
        }

        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.95f, 0.02f, 0.95f), Color.Hex("#8A5A2E"));
    }

    private static void Totem(SceneObject root)
    {
        var faces = new[] { Color.Hex("#E8553C"), Color.Hex("#2FB5A8"), Color.Hex("#F2B33D") };
        for (var i = 0; i < 3; i++)
        {
            // Blocks are 0.68 high at a pitch of 0.72, which leaves a gap of 0.04 between them.
            // The centres are 0.36, 1.08 and 1.8, so the top block ends at 2.14, just where the
            // board's underside lies.
            var y = 0.36f + (i * 0.72f);
            Part(root, PrimitiveShape.Box, new Vector3(0f, y, 0f), new Vector3(0.9f, 0.68f, 0.9f), faces[i]);
            // The block's near face is at z = -0.45; eyes and mouth, 0.05 deep and centred at
            // -0.46, are partly sunk into it and stand out towards the player.
            Part(root, PrimitiveShape.Box, new Vector3(-0.2f, y + 0.1f, -0.46f), new Vector3(0.16f, 0.16f, 0.05f), Color.White);
            Part(root, PrimitiveShape.Box, new Vector3(0.2f, y + 0.1f, -0.46f), new Vector3(0.16f, 0.16f, 0.05f), Color.White);
            Part(root, PrimitiveShape.Box, new Vector3(0f, y - 0.15f, -0.46f), new Vector3(0.45f, 0.1f, 0.05f), UiInk);
        }

        Part(root, PrimitiveShape.Box, new Vector3(0f, 2.2f, 0f), new Vector3(1.4f, 0.12f, 0.3f), Color.Hex("#3FBF4A"));
    }

    /// <summary>
    /// Used for the totem's mouths; its place after the methods is harmless, since static
    /// initialisers run before the field is first read.
    /// </summary>
    private static readonly Color UiInk = Color.Hex("#2B2440");
}
