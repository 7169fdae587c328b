/*
 * Builds the winter BiomeSet from drawing callbacks handed to PlatformTemplates and BiomeProps.
 * Floe and NetArt follow the PlatformLayout they receive, so all three platforms share them. The
 * props are PropArt primitives at fixed offsets from a root at ground level, with the player on
 * the negative z side. Water brings the light, sky and fog along with the sea, and Snowfall fills
 * the air through PropArt.Ambient.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>The winter biome: ice floes with snowy pines on dark cold water, under falling snow.</summary>
public static class WinterBiome
{
    /// <summary>
    /// Snow, Ice and IceDeep are the floe's top, side and base bands; Snow also covers trees, rocks
    /// and blocks, so changing it affects them all.
    /// </summary>
    private static readonly Color Snow = Color.Hex("#F6FBFF");
    private static readonly Color Ice = Color.Hex("#A9DDF5");
    private static readonly Color IceDeep = Color.Hex("#5FA8D6");
    private static readonly Color Pine = Color.Hex("#1F7A5C");
    private static readonly Color PineDark = Color.Hex("#16604A");
    private static readonly Color Bark = Color.Hex("#7A5036");

    /// <summary>
    /// The breakable is a snowman and not a crate as in the other biomes, with its own size to
    /// match. WinterRock passes Snow as Boulder's optional top colour, which adds a third,
    /// flattened sphere as a snow cap.
    /// </summary>
    public static BiomeSet Create() => new()
    {
        EnemyPlatformBig = PlatformTemplates.EnemyPlatform("WinterPlatformBig", PlatformLayout.Big, Floe, NetArt),
        EnemyPlatformSmall = PlatformTemplates.EnemyPlatform("WinterPlatformSmall", PlatformLayout.Small, Floe, NetArt),
        PlayerPlatform = PlatformTemplates.PlayerPlatform("WinterPlayerPlatform", PlatformLayout.Player, Floe),
        Water = BiomeProps.Feature("WinterWater", new Vector3(0f, LevelWater.SurfaceY, 14f), Water),
        Particle = BiomeProps.Feature("WinterSnow", new Vector3(0f, 6f, 14f), Snowfall),
        Breakable = BiomeProps.Breakable("WinterSnowman", new Vector3(1.1f, 1.9f, 1.1f), Snowman),
        Decor =
        [
            BiomeProps.Decor("WinterPine", r => Tree(r, 3.2f)),
            BiomeProps.Decor("WinterPineSmall", r => Tree(r, 2.2f)),
            BiomeProps.Decor("WinterSnowdrift", Snowdrift),
            BiomeProps.Decor("WinterIceShards", IceShards),
            BiomeProps.Decor("WinterLantern", Lantern),
        ],
        Obstacles =
        [
            BiomeProps.Obstacle("WinterIceBlock", new Vector3(1.4f, 1.3f, 1.4f), IceBlock),
            BiomeProps.Obstacle("WinterRock", new Vector3(1.5f, 1.3f, 1.4f), r => Boulder(r, Color.Hex("#7D8794"), 1.5f, Snow)),
            BiomeProps.Obstacle("WinterIcePillar", new Vector3(0.9f, 2.3f, 0.9f), IcePillar),
        ],
    };

    /// <summary>
    /// Seven sides give the floe a coarser outline than the other islands. The depth of Top + 2
    /// puts its bottom at y = -2 for each layout, and the player's floe moves to z = -2 with the
    /// layout's centre.
    /// </summary>
    private static void Floe(SceneObject body, PlatformLayout layout) =>
        Mesh(body, "Floe", PropArt.Island(layout.Footprint, layout.Top, 7, Snow, Ice, IceDeep, layout.Top + 2f), Color.White).Transform.LocalPosition = new Vector3(layout.Centre.X, 0f, layout.Centre.Y);

    private static void NetArt(SceneObject net, PlatformLayout layout) => Net(net, layout, Color.Hex("#8A6A4A"));

    private static void Water(SceneObject root)
    {
        root.AddComponent<WaterSurface>().Size = new Vector2(170f, 170f);
        var look = root.AddComponent<BiomeAtmosphere>().Look;
        look.SunColor = Color.Hex("#E8F1FF");
        look.SunDirection = new Vector3(0.35f, -0.8f, 0.6f);
        look.SkyTopColor = Color.Hex("#6F9FD8");
        look.SkyBottomColor = Color.Hex("#DDEBF7");
        // Matches the bottom of the sky so that the distance fades into the horizon; keep the two
        // equal.
        look.FogColor = Color.Hex("#DDEBF7");
        look.FogNear = 35f;
        look.FogFar = 115f;
        look.WaterDeepColor = Color.Hex("#123F66");
        look.WaterShallowColor = Color.Hex("#3C7FA8");
        look.WaveAmplitude = 0.15f;
    }

    /// <summary>
    /// Positive gravity of 0.03 lets the flakes sink slowly. With 22 a second living 6 to 9
    /// seconds, about 165 are alive on average, close to the cap of 180, so a higher rate needs a
    /// higher cap. Each instance then also gets that many mesh children, the largest pool of the
    /// three biomes.
    /// </summary>
    private static void Snowfall(SceneObject root) =>
        Ambient(root, new Vector3(34f, 10f, 44f), 22f, new(6f, 9f), new(0.1f, 0.18f), Color.White, new Color(1f, 1f, 1f, 0.85f), 0.03f, new(0.1f, 0.3f), 0.6f, 180);

    /// <summary>
    /// The height is the base for all proportions and not the tip's position: the top green cone is
    /// centred at 0.6 of it and ends at 0.79, about 2.53 for a height of 3.2.
    /// </summary>
    private static void Tree(SceneObject root, float height)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, height * 0.12f, 0f), new Vector3(0.3f, height * 0.12f, 0.3f), Bark);
        for (var i = 0; i < 3; i++)
        {
            // The divisor must be a float, or t would be 0 for each tier. At height 3.2 the tiers
            // are 1.76, 1.44 and 1.12 wide, centred at 0.96, 1.44 and 1.92; each is 1.22 high, so
            // they overlap without gaps.
            var t = i / 3f;
            var width = height * (0.55f - (t * 0.3f));
            var y = height * (0.3f + (t * 0.45f));
            Part(root, PrimitiveShape.Cone, new Vector3(0f, y, 0f), new Vector3(width, height * 0.38f, width), i % 2 == 0 ? Pine : PineDark, new Vector3(0f, i * 25f, 0f));
            // The snow starts just above the tier's middle, where it is wider than the green cone
            // and so stays visible, and ends just below the green tip.
            Part(root, PrimitiveShape.Cone, new Vector3(0f, y + (height * 0.1f), 0f), new Vector3(width * 0.55f, height * 0.16f, width * 0.55f), Snow);
        }
    }

    private static void Snowdrift(SceneObject root)
    {
        // Both spheres reach below the ground, this one from -0.125 to 0.425, so only rounded
        // mounds show.
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(1.5f, 0.55f, 1.1f), Snow);
        Part(root, PrimitiveShape.Sphere, new Vector3(0.6f, 0.12f, 0.3f), new Vector3(0.9f, 0.4f, 0.8f), Color.Hex("#E6F2FB"));
    }

    private static void IceShards(SceneObject root)
    {
        var tilts = new[] { new Vector3(0f, 0f, 12f), new Vector3(15f, 50f, -10f), new Vector3(-12f, 120f, 8f) };
        var heights = new[] { 1.6f, 1.1f, 0.9f };
        // The shards stand at x = -0.35, 0 and 0.35, the middle one set back by 0.25. Each centre
        // is at half its height, so the base meets the ground before the tilt; both arrays must
        // cover the count.
        for (var i = 0; i < 3; i++)
        {
            Part(root, PrimitiveShape.Cone, new Vector3((i - 1) * 0.35f, heights[i] / 2f, (i % 2) * 0.25f), new Vector3(0.45f, heights[i], 0.45f), Color.Hex("#9BE7FF"), tilts[i], 0.25f);
        }
    }

    private static void Lantern(SceneObject root)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.14f, 0.9f, 0.14f), Color.Hex("#3B3F4A"));
        Part(root, PrimitiveShape.Box, new Vector3(0f, 1.95f, 0f), new Vector3(0.42f, 0.45f, 0.42f), Color.Hex("#3B3F4A"));
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.38f), Color.Hex("#FFD86B"), emission: 1f);
        // The roof starts at y = 2.15, slightly below the housing's top at 2.175, so no gap shows
        // between them.
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 2.3f, 0f), new Vector3(0.6f, 0.3f, 0.6f), Snow);
    }

    private static void IceBlock(SceneObject root)
    {
        Part(root, PrimitiveShape.Box, new Vector3(0f, 0.65f, 0f), new Vector3(1.4f, 1.3f, 1.3f), Color.Hex("#8FD6F5"), new Vector3(0f, 12f, 0f), 0.15f);
        // The yaw must equal the block's 12 degrees to keep the edges parallel. The slab spans
        // 1.28 to 1.38 and so sinks 0.02 into the block, whose top is at 1.3.
        Part(root, PrimitiveShape.Box, new Vector3(0f, 1.33f, 0f), new Vector3(1.3f, 0.1f, 1.2f), Snow, new Vector3(0f, 12f, 0f));
    }

    private static void IcePillar(SceneObject root)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.8f, 1.1f, 0.8f), Color.Hex("#7CC8EE"), emission: 0.15f);
        // Has the same width as the pillar, 0.8, and its base is at 2.45 - 0.25 = 2.2, twice the
        // height of the pillar's centre.
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 2.45f, 0f), new Vector3(0.8f, 0.5f, 0.8f), Color.Hex("#B6E9FF"), emission: 0.2f);
    }

    private static void Snowman(SceneObject root)
    {
        // The three balls overlap so the body has no gaps: they span about -0.03 to 1.03, 0.88 to
        // 1.63 and 1.54 to 2.06.
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.05f), Snow);
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 1.25f, 0f), new Vector3(0.75f), Snow);
        Part(root, PrimitiveShape.Sphere, new Vector3(0f, 1.8f, 0f), new Vector3(0.52f), Snow);
        // Turning the cone by -90 about x points its tip towards negative z, at the player. It
        // runs from z = -0.175 to -0.525, so its base is hidden in the head, whose radius is 0.26.
        Part(root, PrimitiveShape.Cone, new Vector3(0f, 1.8f, -0.35f), new Vector3(0.12f, 0.35f, 0.12f), Color.Hex("#FF7F1F"), new Vector3(-90f, 0f, 0f));
        Part(root, PrimitiveShape.Sphere, new Vector3(-0.1f, 1.9f, -0.22f), new Vector3(0.07f), Color.Hex("#222233"));
        Part(root, PrimitiveShape.Sphere, new Vector3(0.1f, 1.9f, -0.22f), new Vector3(0.07f), Color.Hex("#222233"));
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 2.1f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Color.Hex("#2B2440"));
        Part(root, PrimitiveShape.Cylinder, new Vector3(0f, 2.25f, 0f), new Vector3(0.32f, 0.14f, 0.32f), Color.Hex("#2B2440"));
        // The scarf spans 1.43 to 1.57, around the neck where the head meets the middle ball.
        Part(root, PrimitiveShape.Box, new Vector3(0f, 1.5f, 0f), new Vector3(0.8f, 0.14f, 0.8f), Color.Hex("#E8413C"));
    }
}
