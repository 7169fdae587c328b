/*
 * Assembles the summer boss's visible figures from primitive shapes under scene objects that the
 * caller has already created. SummerBossRig calls Dress, Bee, BlockFlash, HoneySplat, HoneyDrop
 * and HealthBar while it builds its templates. Dress sets up empty joints first and hangs the
 * shapes on them, so that the poses in SummerBossAnimations can turn a whole limb by turning one
 * object. The names and nesting of those joints, and of a bee's wings, are what the poses search
 * for.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Bosses;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;
using static Hookfall.Game.Content.Templates.Enemies.EnemyArt;
using N = Hookfall.Game.Content.Templates.Bosses.SummerBossNames;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The summer boss's look: a huge honey bear in a beekeeper's crown, hugging a striped hive, with a cloud of bees,
/// a golden block flash, the honey of its hits and the health bar over its head.
/// </summary>
public static class SummerBossLook
{
    private static readonly Color Fur = Color.Hex("#7A4A24");
    private static readonly Color FurDark = Color.Hex("#5C3419");
    private static readonly Color Belly = Color.Hex("#E9B45C");
    /// <summary>
    /// Also colours the inner ears, the paws and the feet.
    /// </summary>
    private static readonly Color Muzzle = Color.Hex("#D8A46A");
    private static readonly Color Nose = Color.Hex("#241612");
    private static readonly Color Brow = Color.Hex("#2E1B10");
    /// <summary>
    /// Shared with the block flash, so a new colour here changes the spikes and the disc of that
    /// effect too.
    /// </summary>
    private static readonly Color Crown = Color.Hex("#FFD23F");
    private static readonly Color Gem = Color.Hex("#E8413C");
    private static readonly Color Hive = Color.Hex("#F2A922");
    private static readonly Color HiveBand = Color.Hex("#B86E12");
    private static readonly Color Honey = Color.Hex("#FFB41F");
    private static readonly Color BeeYellow = Color.Hex("#FFD000");
    private static readonly Color BeeBlack = Color.Hex("#1A1410");
    private static readonly Color Wing = new(0.92f, 0.97f, 1f, 0.75f);

    /// <summary>The bear on its joints: legs at the hips, the torso with the head and arms, the hive before the belly.</summary>
    public static void Dress(SceneObject model)
    {
        var legL = Joint(model, N.LegL, new Vector3(-0.22f, 0.5f, 0f));
        var legR = Joint(model, N.LegR, new Vector3(0.22f, 0.5f, 0f));
        // The torso pivots at hip height, 0.5, level with the legs. The legs hang on the model
        // instead of the torso, so a lean leaves them standing.
        var torso = Joint(model, N.Torso, new Vector3(0f, 0.5f, 0f));
        // Head and arms are placed in the torso's space and follow its lean. The head's pivot is
        // thus 0.5 + 0.86 = 1.36 above the model's origin before ModelScale.
        var head = Joint(torso, N.Head, new Vector3(0f, 0.86f, 0.02f));
        var armL = Joint(torso, N.ArmL, new Vector3(-0.46f, 0.68f, 0f));
        var armR = Joint(torso, N.ArmR, new Vector3(0.46f, 0.68f, 0f));

        // A round, heavy trunk with a honey-coloured belly.
        Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.98f, 1.02f, 0.82f), Fur);
        Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.38f, 0.2f), new Vector3(0.7f, 0.76f, 0.5f), Belly);
        Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.8f, 0.32f, 0.66f), Fur);

        // The hive it hugs, where its bees live.
        Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.36f, 0.46f), new Vector3(0.46f, 0.5f, 0.4f), Hive);
        // One band at the height of the hive's centre, 0.36, and one 0.14 to either side of it.
        foreach (var y in new[] { 0.22f, 0.36f, 0.5f })
        {
            Part(torso, PrimitiveShape.Cylinder, new Vector3(0f, y, 0.46f), new Vector3(0.45f, 0.03f, 0.39f), HiveBand);
        }

        Part(torso, PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.66f), new Vector3(0.1f, 0.08f, 0.04f), BeeBlack);

        // The head: ears, muzzle, a scowl and a crown.
        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.66f, 0.6f, 0.6f), Fur);
        // Each pass makes one side of the face. The ears sit at x, while the eyes and brows sit at
        // half of it, 0.13 from the middle.
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            Part(head, PrimitiveShape.Sphere, new Vector3(x, 0.5f, -0.02f), new Vector3(0.2f, 0.2f, 0.1f), Fur);
            Part(head, PrimitiveShape.Sphere, new Vector3(x, 0.5f, 0.02f), new Vector3(0.12f, 0.12f, 0.06f), Muzzle);
            Part(head, PrimitiveShape.Sphere, new Vector3(x * 0.5f, 0.31f, 0.26f), new Vector3(0.1f, 0.11f, 0.06f), EyeWhite);
            // Set further forward than the white, 0.29 against 0.26, so that the pupil shows in
            // front of it.
            Part(head, PrimitiveShape.Sphere, new Vector3(x * 0.5f, 0.3f, 0.29f), new Vector3(0.055f, 0.065f, 0.04f), Eye);
            // The tilt changes sign with the side, which lowers the inner ends of both brows into
            // the scowl.
            Part(head, PrimitiveShape.Box, new Vector3(x * 0.5f, 0.39f, 0.28f), new Vector3(0.15f, 0.035f, 0.04f), Brow, new Vector3(0f, 0f, x > 0f ? 22f : -22f));
        }

        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0.26f), new Vector3(0.3f, 0.22f, 0.2f), Muzzle);
        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.21f, 0.35f), new Vector3(0.11f, 0.08f, 0.07f), Nose);
        Part(head, PrimitiveShape.Box, new Vector3(0f, 0.08f, 0.35f), new Vector3(0.14f, 0.025f, 0.03f), Nose);
        Part(head, PrimitiveShape.Cylinder, new Vector3(0f, 0.56f, 0f), new Vector3(0.36f, 0.07f, 0.36f), Crown, default, 0.25f);
        for (var k = 0; k < 5; k++)
        {
            // Five spikes, 72 degrees apart on a circle of radius 0.15. Sine on X and cosine on Z
            // put the first one at the front, above the gem.
            var a = k * MathF.Tau / 5f;
            Part(head, PrimitiveShape.Cone, new Vector3(MathF.Sin(a) * 0.15f, 0.67f, MathF.Cos(a) * 0.15f), new Vector3(0.09f, 0.16f, 0.09f), Crown, default, 0.25f);
        }

        Part(head, PrimitiveShape.Sphere, new Vector3(0f, 0.58f, 0.18f), new Vector3(0.07f), Gem, default, 0.4f);

        // Thick arms with pale paws, short legs with big feet.
        foreach (var arm in new[] { armL, armR })
        {
            // The arm hangs down from its joint at the shoulder, so a pitch of 0 leaves it at the
            // side and 180 lifts the paw overhead. Moving these shapes off the joint's Y axis
            // would change how every arm pose looks.
            Part(arm, PrimitiveShape.Capsule, new Vector3(0f, -0.25f, 0f), new Vector3(0.28f, 0.26f, 0.28f), Fur);
            Part(arm, PrimitiveShape.Sphere, new Vector3(0f, -0.52f, 0.02f), new Vector3(0.24f), Muzzle);
        }

        foreach (var leg in new[] { legL, legR })
        {
            // Built downward from the hip in the same way, so the leg swings about its top.
            Part(leg, PrimitiveShape.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.3f, 0.22f, 0.3f), FurDark);
            Part(leg, PrimitiveShape.Sphere, new Vector3(0f, -0.46f, 0.08f), new Vector3(0.3f, 0.14f, 0.4f), Muzzle);
        }
    }

    /// <summary>One bee: a striped body along its forward, a stinger and a pair of wings that flap.</summary>
    public static void Bee(SceneObject bee)
    {
        // Drawn larger than life so the cloud reads as bees from across the water.
        bee.Transform.LocalScale = new Vector3(1.4f);
        Part(bee, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.11f, 0.11f, 0.17f), BeeYellow, default, 0.2f);
        // A cylinder's axis is Y, so a quarter turn about X lays the stripe around the body's
        // length, which runs along Z.
        Part(bee, PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.015f), new Vector3(0.115f, 0.02f, 0.115f), BeeBlack, new Vector3(90f, 0f, 0f));
        Part(bee, PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.05f), new Vector3(0.095f, 0.018f, 0.095f), BeeBlack, new Vector3(90f, 0f, 0f));
        Part(bee, PrimitiveShape.Sphere, new Vector3(0f, 0.01f, 0.085f), new Vector3(0.075f), BeeBlack);
        // Turned the other way, so the tip points to -Z, behind the bee.
        Part(bee, PrimitiveShape.Cone, new Vector3(0f, 0f, -0.1f), new Vector3(0.03f, 0.05f, 0.03f), BeeBlack, new Vector3(-90f, 0f, 0f));
        // A holder of its own lets the swarm's pose flap both wings by scaling one object. The
        // pose looks it up by this exact name.
        var wings = bee.CreateChild("Wings");
        wings.Transform.LocalPosition = new Vector3(0f, 0.06f, 0.01f);
        Part(wings, PrimitiveShape.Sphere, new Vector3(-0.07f, 0.02f, 0f), new Vector3(0.12f, 0.02f, 0.07f), Wing, new Vector3(0f, 0f, 20f), 0.5f);
        Part(wings, PrimitiveShape.Sphere, new Vector3(0.07f, 0.02f, 0f), new Vector3(0.12f, 0.02f, 0.07f), Wing, new Vector3(0f, 0f, -20f), 0.5f);
    }

    /// <summary>The block flash: a burst of golden stings pointing out from the swarm.</summary>
    public static void BlockFlash(SceneObject shield)
    {
        // Starts almost invisible, at the same scale as the shield controller's Off pose, so
        // nothing shows before a block.
        shield.Transform.LocalScale = new Vector3(0.001f);
        for (var k = 0; k < 10; k++)
        {
            var yaw = k * 36f;
            // Measured from straight up, so the spikes alternate between 30 degrees above the
            // horizontal and 20 below it.
            var pitch = k % 2 == 0 ? 60f : 110f;
            // The offset uses the same pitch and yaw as the cone itself, so every spike points
            // away from the centre along its own direction. The two must change together.
            var dir = Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(pitch, yaw, 0f));
            Part(shield, PrimitiveShape.Cone, dir * 0.7f, new Vector3(0.14f, 0.4f, 0.14f), Crown, new Vector3(pitch, yaw, 0f), 0.8f);
        }

        // A half-transparent disc, turned upright by the quarter turn about X.
        Part(shield, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.6f, 0.03f, 1.6f), Crown with { A = 0.5f }, new Vector3(90f, 0f, 0f), 0.8f);
    }

    /// <summary>The honey of a hit: a golden splat of blobs.</summary>
    public static void HoneySplat(SceneObject root)
    {
        Part(root, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.7f, 0.45f, 0.7f), Honey, default, 0.3f);
        for (var k = 0; k < 6; k++)
        {
            // Six blobs, 60 degrees apart around the central one, with every second one raised by
            // 0.1. The Splat pose scales the root, so these sizes are multiplied by up to 1.2.
            var a = k * MathF.Tau / 6f;
            Part(root, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.45f, 0.1f * (k % 2), MathF.Sin(a) * 0.45f), new Vector3(0.3f), Honey, default, 0.3f);
        }
    }

    /// <summary>
    /// Stays at the object's origin, because the drop's controller sets the object's position and
    /// stretches it.
    /// </summary>
    public static void HoneyDrop(SceneObject drop) =>
        Part(drop, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.3f, 0.22f), Honey, default, 0.3f);

    /// <summary>The bar over the boss's head: a dark frame, a pale track and a red fill.</summary>
    public static BossHealthBar HealthBar(SceneObject bar, float width)
    {
        Part(bar, PrimitiveShape.Box, new Vector3(0f, 0f, 0.03f), new Vector3(width + 0.24f, 0.62f, 0.05f), Color.Hex("#2A1E3A"), default, 0.6f);
        Part(bar, PrimitiveShape.Box, new Vector3(0f, 0f, 0f), new Vector3(width, 0.4f, 0.04f), Color.Hex("#5A4A66"), default, 0.6f);
        // The fill is an object of its own, set toward -Z so that it lies in front of the track,
        // which in turn lies in front of the frame.
        var fill = bar.CreateChild("Fill");
        fill.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        // One unit wide, so the X scale of the Fill object is directly the length shown; the full
        // length goes to the component as _width.
        Part(fill, PrimitiveShape.Box, Vector3.Zero, new Vector3(1f, 0.4f, 0.04f), Color.Hex("#FF4B3A"), default, 0.7f);
        var health = bar.AddComponent<BossHealthBar>();
        health._fill = fill;
        health._width = width;
        return health;
    }

    /// <summary>
    /// Makes an empty pivot: shapes added under it turn about this position. The name must be the
    /// one used in the pose paths.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, string name, Vector3 position)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = position;
        return joint;
    }
}
