using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using static Hookfall.Game.Content.Templates.Biomes.PropArt;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>Low-poly pieces shared by the enemies' looks: the body parts, the splash, the coin and the target marker.</summary>
public static class EnemyArt
{
    public static readonly Color Foam = Color.Hex("#F4FBFF");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Eye = Color.Hex("#1E1E28");
    public static readonly Color EyeWhite = Color.Hex("#FFFFFF");

    /// <summary>Both arms and both legs, each pair alike.</summary>
    public static void Limbs(EnemyParts p, Color sleeve, Color hand, float armWidth, Color leg, Color shoe, float legWidth)
    {
        Arm(p.ArmL, sleeve, hand, armWidth);
        Arm(p.ArmR, sleeve, hand, armWidth);
        Leg(p.LegL, leg, shoe, legWidth);
        Leg(p.LegR, leg, shoe, legWidth);
    }

    /// <summary>A leg hanging from its hip joint, with a shoe pointing forward.</summary>
    public static void Leg(SceneObject joint, Color leg, Color shoe, float width = 0.21f)
    {
        Part(joint, PrimitiveShape.Capsule, new Vector3(0f, -0.27f, 0f), new Vector3(width, 0.27f, width), leg);
        Part(joint, PrimitiveShape.Box, new Vector3(0f, -0.5f, 0.05f), new Vector3(width + 0.03f, 0.1f, 0.32f), shoe);
    }

    /// <summary>An arm hanging from its shoulder, with a round hand.</summary>
    public static void Arm(SceneObject joint, Color sleeve, Color hand, float width = 0.16f)
    {
        Part(joint, PrimitiveShape.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(width, 0.22f, width), sleeve);
        Part(joint, PrimitiveShape.Sphere, new Vector3(0f, -0.45f, 0f), new Vector3(0.17f), hand);
    }

    /// <summary>A round head facing +z: big friendly eyes and a nose.</summary>
    public static void Head(SceneObject joint, Color skin, Color nose, float size = 0.46f)
    {
        Part(joint, PrimitiveShape.Sphere, new Vector3(0f, 0.21f, 0f), new Vector3(size, size * 0.95f, size), skin);
        foreach (var x in new[] { -0.09f, 0.09f })
        {
            Part(joint, PrimitiveShape.Sphere, new Vector3(x, 0.26f, 0.19f), new Vector3(0.12f, 0.13f, 0.06f), EyeWhite);
            Part(joint, PrimitiveShape.Sphere, new Vector3(x, 0.255f, 0.215f), new Vector3(0.065f, 0.075f, 0.04f), Eye);
        }

        Part(joint, PrimitiveShape.Sphere, new Vector3(0f, 0.18f, 0.23f), new Vector3(0.09f, 0.08f, 0.09f), nose);
    }

    /// <summary>A crown of foam that the splash animator grows and sinks.</summary>
    public static void Splash(SceneObject drop, Color foam)
    {
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 0.8f, 0.5f, MathF.Sin(a) * 0.8f);
            Part(drop, PrimitiveShape.Cone, at, new Vector3(0.32f, 1.15f, 0.32f), foam, new Vector3(MathF.Sin(a) * 25f, 0f, -MathF.Cos(a) * 25f));
        }

        Part(drop, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.1f, 0.04f, 2.1f), foam with { A = 0.8f });
    }

    /// <summary>Rings on the water around a swimmer.</summary>
    public static void Ripples(SceneObject ripples, Color foam)
    {
        Part(ripples, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(3.2f, 0.02f, 3.2f), foam with { A = 0.45f });
        Part(ripples, PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.9f, 0.02f, 1.9f), foam with { A = 0.6f });
    }

    /// <summary>A gold coin standing on its edge, shown over a defeated enemy.</summary>
    public static void Coin(SceneObject coin)
    {
        Part(coin, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.05f, 0.7f), Gold, new Vector3(90f, 0f, 0f), 0.25f);
        Part(coin, PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.07f, 0.5f), Color.Hex("#FFE28A"), new Vector3(90f, 0f, 0f), 0.35f);
    }

    /// <summary>The target marker over a living enemy: a red arrow pointing down at it.</summary>
    public static void Marker(SceneObject marker)
    {
        Part(marker, PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.32f, 0.36f, 0.32f), Color.Hex("#FF3B47"), new Vector3(180f, 0f, 0f), 0.3f);
        Part(marker, PrimitiveShape.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.2f), Color.Hex("#FFFFFF"), default, 0.2f);
    }
}
