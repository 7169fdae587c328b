/*
 * Models the rods and hook heads from primitives and sets up the glove's closing animation. Each
 * shape goes through ModelKit.Attach, which builds a mesh the first time its key is seen and
 * reuses it afterwards. The build delegates must therefore not depend on the caller, and each key
 * must stay unique among all users of ModelKit, or a part would get another part's mesh.
 * BuildHeads also gives the glove its animator, whose poses find the fingers by child name.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>
/// The rods in the character's fist (along +z from the fist) and the four hook heads (modelled with +z as the
/// flight direction): a plunger cup, a curved steel hook, a glove that closes on what it catches and a
/// chameleon's sticky tongue.
/// </summary>
public static class HookModels
{
    /// <summary>
    /// Names the child that BuildHeads creates and Curl looks up; if the two differed, the glove
    /// would stop closing without an error.
    /// </summary>
    public const string Fingers = "Fingers";

    private static readonly Lazy<AnimatorController> s_hand = new(BuildHandController);

    public static void BuildPen(SceneObject pen) => ModelKit.Attach(pen.Transform, "Pen", b =>
    {
        // Cylinders are built along y; a quarter turn about x lays them along the rod's z.
        var along = new Vector3(90f, 0f, 0f);
        // Centred at 0.26 and 0.56 long, the shaft runs from z -0.02 to 0.54, just short of
        // PlayerTemplate.RodLength, where the hook rests.
        b.Cylinder(new Vector3(0f, 0f, 0.26f), 0.07f, 0.56f, Palette.Wood, along, 8);
        b.Cylinder(new Vector3(0f, 0f, 0.05f), 0.1f, 0.12f, Palette.DarkWood, along, 8);
        b.Cylinder(new Vector3(0.08f, -0.02f, 0.14f), 0.16f, 0.05f, Palette.DarkSteel, new Vector3(0f, 0f, 90f), 10);
        b.Cylinder(new Vector3(0f, 0f, 0.52f), 0.1f, 0.04f, Palette.Gold, along, 8);
    });

    public static void BuildHameleonPen(SceneObject pen) => ModelKit.Attach(pen.Transform, "HameleonPen", b =>
    {
        // A green lizard riding the rod: its head at the tip, mouth open toward the throw, its tail curled by the fist.
        var along = new Vector3(90f, 0f, 0f);
        b.Cylinder(new Vector3(0f, 0f, 0.24f), 0.07f, 0.5f, Palette.LizardDark, along, 8);
        b.Sphere(new Vector3(0f, 0.04f, 0.3f), new Vector3(0.13f, 0.12f, 0.36f), Palette.Lizard);
        b.Sphere(new Vector3(0f, 0.06f, 0.5f), new Vector3(0.17f, 0.15f, 0.2f), Palette.Lizard);
        b.Sphere(new Vector3(-0.08f, 0.11f, 0.52f), 0.08f, Palette.Gold);
        b.Sphere(new Vector3(0.08f, 0.11f, 0.52f), 0.08f, Palette.Gold);
        // The pupils sit further out and forward than the eyes, so they break through the surface
        // instead of being buried in it.
        b.Sphere(new Vector3(-0.11f, 0.12f, 0.54f), 0.035f, Palette.Pupil);
        b.Sphere(new Vector3(0.11f, 0.12f, 0.54f), 0.035f, Palette.Pupil);
        for (var i = 0; i < 5; i++)
        {
            var a = i * 1.2f;
            // Five shrinking balls, from 0.07 down to 0.038 across, step 1.2 radians each around a
            // circle of radius 0.07. The last is at 4.8 radians, about three quarters of a turn,
            // and z falls from 0.06 to -0.02, which makes a spiral.
            b.Sphere(new Vector3(MathF.Sin(a) * 0.07f, (MathF.Cos(a) * 0.07f) + 0.04f, 0.06f - (i * 0.02f)), 0.07f - (i * 0.008f), Palette.Lizard);
        }
    });

    /// <summary>The heads in slot order (Sucker, Hameleon, Hook, Hand), inactive; the Hand's animator goes to the hook, when there is one.</summary>
    public static SceneObject[] BuildHeads(SceneObject visual, Shooting? shooting)
    {
        var sucker = visual.CreateChild("Sucker");
        ModelKit.Attach(sucker.Transform, "Sucker", b =>
        {
            // The negative quarter turn points a cone's apex to -z, so the cup's wide mouth faces
            // the flight direction.
            var back = new Vector3(-90f, 0f, 0f);
            b.Cone(new Vector3(0f, 0f, 0.06f), 0.36f, 0.24f, Palette.Plunger, back, 12);
            b.Cylinder(new Vector3(0f, 0f, 0.21f), 0.38f, 0.05f, Palette.Plunger * 0.75f, back, 12);
            b.Cylinder(new Vector3(0f, 0f, -0.2f), 0.09f, 0.36f, Palette.Wood, back, 8);
            b.Sphere(new Vector3(0f, 0f, -0.38f), 0.12f, Palette.DarkWood);
        });

        var hameleon = visual.CreateChild("Hameleon");
        ModelKit.Attach(hameleon.Transform, "Hameleon", b =>
        {
            b.Sphere(new Vector3(0f, 0f, 0.02f), new Vector3(0.28f, 0.25f, 0.27f), Palette.Tongue);
            b.Sphere(new Vector3(0f, 0f, 0.15f), new Vector3(0.16f, 0.14f, 0.11f), Palette.Tongue * 0.8f);
            b.Sphere(new Vector3(0.06f, 0.07f, 0.08f), 0.07f, Palette.White);
        });

        var hook = visual.CreateChild("Hook");
        ModelKit.Attach(hook.Transform, "Hook", b =>
        {
            // The shank leads, the bend curls back under it to a barbed point: a J seen from the side.
            var along = new Vector3(90f, 0f, 0f);
            b.Cylinder(new Vector3(0f, 0.12f, -0.1f), 0.07f, 0.4f, Palette.Steel, along, 8);
            b.Cylinder(new Vector3(0f, 0.12f, -0.33f), 0.14f, 0.04f, Palette.DarkSteel, along, 10);
            const int Segments = 6;
            // The <= gives seven balls, with both ends of the half circle included. The first, at
            // y 0.12 and z 0.1, sits on the shank's front end; the middle one reaches z 0.22 and
            // the last comes back at y -0.12.
            for (var i = 0; i <= Segments; i++)
            {
                var a = MathF.PI * i / Segments;
                var p = new Vector3(0f, 0.12f * MathF.Cos(a), 0.1f + (0.12f * MathF.Sin(a)));
                b.Sphere(p, 0.085f, Palette.Steel);
            }

            // Ten degrees past a quarter turn, so the barb points back along the shank and
            // slightly down.
            b.Cone(new Vector3(0f, -0.1f, 0.0f), 0.1f, 0.2f, Palette.Steel, new Vector3(-100f, 0f, 0f), 6);
        });

        var hand = visual.CreateChild("Hand");
        ModelKit.Attach(hand.Transform, "Hand", b =>
        {
            b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.12f, 0.28f), Palette.Glove);
            b.Cylinder(new Vector3(0f, 0f, -0.2f), 0.24f, 0.14f, Palette.GloveCuff, new Vector3(90f, 0f, 0f), 10);
            b.Capsule(new Vector3(-0.2f, 0f, 0.02f), 0.09f, 0.2f, Palette.Glove, new Vector3(0f, 30f, 70f));
        });
        var fingers = hand.CreateChild(Fingers);
        // This is the knuckle line, just inside the palm's front edge at 0.14. The finger mesh
        // starts about here, so turning this object folds all four fingers at their base.
        fingers.Transform.LocalPosition = new Vector3(0f, 0f, 0.13f);
        ModelKit.Attach(fingers.Transform, "Fingers", b =>
        {
            for (var i = 0; i < 4; i++)
            {
                b.Capsule(new Vector3(-0.12f + (i * 0.08f), 0f, 0.1f), 0.08f, 0.22f, Palette.Glove, new Vector3(90f, 0f, 0f));
            }
        });
        var handAnimator = hand.AddComponent<Animator>();
        handAnimator.Controller = s_hand.Value;
        if (shooting is not null)
        {
            shooting.handAnimator = handAnimator;
        }

        // The order is the slot order that HookArt.Build also uses; changing it here alone would
        // pair a head with the wrong picture.
        var heads = new[] { sucker, hameleon, hook, hand };
        foreach (var head in heads)
        {
            head.SetActive(false);
        }

        return heads;
    }

    private static AnimatorController BuildHandController()
    {
        var c = new AnimatorController("HookHand");
        c.AddBool(GameNames.CloseHand);
        var open = c.AddState("Open", 1f, loop: true).SetPose(p => Curl(p, 0f));
        // The curl grows with the cycle: halfway through the 0.15 seconds the fingers stand at
        // 47.5 degrees, at the end at 95.
        var closed = c.AddState("Closed", 0.15f).SetPose(p => Curl(p, 95f * p.CycleTime));
        c.DefaultState = open;
        open.AddTransition(closed).WhenBool(GameNames.CloseHand, true);
        closed.AddTransition(open).WhenBool(GameNames.CloseHand, false);
        return c;
    }

    private static void Curl(AnimatorPose pose, float degrees)
    {
        if (pose.Child(Fingers) is { } fingers)
        {
            fingers.LocalRotation = EulerAngles.ToQuaternion(degrees, 0f, 0f);
        }
    }
}
