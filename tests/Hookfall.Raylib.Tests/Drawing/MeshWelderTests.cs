using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class MeshWelderTests
{
    [Fact]
    public void Welding_shares_equal_corners_keeps_colours_apart_and_redraws_the_same_triangles()
    {
        var b = new MeshBuilder();
        b.AddBox();
        b.Color = new Color(1, 0, 0);
        b.AddBox(new System.Numerics.Vector3(0, 1, 0), System.Numerics.Vector3.One);
        var mesh = b.ToMesh();

        var welded = MeshWelder.Weld(mesh)!.Value;
        // Two cubes of 8 corners each; the red cube's bottom touches the white cube's top but differs in colour.
        Assert.Equal(16, welded.Positions.Length);
        Assert.Equal(mesh.VertexCount, welded.Indices.Length);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(mesh.Positions[i], welded.Positions[welded.Indices[i]]);
            Assert.Equal(mesh.Colors![i], welded.Colors![welded.Indices[i]]);
        }
    }
}
