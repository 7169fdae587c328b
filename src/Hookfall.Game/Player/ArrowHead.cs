using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Player;

/// <summary>The aiming line's arrow head: a flat triangle lying on the deck with its tip toward local −z.</summary>
public static class ArrowHead
{
    private static readonly Lazy<Mesh> s_mesh = new(Build);

    public static void Build(SceneObject arrow, Color color)
    {
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = s_mesh.Value;
        renderer.Color = color;
        renderer.Emission = 0.8f;
    }

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateScale(1.2f, 0.05f, 1.5f) * Matrix4x4.CreateRotationY(MathF.PI);
        b.AddCylinder(3);
        return b.ToMesh("ArrowHead");
    }
}
