/*
 * Builds the meshes of a player skin and hangs them on the joints that Skeleton made. Build picks
 * an Outfit and attaches six meshes; Head, Torso, Arm and Leg draw the shared body in the outfit's
 * colours. Head and Torso then call the outfit's optional Face, Hat and Chest delegates, which add
 * the skin's own shapes to the same builder. Coordinates are local to the joint the mesh hangs on,
 * so arms and legs run down from y 0.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>
/// The four skins on the shared skeleton: a chunky body with a big round head and a face, told apart by their
/// hats, faces and clothes (tricorn and eye patch, cowboy hat and star, red hat and beard, horned helmet).
/// </summary>
public static class SkinModels
{
    // Head sphere, in the head joint's space.
    private const float HeadSize = 0.64f;
    /// <summary>
    /// With a radius of 0.32, the head spans y -0.05 to 0.59 above its joint; the hats and beards
    /// are placed by hand against these numbers and don't follow a change.
    /// </summary>
    private static readonly Vector3 HeadCentre = new(0f, 0.27f, 0f);
    /// <summary>
    /// Depth of the face's surface: at an eye's place (x 0.12, y 0.31) the head sphere reaches z of
    /// about 0.294. Features are set a few hundredths to either side of it.
    /// </summary>
    private const float FaceZ = 0.29f;

    /// <summary>
    /// A value without its own arm falls to Pirate, so a skin added to the enum looks like a pirate
    /// until it gets an arm here.
    /// </summary>
    public static Outfit OutfitOf(SkinName skin) => skin switch
    {
        SkinName.Sherif => Sherif,
        SkinName.Santa => Santa,
        SkinName.Viking => Viking,
        _ => Pirate,
    };

    public static void Build(SkinName skin, SceneObject root, Skeleton.Joints joints)
    {
        var o = OutfitOf(skin);
        ModelKit.Attach(joints.Head, o.Name + ".Head", b => Head(b, o));
        ModelKit.Attach(joints.Torso, o.Name + ".Torso", b => Torso(b, o));
        // Both arms share one name and one builder, as do the legs, so whatever Arm or Leg draws
        // appears on both sides without mirroring.
        ModelKit.Attach(joints.ArmL, o.Name + ".Arm", b => Arm(b, o));
        ModelKit.Attach(joints.ArmR, o.Name + ".Arm", b => Arm(b, o));
        ModelKit.Attach(joints.LegL, o.Name + ".Leg", b => Leg(b, o));
        ModelKit.Attach(joints.LegR, o.Name + ".Leg", b => Leg(b, o));
    }

    private static void Head(MeshBuilder b, Outfit o)
    {
        b.Sphere(HeadCentre, HeadSize, Palette.Skin);
        Eye(b, -0.12f);
        if (o.Patch)
        {
            // The patch takes the place of the +x eye, which is then not built. The 90 degree turn
            // about x points the cylinder's flat end forward.
            b.Cylinder(new Vector3(0.12f, 0.31f, FaceZ - 0.01f), 0.17f, 0.04f, Palette.Black, new Vector3(90f, 0f, 0f), 8);
            b.Cylinder(new Vector3(0f, 0.36f, 0f), HeadSize + 0.02f, 0.035f, Palette.Black, new Vector3(0f, 0f, -18f), 12);
        }
        else
        {
            Eye(b, 0.12f);
        }

        b.Sphere(new Vector3(0f, 0.22f, FaceZ + 0.04f), new Vector3(0.1f, 0.09f, 0.1f), Palette.Skin * 0.95f);
        b.Box(new Vector3(0f, 0.11f, FaceZ - 0.02f), new Vector3(0.15f, 0.035f, 0.04f), Palette.Mouth);
        b.Sphere(new Vector3(-0.19f, 0.17f, FaceZ - 0.07f), new Vector3(0.09f, 0.06f, 0.04f), Palette.Cheek);
        b.Sphere(new Vector3(0.19f, 0.17f, FaceZ - 0.07f), new Vector3(0.09f, 0.06f, 0.04f), Palette.Cheek);
        b.Sphere(new Vector3(-0.31f, 0.25f, 0f), new Vector3(0.08f, 0.13f, 0.1f), Palette.Skin);
        b.Sphere(new Vector3(0.31f, 0.25f, 0f), new Vector3(0.08f, 0.13f, 0.1f), Palette.Skin);
        // Both delegates may be null, which adds nothing. They run after the shared head and draw
        // in its space.
        o.Face?.Invoke(b);
        o.Hat?.Invoke(b);
    }

    private static void Eye(MeshBuilder b, float x)
    {
        b.Sphere(new Vector3(x, 0.31f, FaceZ - 0.04f), new Vector3(0.14f, 0.16f, 0.08f), Palette.EyeWhite);
        // The pupil sits at 0.95 of x, so 0.114 for an eye at 0.12, a touch nearer the nose. Its
        // front reaches z 0.31 against 0.29 for the white, which keeps it in front.
        b.Sphere(new Vector3(x * 0.95f, 0.3f, FaceZ + 0.0f), new Vector3(0.075f, 0.09f, 0.04f), Palette.Pupil);
    }

    private static void Torso(MeshBuilder b, Outfit o)
    {
        // Depth is a factor on the width: 0.6 * 0.85 = 0.51, which puts the front of the body at z
        // 0.255, where the buckle below is centred.
        b.Capsule(new Vector3(0f, 0.3f, 0f), 0.6f, 0.78f, o.Shirt, depth: 0.85f);
        b.Cylinder(new Vector3(0f, 0.06f, 0f), 0.6f, 0.08f, o.Belt, depth: 0.87f, sides: 12);
        b.Box(new Vector3(0f, 0.06f, 0.255f), new Vector3(0.12f, 0.09f, 0.03f), Palette.Gold);
        // The neck is centred on the 0.66 of Skeleton.HeadOffset, so it bridges body and head;
        // move the two together.
        b.Cylinder(new Vector3(0f, 0.66f, 0f), 0.2f, 0.1f, Palette.Skin, sides: 8);
        o.Chest?.Invoke(b);
    }

    private static void Arm(MeshBuilder b, Outfit o)
    {
        // The sleeve runs from y 0.03 to -0.39, with the cuff round its lower end. The hand sphere
        // at -0.46 matches Skeleton.ArmLength and so lies on the Hand joint; change one and the
        // other must follow.
        b.Capsule(new Vector3(0f, -0.18f, 0f), 0.19f, 0.42f, o.Sleeve);
        b.Cylinder(new Vector3(0f, -0.37f, 0f), 0.17f, 0.06f, o.Cuff, sides: 8);
        b.Sphere(new Vector3(0f, -0.46f, 0f), 0.17f, Palette.Skin);
    }

    private static void Leg(MeshBuilder b, Outfit o)
    {
        b.Capsule(new Vector3(0f, -0.25f, 0f), 0.22f, 0.5f, o.Trousers);
        // The sole lies at -0.55 - 0.065 = -0.615 and the hips rest at 0.62, so the boots stand
        // just above the ground. The box is shifted 0.05 forward to form the toes.
        b.Box(new Vector3(0f, -0.55f, 0.05f), new Vector3(0.22f, 0.13f, 0.32f), o.Boots);
    }

    private static readonly Outfit Pirate = new()
    {
        Name = "Pirate",
        Shirt = Palette.White,
        Sleeve = Palette.White,
        Trousers = Palette.PirateTrousers,
        Belt = Palette.PirateRed,
        Patch = true,
        Chest = b =>
        {
            foreach (var y in new[] { 0.2f, 0.36f, 0.52f })
            {
                // At 0.615 across against the shirt's 0.6, the stripes stand slightly proud
                // instead of sharing its surface.
                b.Cylinder(new Vector3(0f, y, 0f), 0.615f, 0.07f, Palette.PirateRed, depth: 0.87f, sides: 12);
            }
        },
        Hat = b =>
        {
            // A tricorn: a triangular brim with a corner to the front, a black crown and a white skull badge.
            b.Cylinder(new Vector3(0f, 0.5f, 0f), 0.95f, 0.1f, Palette.Black, sides: 3);
            // Narrower than the black brim, but its top is at 0.6 against the brim's 0.55, so the
            // gold shows as a raised step inside the edge.
            b.Cylinder(new Vector3(0f, 0.56f, 0f), 0.86f, 0.08f, Palette.Gold, sides: 3);
            b.Sphere(new Vector3(0f, 0.6f, -0.02f), new Vector3(0.56f, 0.34f, 0.5f), Palette.Black);
            b.Sphere(new Vector3(0f, 0.62f, 0.25f), new Vector3(0.11f, 0.11f, 0.05f), Palette.White);
        },
        Face = b => b.Box(new Vector3(0f, 0.16f, FaceZ - 0.01f), new Vector3(0.2f, 0.03f, 0.03f), Palette.Black, new Vector3(0f, 0f, 8f)),
    };

    private static readonly Outfit Sherif = new()
    {
        Name = "Sherif",
        Shirt = Palette.SherifShirt,
        Sleeve = Palette.SherifShirt,
        Trousers = Palette.Jeans,
        Boots = Palette.SherifHatBand,
        Belt = Palette.SherifHatBand,
        Chest = b =>
        {
            // The two panels turn 20 degrees opposite ways to follow the rounded chest and leave
            // the shirt showing between them.
            b.Box(new Vector3(-0.17f, 0.34f, 0.19f), new Vector3(0.2f, 0.5f, 0.14f), Palette.SherifVest, new Vector3(0f, -20f, 0f));
            b.Box(new Vector3(0.17f, 0.34f, 0.19f), new Vector3(0.2f, 0.5f, 0.14f), Palette.SherifVest, new Vector3(0f, 20f, 0f));
            Star(b, new Vector3(-0.16f, 0.42f, 0.28f), 0.17f);
        },
        Hat = b =>
        {
            b.Cylinder(new Vector3(0f, 0.5f, 0f), 1.0f, 0.05f, Palette.SherifHat, sides: 14, depth: 0.9f);
            b.Cylinder(new Vector3(0f, 0.66f, 0f), 0.5f, 0.3f, Palette.SherifHat, sides: 10, depth: 0.85f);
            b.Cylinder(new Vector3(0f, 0.55f, 0f), 0.51f, 0.06f, Palette.SherifHatBand, sides: 10, depth: 0.86f);
            // The crown ends at 0.66 + 0.15 = 0.81 and this darker strip at 0.82, so just 0.01 of
            // it shows as a crease.
            b.Box(new Vector3(0f, 0.8f, 0f), new Vector3(0.08f, 0.04f, 0.36f), Palette.SherifHat * 0.8f);
        },
        Face = b =>
        {
            b.Capsule(new Vector3(-0.08f, 0.15f, FaceZ + 0.01f), 0.07f, 0.18f, Palette.Moustache, new Vector3(0f, 0f, 70f));
            b.Capsule(new Vector3(0.08f, 0.15f, FaceZ + 0.01f), 0.07f, 0.18f, Palette.Moustache, new Vector3(0f, 0f, -70f));
        },
    };

    private static readonly Outfit Santa = new()
    {
        Name = "Santa",
        Shirt = Palette.SantaRed,
        Sleeve = Palette.SantaRed,
        Cuff = Palette.White,
        Trousers = Palette.SantaRed,
        Chest = b =>
        {
            // The hem spans y -0.1 to 0 and so hides the body's rounded lower end, which reaches
            // -0.09.
            b.Cylinder(new Vector3(0f, -0.05f, 0f), 0.64f, 0.1f, Palette.White, depth: 0.87f, sides: 12);
            b.Box(new Vector3(0f, 0.4f, 0.25f), new Vector3(0.08f, 0.5f, 0.03f), Palette.White);
        },
        Hat = b =>
        {
            b.Cone(new Vector3(0f, 0.74f, -0.06f), 0.58f, 0.5f, Palette.SantaRed, new Vector3(-22f, 0f, 0f));
            b.Cylinder(new Vector3(0f, 0.52f, 0f), 0.66f, 0.12f, Palette.White, sides: 12);
            // The cone's tip is 0.25 along its axis; tilted back 22 degrees, that is about y 0.97,
            // z -0.15. The bobble is placed there by hand and must move with the cone.
            b.Sphere(new Vector3(0f, 0.96f, -0.18f), 0.17f, Palette.White);
        },
        Face = b =>
        {
            b.Sphere(new Vector3(0f, 0.06f, 0.16f), new Vector3(0.56f, 0.5f, 0.36f), Palette.White);
            b.Sphere(new Vector3(-0.08f, 0.16f, FaceZ + 0.02f), new Vector3(0.15f, 0.08f, 0.07f), Palette.White);
            b.Sphere(new Vector3(0.08f, 0.16f, FaceZ + 0.02f), new Vector3(0.15f, 0.08f, 0.07f), Palette.White);
        },
    };

    private static readonly Outfit Viking = new()
    {
        Name = "Viking",
        Shirt = Palette.VikingTunic,
        Sleeve = Palette.VikingFur,
        Trousers = Palette.VikingTrousers,
        Boots = Palette.VikingFur * 0.7f,
        Belt = Palette.DarkWood,
        Chest = b => b.Cylinder(new Vector3(0f, 0.58f, 0f), 0.7f, 0.16f, Palette.VikingFur, depth: 0.9f, sides: 9),
        Hat = b =>
        {
            // A round steel helmet with a nose guard and two ivory horns swept out and up.
            b.Sphere(new Vector3(0f, 0.36f, 0f), new Vector3(0.7f, 0.62f, 0.7f), Palette.Steel);
            b.Cylinder(new Vector3(0f, 0.4f, 0f), 0.7f, 0.07f, Palette.DarkSteel, sides: 12);
            b.Box(new Vector3(0f, 0.3f, 0.33f), new Vector3(0.06f, 0.2f, 0.04f), Palette.DarkSteel);
            // The horns mirror each other through the signs of both x and the turn; change the
            // pair together.
            b.Cone(new Vector3(-0.42f, 0.62f, 0f), 0.17f, 0.42f, Palette.Horn, new Vector3(0f, 0f, 50f), 8);
            b.Cone(new Vector3(0.42f, 0.62f, 0f), 0.17f, 0.42f, Palette.Horn, new Vector3(0f, 0f, -50f), 8);
        },
        Face = b =>
        {
            // Turned upside down so that the point hangs at y -0.22; the two braids carry on below
            // it to -0.35.
            b.Cone(new Vector3(0f, -0.02f, 0.2f), 0.46f, 0.4f, Palette.VikingBeard, new Vector3(180f, 0f, 0f), 9);
            b.Capsule(new Vector3(-0.1f, -0.24f, 0.22f), 0.08f, 0.22f, Palette.VikingBeard * 0.9f);
            b.Capsule(new Vector3(0.1f, -0.24f, 0.22f), 0.08f, 0.22f, Palette.VikingBeard * 0.9f);
            b.Sphere(new Vector3(0f, 0.15f, FaceZ + 0.01f), new Vector3(0.28f, 0.07f, 0.07f), Palette.VikingBeard);
        },
    };

    /// <summary>A five-pointed badge facing +z.</summary>
    public static void Star(MeshBuilder b, Vector3 centre, float size)
    {
        Span<Vector3> front = stackalloc Vector3[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are the tips and odd ones the notches, 36 degrees apart from the top.
            // For size 0.17 they lie 0.085 and about 0.037 from the centre.
            var r = i % 2 == 0 ? size * 0.5f : size * 0.22f;
            var a = i * MathF.PI / 5f;
            front[i] = centre + new Vector3(MathF.Sin(a) * r, MathF.Cos(a) * r, 0f);
        }

        // Half the thickness: the badge is 0.04 deep whatever its size.
        var depth = new Vector3(0f, 0f, 0.02f);
        // The triangle and quad calls take no colour and use the builder's current one, so it is
        // put back at the end to keep later shapes from turning gold.
        var saved = b.Color;
        b.Color = Palette.Gold;
        for (var i = 0; i < 10; i++)
        {
            var a = front[i] + depth;
            // The modulo closes the outline: at i = 9 the next point is point 0.
            var c = front[(i + 1) % 10] + depth;
            b.AddTriangle(centre + depth, c, a);
            // The corners run in the opposite order to the front face, so this side faces
            // backwards. The points already carry +depth, so two depths are taken off to reach the
            // back.
            b.AddTriangle(centre - depth, a - (2f * depth), c - (2f * depth));
            b.AddQuad(a - (2f * depth), a, c, c - (2f * depth));
        }

        b.Color = saved;
    }
}
