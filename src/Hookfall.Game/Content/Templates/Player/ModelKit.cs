using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>
/// Low-poly parts built from primitives into one vertex-coloured mesh per joint. Meshes are made once per part
/// and shared by every character, so a level build only wires objects.
/// </summary>
public static class ModelKit
{
    private static readonly Dictionary<string, Mesh> s_meshes = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();

    /// <summary>A child of <paramref name="joint"/> that draws the part <paramref name="key"/>, built once by <paramref name="build"/>.</summary>
    public static MeshRenderer Attach(Transform joint, string key, Action<MeshBuilder> build)
    {
        Mesh? mesh;
        lock (s_lock)
        {
            if (!s_meshes.TryGetValue(key, out mesh))
            {
                var b = new MeshBuilder();
                build(b);
                mesh = b.ToMesh(key);
                s_meshes.Add(key, mesh);
            }
        }

        var o = joint.SceneObject.CreateChild("Mesh");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Place(b, centre, size, euler, color, static m => m.AddSphere());

    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 centre, float diameter, Color color) =>
        Sphere(b, centre, new Vector3(diameter), color);

    public static MeshBuilder Box(this MeshBuilder b, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Place(b, centre, size, euler, color, static m => m.AddBox());

    /// <summary>A capsule along y of the given full height.</summary>
    public static MeshBuilder Capsule(this MeshBuilder b, Vector3 centre, float diameter, float height, Color color, Vector3 euler = default, float depth = 1f) =>
        Place(b, centre, new Vector3(diameter, height * 0.5f, diameter * depth), euler, color, static m => m.AddCapsule(8, 2));

    /// <summary>A cylinder along y of the given full height; few sides make prisms (3 sides: a triangle).</summary>
    public static MeshBuilder Cylinder(this MeshBuilder b, Vector3 centre, float diameter, float height, Color color, Vector3 euler = default, int sides = 10, float depth = 1f) =>
        Place(b, centre, new Vector3(diameter, height * 0.5f, diameter * depth), euler, color, m => m.AddCylinder(sides));

    /// <summary>A cone along y, apex up, of the given height and base diameter.</summary>
    public static MeshBuilder Cone(this MeshBuilder b, Vector3 centre, float diameter, float height, Color color, Vector3 euler = default, int sides = 10) =>
        Place(b, centre, new Vector3(diameter, height, diameter), euler, color, m => m.AddCone(sides));

    private static MeshBuilder Place(MeshBuilder b, Vector3 centre, Vector3 size, Vector3 euler, Color color, Action<MeshBuilder> add)
    {
        var saved = b.Transform;
        var savedColor = b.Color;
        b.Transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(centre) * saved;
        b.Color = color;
        add(b);
        b.Transform = saved;
        b.Color = savedColor;
        return b;
    }
}
