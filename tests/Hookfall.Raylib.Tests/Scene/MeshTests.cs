/*
 * Checks how Mesh guards its data and reports changes. Set must validate everything before storing
 * anything, and Version lets a reader notice that the contents moved on.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Scene;

public sealed class MeshTests
{
    private static readonly Vector3[] Three = { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

    /// <summary>
    /// Each entry breaks one rule and carries a piece of the message that must name it. Without
    /// indices the vertices themselves must form whole triangles, so four are refused.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> BadMeshes => new()
    {
        { "normals", m => m.Set(Three, new Vector3[2]) },
        { "colours", m => m.Set(Three, new Vector3[3], new Color[4]) },
        { "whole triangles", m => m.Set(new Vector3[4], new Vector3[4]) },
        { "index 3 is past", m => m.Set(Three, new Vector3[3], null, new ushort[] { 0, 1, 3 }) },
        { "indices do not make", m => m.Set(Three, new Vector3[3], null, new ushort[] { 0, 1 }) },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Inconsistent_data_is_refused_and_the_mesh_stays_as_it_was(string expected, Action<Mesh> set)
    {
        var mesh = new Mesh("m");
        var e = Assert.Throws<ArgumentException>(() => set(mesh));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.Equal(0, mesh.Version);
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Every_change_moves_the_version_and_ids_are_unique()
    {
        var a = new Mesh();
        var b = new Mesh();
        Assert.NotEqual(a.Id, b.Id);
        a.Set(Three, new Vector3[3]);
        a.Positions[1] = new Vector3(4, 0, 0);
        a.MarkChanged();
        // One step for Set and one for MarkChanged; the direct write to Positions is only
        // announced by the latter, after which the bounds include it.
        Assert.Equal(2, a.Version);
        Assert.Equal(new Vector3(4, 1, 0), a.BoundsMax);
    }
}
