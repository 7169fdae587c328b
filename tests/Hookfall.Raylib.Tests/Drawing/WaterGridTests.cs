/*
 * Checks that WaterGrid builds an indexed, flat grid over the unit square centred on the origin,
 * with its cell counts kept within limits. Sizes are compared with the grid's own CellsX and
 * CellsZ, not the requested ones, as a large request may be cut down.
 */
using System.Numerics;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class WaterGridTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(500, 2)]
    public void The_grid_tiles_the_unit_square_with_upward_triangles_sharing_corners(int cellsX, int cellsZ)
    {
        var grid = new WaterGrid(cellsX, cellsZ);
        Assert.InRange(grid.CellsX, 1, WaterGrid.MaxCells);
        Assert.Equal((grid.CellsX + 1) * (grid.CellsZ + 1), grid.Positions.Length);
        var p = grid.Positions;
        var idx = grid.Indices;
        Assert.Equal(grid.CellsX * grid.CellsZ * 6, idx.Length);
        double area = 0;
        for (var t = 0; t < idx.Length; t += 3)
        {
            // The length of this cross product is twice the triangle's area.
            var normal = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            Assert.True(normal.Y > 0f, "water triangles must face up, or culling drops them");
            area += normal.Y * 0.5;
        }

        Assert.Equal(1.0, area, 5);
        Assert.Equal(new Vector3(-0.5f, 0, -0.5f), p.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), p.Aggregate(Vector3.Max));
    }
}
