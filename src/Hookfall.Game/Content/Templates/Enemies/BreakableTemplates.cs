/*
 * Makes one template per biome for an obstacle that stands whole and can fall apart. Breakable
 * does the shared work: a root with one box collider for the intact shape, a floor, and a visual
 * child that Crate or Snowman fills with pieces. It then gives each returned piece its physics and
 * passes the same list to the BoomPush and Explosion components, so a piece left out of the list
 * would get no body and take no part in the break.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Content.Templates.Biomes;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The breakable obstacle of each biome, built from loose pieces: a crate of eight blocks in summer and lava, a
/// snowman of three balls with hat, nose and stick arms in winter. The root sits below the ground where the
/// generator puts it; the pieces stand on a floor at ground level, so they tumble onto it before the whole sinks.
/// </summary>
public static class BreakableTemplates
{
    public const string SummerCrate = "SummerBreakableCrate";
    public const string WinterSnowman = "WinterBreakableSnowman";
    public const string LavaCrate = "LavaBreakableCrate";

    public const float RootY = BiomeProps.BreakableRootY;

    public const float PieceGravityScale = 1.6f;

    /// <summary>
    /// Height of the ground in the root's own space: a child placed at Lift ends up at RootY +
    /// Lift, which is GroundY.
    /// </summary>
    private const float Lift = BiomeProps.GroundY - BiomeProps.BreakableRootY;

    public static IEnumerable<Template> Create()
    {
        // The last Crate argument is the glow of the trim: 0 leaves the summer crate unlit, 0.9
        // lights the lava one. The wood itself gets no glow in either.
        yield return Breakable(SummerCrate, root => Crate(root, Color.Hex("#D09050"), Color.Hex("#8A5A2E"), 0f), snowman: false);
        yield return Breakable(WinterSnowman, Snowman, snowman: true);
        yield return Breakable(LavaCrate, root => Crate(root, Color.Hex("#4A3A36"), Color.Hex("#FF6A10"), 0.9f), snowman: false);
    }

    private static Template Breakable(string name, Func<SceneObject, List<SceneObject>> pieces, bool snowman) =>
        new(name, root =>
        {
            root.Tag = GameNames.BreakableTag;
            root.Layer = GameLayers.Breakable;
            root.AddComponent<MyNumberInClone>();
            var intact = root.AddComponent<BoxCollider>();
            intact.Size = new Vector3(1.3f, 1.6f, 1.3f);
            // Half of the 1.6 height is added to Lift, so the box reaches from the ground to 1.6
            // above it.
            intact.Center = new Vector3(0f, Lift + 0.8f, 0f);

            var floor = root.CreateChild("Floor");
            floor.Layer = GameLayers.Breakable;
            // The slab is 0.5 thick, so its top lies at Lift - 0.27 + 0.25, just 0.02 below the
            // ground and under the lowest pieces.
            floor.Transform.LocalPosition = new Vector3(0f, Lift - 0.27f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.5f, 4f);

            var visual = root.CreateChild("Visual");
            visual.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
            var parts = pieces(visual);
            foreach (var piece in parts)
            {
                // Loose pieces tumble onto their floor and may stop a hook; they never reach an enemy or the player.
                piece.Layer = GameLayers.Breakable;
                // Kinematic bodies hold their place, so the obstacle keeps its shape until
                // something clears this flag.
                piece.AddComponent<Rigidbody>().IsKinematic = true;
                piece.AddComponent<BoxGravity>().gravityScale = PieceGravityScale;
            }

            var boom = visual.CreateChild("BoomCube");
            boom.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
            // This must come after the loop above, which adds the Rigidbody that each lookup here
            // expects to find.
            boom.AddComponent<BoomPush>().pieces = parts.Select(p => p.GetComponent<Rigidbody>()!).ToArray();
            boom.SetActive(false);

            Explosion explosion = snowman ? root.AddComponent<ExplosionSnowMan>() : root.AddComponent<Explosion>();
            explosion.boxHub = root;
            explosion.boomCube = boom;
            explosion.boxs = parts.ToArray();
        })
        {
            Position = new Vector3(0f, RootY, 0f),
        };

    /// <summary>Eight blocks with plank trim on their outer faces, together a crate of 1.2.</summary>
    private static List<SceneObject> Crate(SceneObject visual, Color wood, Color trim, float glow)
    {
        var pieces = new List<SceneObject>();
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i pick the corner: bit 0 for x, bit 1 for the layer, bit 2 for z.
            // For i = 6 that gives sx = -1, sy = 1, sz = 1, so the block sits at (-0.3, 0.9, 0.3).
            var sx = (i & 1) == 0 ? -1f : 1f;
            var sy = (i & 2) == 0 ? 0f : 1f;
            var sz = (i & 4) == 0 ? -1f : 1f;
            var piece = visual.CreateChild("Piece" + i);
            piece.Transform.LocalPosition = new Vector3(sx * 0.3f, 0.3f + (sy * 0.6f), sz * 0.3f);
            // Blocks are 0.6 apart and their colliders 0.58 wide, which leaves a gap of 0.02 so
            // neighbours don't start in contact.
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.58f, 0.58f, 0.58f);
            // The shade cycles through 0.92, 0.96 and 1.00 of the wood colour, so the blocks can
            // be told apart.
            Part(piece, PrimitiveShape.Box, Vector3.Zero, new Vector3(0.6f), wood * (0.92f + (0.04f * (i % 3))));
            Part(piece, PrimitiveShape.Box, new Vector3(sx * 0.3f, 0f, 0f), new Vector3(0.05f, 0.62f, 0.14f), trim, default, glow);
            Part(piece, PrimitiveShape.Box, new Vector3(0f, 0f, sz * 0.3f), new Vector3(0.14f, 0.62f, 0.05f), trim, default, glow);
            // sy - 0.5 turns layer 0 or 1 into -0.3 or 0.3, putting this plate under a bottom
            // block and on top of an upper one.
            Part(piece, PrimitiveShape.Box, new Vector3(0f, (sy - 0.5f) * 0.6f, 0f), new Vector3(0.62f, 0.05f, 0.62f), trim * 0.9f, default, glow * 0.5f);
            pieces.Add(piece);
        }

        return pieces;
    }

    private static List<SceneObject> Snowman(SceneObject visual)
    {
        var snow = Color.Hex("#FBFDFF");
        var pieces = new List<SceneObject>
        {
            Ball(visual, "Base", new Vector3(0f, 0.42f, 0f), 0.84f, snow),
            Ball(visual, "Middle", new Vector3(0f, 1.05f, 0f), 0.62f, snow),
            Ball(visual, "Head", new Vector3(0f, 1.52f, 0f), 0.44f, snow),
        };
        // Face and buttons are attached by index, so the order of the list above matters: 1 is the
        // middle ball, 2 the head. As children of a ball they move with it when it rolls.
        var head = pieces[2];
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            Part(head, PrimitiveShape.Sphere, new Vector3(x, 0.06f, -0.2f), new Vector3(0.06f), Eye);
        }

        // Turning the cone by -90 degrees about x points its tip along -z, the side the eyes and
        // buttons are on.
        Part(head, PrimitiveShape.Cone, new Vector3(0f, 0f, -0.28f), new Vector3(0.07f, 0.22f, 0.07f), Color.Hex("#FF8A1F"), new Vector3(-90f, 0f, 0f));
        foreach (var y in new[] { -0.08f, 0.08f, 0.22f })
        {
            Part(pieces[1], PrimitiveShape.Sphere, new Vector3(0f, y, -0.3f), new Vector3(0.07f), Color.Hex("#2B2B30"));
        }

        var hat = visual.CreateChild("Hat");
        hat.Transform.LocalPosition = new Vector3(0f, 1.82f, 0f);
        hat.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.3f, 0.4f);
        Part(hat, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.02f, 0.5f), Color.Hex("#22252B"));
        Part(hat, PrimitiveShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.32f, 0.14f, 0.32f), Color.Hex("#22252B"));
        Part(hat, PrimitiveShape.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.34f, 0.03f, 0.34f), Color.Hex("#D93A3A"));
        pieces.Add(hat);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = visual.CreateChild("Arm");
            arm.Transform.LocalPosition = new Vector3(side * 0.5f, 1.12f, 0f);
            arm.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.1f, 0.1f);
            // The sign of side mirrors the tilt so both outer ends point up. Only the drawn stick
            // is tilted; the collider on the arm stays level.
            Part(arm, PrimitiveShape.Box, Vector3.Zero, new Vector3(0.55f, 0.05f, 0.05f), Color.Hex("#6A4424"), new Vector3(0f, 0f, side * 25f));
            pieces.Add(arm);
        }

        return pieces;
    }

    private static SceneObject Ball(SceneObject visual, string name, Vector3 at, float size, Color color)
    {
        var ball = visual.CreateChild(name);
        ball.Transform.LocalPosition = at;
        // size is the ball's diameter, so 0.48 of it makes the collider slightly smaller than the
        // drawn ball.
        ball.AddComponent<SphereCollider>().Radius = size * 0.48f;
        Part(ball, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(size), color);
        return ball;
    }
}
