/*
 * Checks the geometry of the built-in primitives and of meshes composed with MeshBuilder. These
 * meshes are read as plain triangle lists, three vertices per triangle, so the loops step by three
 * and compare winding, normals and position. The winding rule must also survive a mirroring
 * transform, and triangles without area must not reach the mesh.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Scene;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Half extents per shape; the flag tells whether the surface encloses a volume. The plane does
    /// not, so it is judged by facing up instead.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, bool> Primitives => new()
    {
        { PrimitiveShape.Box, new Vector3(0.5f, 0.5f, 0.5f), true },
        { PrimitiveShape.Sphere, new Vector3(0.5f, 0.5f, 0.5f), true },
        { PrimitiveShape.Cylinder, new Vector3(0.5f, 1f, 0.5f), true },
        { PrimitiveShape.Capsule, new Vector3(0.5f, 1f, 0.5f), true },
        { PrimitiveShape.Cone, new Vector3(0.5f, 0.5f, 0.5f), true },
        { PrimitiveShape.Plane, new Vector3(5f, 0f, 5f), false },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_low_poly_sized_closed_and_face_outward(PrimitiveShape shape, Vector3 halfExtent, bool closed)
    {
        var mesh = PrimitiveMeshes.Get(shape)!;
        // The same instance comes back on each call, so callers share one mesh per shape.
        Assert.Same(mesh, PrimitiveMeshes.Get(shape));
        Assert.InRange(mesh.VertexCount, 6, 600);
        Assert.Equal(halfExtent.X, mesh.BoundsMax.X, 2);
        Assert.Equal(halfExtent.Y, mesh.BoundsMax.Y, 2);
        Assert.Equal(halfExtent.Z, mesh.BoundsMax.Z, 2);
        Assert.Equal(-halfExtent, mesh.BoundsMin);

        var p = mesh.Positions;
        var areaWeighted = Vector3.Zero;
        for (var i = 0; i < p.Length; i += 3)
        {
            var cross = Vector3.Cross(p[i + 1] - p[i], p[i + 2] - p[i]);
            var normal = mesh.Normals[i];
            // The backend culls by winding and lights by the normal: both must agree, and point away from the middle.
            Assert.True(Vector3.Dot(Vector3.Normalize(cross), normal) > 0.999f, $"{shape} triangle {i / 3}: winding and normal disagree");
            var centroid = (p[i] + p[i + 1] + p[i + 2]) / 3f;
            // A closed shape is centred on the origin, so a normal pointing the same way as the
            // triangle's centroid points outward.
            var outward = closed ? Vector3.Dot(normal, centroid) : normal.Y;
            Assert.True(outward > 0f, $"{shape} triangle {i / 3} faces inward");
            areaWeighted += cross;
        }

        // Over a closed surface the cross products cancel to zero, while a missing triangle leaves
        // its own share behind. The open plane adds up to a clear upward vector and is skipped.
        if (closed)
        {
            Assert.True(areaWeighted.Length() < 1e-3f, $"{shape} has a hole");
        }
    }

    [Fact]
    public void Shapes_compose_under_a_transform_and_a_mirroring_one_keeps_faces_outward()
    {
        var builder = new MeshBuilder { Color = new Color(1, 0, 0) };
        builder.AddBox(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        // Scaling by -1 on one axis reverses the winding, so the builder has to turn the triangles
        // back. The cone is one unit high, so moved up by 2 it spans Y from 1.5 to 2.5, the top of
        // the bounds below.
        builder.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0, 2, 0);
        builder.Color = new Color(0, 1, 0);
        builder.AddCone();
        var mesh = builder.ToMesh("tower");

        Assert.Equal(PrimitiveMeshes.Get(PrimitiveShape.Box)!.VertexCount + PrimitiveMeshes.Get(PrimitiveShape.Cone)!.VertexCount, mesh.VertexCount);
        Assert.Equal(new Vector3(-1, 0, -1), mesh.BoundsMin);
        Assert.Equal(new Vector3(1, 2.5f, 1), mesh.BoundsMax);
        Assert.Equal(new Color(1, 0, 0), mesh.Colors![0]);
        Assert.Equal(new Color(0, 1, 0), mesh.Colors[^1]);
        // The box comes first with 6 faces of 2 triangles, 36 vertices, so the cone starts here.
        for (var i = 36; i < mesh.VertexCount; i += 3)
        {
            var centroid = (mesh.Positions[i] + mesh.Positions[i + 1] + mesh.Positions[i + 2]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[i], centroid - new Vector3(0, 2, 0)) > 0f, "mirrored cone faces inward");
        }
    }

    [Fact]
    public void Triangles_without_area_are_dropped_and_a_white_mesh_has_no_colours()
    {
        var mesh = new MeshBuilder()
            .AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2)
            .AddQuad(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.UnitX)
            .ToMesh();
        // The first triangle's points lie on one line and vanish; the quad leaves two triangles.
        Assert.Equal(6, mesh.VertexCount);
        Assert.Null(mesh.Colors);
    }
}
