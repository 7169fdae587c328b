using System.Numerics;
using System.Runtime.InteropServices;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// Collects flat-shaded triangles: every triangle gets its own three vertices and its face normal, which gives
/// the faceted low-poly look. Front faces wind clockwise seen from outside (the game's left-handed view), so the
/// outward normal of (a, b, c) is normalize(cross(b − a, c − a)). <see cref="Transform"/> places whatever is
/// added next, which is how the shapes in <see cref="MeshShapes"/> compose into one mesh.
/// </summary>
public sealed class MeshBuilder
{
    private const float MinDoubleArea = 1e-8f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>Colour of the triangles added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Applied to the corners of everything added next; a mirroring transform keeps faces outward.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _positions.Count / 3;

    public MeshBuilder Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        Transform = Matrix4x4.Identity;
        Color = Color.White;
        return this;
    }

    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, Color);

    /// <summary>Adds one face; a triangle with no area is dropped (the poles of a sphere, a collapsed quad).</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, _transform);
        b = Vector3.Transform(b, _transform);
        c = Vector3.Transform(c, _transform);
        if (_mirrored)
        {
            (b, c) = (c, b);
        }

        var cross = Vector3.Cross(b - a, c - a);
        var lengthSquared = cross.LengthSquared();
        if (lengthSquared < MinDoubleArea * MinDoubleArea)
        {
            return this;
        }

        var normal = cross / MathF.Sqrt(lengthSquared);
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        for (var i = 0; i < 3; i++)
        {
            _normals.Add(normal);
            _colors.Add(color);
        }

        return this;
    }

    /// <summary>Adds a planar quad given corner by corner in winding order.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        AddTriangle(a, b, c);
        return AddTriangle(a, c, d);
    }

    /// <summary>Adds a convex polygon as a fan from its first corner.</summary>
    public MeshBuilder AddPolygon(ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            AddTriangle(corners[0], corners[i - 1], corners[i]);
        }

        return this;
    }

    /// <summary>Adds every triangle of a mesh, tinted by <see cref="Color"/>.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        var count = indices?.Length ?? mesh.VertexCount;
        for (var i = 0; i < count; i += 3)
        {
            var ia = indices?[i] ?? i;
            var ib = indices?[i + 1] ?? i + 1;
            var ic = indices?[i + 2] ?? i + 2;
            var tint = colors is null ? Color : Color * colors[ia];
            AddTriangle(positions[ia], positions[ib], positions[ic], tint);
        }

        return this;
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }

    /// <summary>Replaces the contents of an existing mesh (for meshes rebuilt while the game runs).</summary>
    public void WriteTo(Mesh mesh)
    {
        var allWhite = true;
        foreach (var c in _colors)
        {
            if (c != Color.White)
            {
                allWhite = false;
                break;
            }
        }

        // A mesh rebuilt every frame (a rope, an aim line) keeps its arrays, which only grow.
        mesh.SetVertices(CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_normals), allWhite ? default : CollectionsMarshal.AsSpan(_colors));
    }
}
