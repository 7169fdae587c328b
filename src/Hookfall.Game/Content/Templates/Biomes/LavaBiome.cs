/*
 * Builds the lava BiomeSet by handing this class's drawing methods to PlatformTemplates and
 * BiomeProps as callbacks. Rock and NetArt take their measures from the PlatformLayout they
 * receive, so the same art fits the big, small and player platforms. The prop methods place
 * primitives in fixed offsets under their root, with y = 0 as the ground and negative z as the
 * side facing the player. The only shared state is the set of read-only colours.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The lava biome: basalt platforms with glowing cracks on a lava sea, with embers rising.</summary>
public static class LavaBiome
{
    /// <summary>
    /// The three basalt colours are the top, side and base bands of the island mesh; BasaltSide
    /// also tints the vent and the spikes.
    /// </summary>
    private static readonly Color Basalt = Color.Hex("#4A4350");
    private static readonly Color BasaltSide = Color.Hex("#38323F");
    private static readonly Color BasaltDeep = Color.Hex("#2A2530");
    private static readonly Color Glow = Color.Hex("#FF7A1A");
    private static readonly Color HotGlow = Color.Hex("#FFC43D");

    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("LavaPlatformBig", PlatformLayout.Big, Rock, NetArt),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("LavaPlatformSmall", PlatformLayout.Small, Rock, NetArt),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("LavaPlayerPlatform", PlatformLayout.Player, Rock),
        Water = BiomeProps.Feature("LavaWater", new Vector3(0f, LevelWater.SurfaceY, 14f), Water),
        Particle = BiomeProps.Feature("LavaEmbers", new Vector3(0f, -1f, 14f), Embers),
        Breakable = BiomeProps.Breakable("LavaCrate", new Vector3(1.2f, 1.2f, 1.2f), r =>
        {
            Crate(r, Color.Hex("#7A4B2E"), Color.Hex("#3A3F48"));
            // The crate keeps its default size of 1.2, so its near face lies at z = -0.6, and this
            // panel, 0.02 deep and centred at -0.61, starts right on it. The planks on that face
            // reach about -0.63, so the glow shows around them.
            Part(r, PrimitiveShape.Box, new Vector3(0f, 0.6f, -0.61f), new Vector3(0.4f, 0.4f, 0.02f), Glow, emission: 1f);
        }),
        Decor =
        [
            BiomeProps.Decor("LavaDeadTree", DeadTree),
            BiomeProps.Decor("LavaCrystals", Crystals),
            BiomeProps.Decor("LavaVent", Vent),
            BiomeProps.Decor("LavaSkullRock", SkullRock),
            BiomeProps.Decor("LavaSpikes", Spikes),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("LavaBoulder", new Vector3(1.5f, 1.3f, 1.4f), r =>
            {
                Boulder(r, Color.Hex("#5A5260"), 1.5f);
                // The crack lies close to the boulder's near side, which bulges to about 1.5 *
                // 0.85 / 2 = 0.64 before its tilt. Moving it much further in would bury it.
                Part(r, PrimitiveShape.Box, new Vector3(0f, 0.55f, -0.62f), new Vector3(0.9f, 0.08f, 0.05f), Glow, new Vector3(0f, 0f, 20f), 1f);
            }),
            BiomeProps.Obstacle("LavaObelisk", new Vector3(0.9f, 2.4f, 0.9f), Obelisk),
            BiomeProps.Obstacle("LavaMagmaRock", new Vector3(1.4f, 1.2f, 1.4f), MagmaRock),
        ],
    };

    private static void Rock(SceneObject body, PlatformLayout layout)
    {
        // The mesh is built around x = z = 0, so the child is shifted by the layout's centre,
        // whose Y is a z offset. The depth counts down from the top: for Big, 2.55 - 4.55 puts the
        // bottom at -2, and Top + 2 gives that same -2 for each layout.
        Mesh(body, "Basalt", PropArt.Island(layout.Footprint, layout.Top, 8, Basalt, BasaltSide, BasaltDeep, layout.Top + 2f), Color.White).Transform.LocalPosition = new Vector3(layout.Centre.X, 0f, layout.Centre.Y);

        // Glowing cracks across the top, clear of the middle where the action is.
        var w = layout.Footprint.X;
        var d = layout.Footprint.Y;
        // Positions are fractions of the footprint from its centre, and lengths are fractions of
        // its width whatever the yaw. On Big (21 by 8.6) the first crack sits at x = -6.72, z =
        // 2.58 and is 4.62 long; on Small (8.4 by 6.6) it is 1.85 long.
        var cracks = new (Vector2 At, float Length, float Yaw)[]
        {
            (new(-0.32f, 0.3f), 0.22f, 25f), (new(0.3f, -0.28f), 0.2f, -35f), (new(0.05f, 0.38f), 0.16f, 80f), (new(-0.25f, -0.36f), 0.14f, -70f), (new(0.38f, 0.2f), 0.12f, 10f),
        };
        foreach (var (at, length, yaw) in cracks)
        {
            Part(body, PrimitiveShape.Box, new Vector3(layout.Centre.X + (at.X * w), layout.Top + 0.01f, layout.Centre.Y + (at.Y * d)), new Vector3(length * w, 0.04f, 0.16f), Glow, new Vector3(0f, yaw, 0f), 1f);
        }
    }

    private static void NetArt(SceneObject net, PlatformLayout layout) => Net(net, layout, Color.Hex("#5B5F66"));

    /// <summary>
    /// The water template also carries the biome's sun, sky and fog, so these come with the water
    /// and not with the platforms.
    /// </summary>
    private static void Water(SceneObject root)
    {
        var lava = root.AddComponent<WaterSurface>();
        lava.Size = new Vector2(170f, 170f);
        // Opacity and wave speed are set for lava only; the summer and winter seas keep the
        // defaults of WaterSurface.
        lava.Opacity = 1f;
        lava.WaveSpeed = 0.6f;
        var look = root.AddComponent<BiomeAtmosphere>().Look;
        look.SunColor = Color.Hex("#FFD2A8");
        look.SunDirection = new Vector3(-0.3f, -0.9f, 0.5f);
        look.SkyTopColor = Color.Hex("#5A1E3A");
        look.SkyBottomColor = Color.Hex("#FF8A4A");
        look.FogColor = Color.Hex("#E0603A");
        // Fog starts and ends nearer here than in the other two biomes (summer 45 to 130, winter
        // 35 to 115).
        look.FogNear = 30f;
        look.FogFar = 105f;
        look.WaterDeepColor = Color.Hex("#E2391B");
        look.WaterShallowColor = Color.Hex("#FFB02E");
        look.WaveAmplitude = 0.12f;
    }

    /// <summary>
    /// The negative gravity makes the embers rise. Ambient starts with a burst of 90 / 2 = 45, then
    /// 14 a second living 3 to 5 seconds average about 56 alive, below the cap of 90. That cap is
    /// also the number of mesh children ParticleMeshes creates.
    /// </summary>
    private static void Embers(SceneObject root) =>
        Ambient(root, new Vector3(34f, 2f, 40f), 14f, new(3f, 5f), new(0.08f, 0.16f), HotGlow, new Color(1f, 0.3f, 0.1f, 0.5f), -0.08f, new(0.2f, 0.6f), 1f, 90);

    private static void DeadTree(SceneObject root)
    {
        var bark = Color.Hex("#2E2A2F");
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 1f, 0.3f), bark, new Vector3(0f, 0f, 5f));
        // The sign of the z tilt must oppose the branch's side: a negative tilt leans it towards
        // +x, a positive one towards -x, as on the next branch.
        Part(root, PrimitiveShape.Cylinder, new Vector3(0.4f, 1.7f, 0f), new Vector3(0.14f, 0.55f, 0.14f), bark, new Vector3(0f, 0f, -45f));
        Part(root, PrimitiveShape.Cylinder, new Vector3(-0.35f, 1.5f, 0.1f), new Vector3(0.12f, 0.45f, 0.12f), bark, new Vector3(10f, 0f, 50f));
        Part(root, PrimitiveShape.Cylinder, new Vector3(0.05f, 2.2f, 0f), new Vector3(0.1f, 0.35f, 0.1f), bark, new Vector3(0f, 0f, 20f));
    }

    private static void Crystals(SceneObject root)
    {
        var tilts = new[] { new Vector3(0f, 0f, 8f), new Vector3(18f, 40f, -14f), new Vector3(-14f, 130f, 12f) };
        var heights = new[] { 1.5f, 1f, 0.8f };
        // Half the height as the centre's y stands each cone on the ground before its tilt. The
        // middle one steps back to z = 0.25 so the three don't form a straight row. Raising the
        // count needs more entries in both arrays.
        for (var i = 0; i < 3; i++)
        {
            Part(root, PrimitiveShape.Cone, new Vector3((i - 1) * 0.3f, heights[i] / 2f, (i % 2) * 0.25f), new Vector3(0.4f, heights[i], 0.4f), i == 0 ? Color.Hex("#FF3D6E") : Color.Hex("#C23BFF"), tilts[i], 0.7f);
        }
    }

    private static void Vent(SceneObject root)
    {
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 0.45f, 0f), new Vector3(1.3f, 0.9f, 1.3f), BasaltSide);
        // The flattened sphere spans y 0.75 to 0.95 and so swallows the cone's tip at 0.9, which
        // makes the top read as a glowing mouth.
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(0.45f, 0.2f, 0.45f), HotGlow, emission: 1f);
    }

    private static void SkullRock(SceneObject root)
    {
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 1f, 1f), Color.Hex("#CFC6B8"));
        Part(root, PrimitiveShape.Box, new Vector3(0f, 0.15f, -0.2f), new Vector3(0.7f, 0.3f, 0.6f), Color.Hex("#BDB3A4"));
        // The eye sockets reach z = -0.55, just past the skull's near side at -0.5, so they show
        // as dark patches facing the player.
        Part(root, PrimitiveShape.Sphere, new Vector3(-0.22f, 0.62f, -0.42f), new Vector3(0.26f), Color.Hex("#2A2530"));
        Part(root, PrimitiveShape.Sphere, new Vector3(0.22f, 0.62f, -0.42f), new Vector3(0.26f), Color.Hex("#2A2530"));
    }

    private static void Spikes(SceneObject root)
    {
        for (var i = 0; i < 4; i++)
        {
            // Steps of 1.6 radians, about 92 degrees, spread four spikes around the circle
            // slightly unevenly. Each is 0.15 shorter than the last and its centre drops by 0.08,
            // so the base stays at or just under the ground: the last is 0.55 high, centred at
            // 0.26.
            var a = i * 1.6f;
            Part(root, PrimitiveShape.Cone, new Vector3(MathF.Cos(a) * 0.35f, 0.5f - (i * 0.08f), MathF.Sin(a) * 0.35f), new Vector3(0.4f, 1f - (i * 0.15f), 0.4f), BasaltSide, new Vector3(i * 6f, 0f, i * -5f));
        }
    }

    private static void Obelisk(SceneObject root)
    {
        Part(root, PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(0.8f, 2.2f, 0.8f), Color.Hex("#3A3441"));
        // The shaft ends at y = 2.2, and the tip, 0.5 high and centred at 2.45, starts exactly
        // there; change both together.
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 2.45f, 0f), new Vector3(0.85f, 0.5f, 0.85f), Color.Hex("#3A3441"));
        Part(root, PrimitiveShape.Box, new Vector3(0f, 1.4f, -0.41f), new Vector3(0.3f, 0.9f, 0.02f), Glow, emission: 1f);
    }

    private static void MagmaRock(SceneObject root)
    {
        Boulder(root, Color.Hex("#B8341C"), 1.4f);
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.8f, 0.5f, 0.8f), HotGlow, emission: 0.9f);
    }
}
