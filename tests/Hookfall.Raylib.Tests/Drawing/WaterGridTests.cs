using System.Numerics;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class WaterGridTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    public void Each_corner_points_at_the_other_corners_of_its_upward_facing_triangle(int cellsX, int cellsZ)
    {
        var grid = new WaterGrid(cellsX, cellsZ);
        var p = grid.Positions;
        Assert.Equal(cellsX * cellsZ * 6, p.Length);
        double area = 0;
        for (var t = 0; t < p.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var corner = p[t + k];
                var next = p[t + ((k + 1) % 3)];
                var prev = p[t + ((k + 2) % 3)];
                Assert.Equal(new Vector2(next.X - corner.X, next.Z - corner.Z), grid.Next[t + k]);
                Assert.Equal(new Vector2(prev.X - corner.X, prev.Z - corner.Z), grid.Previous[t + k]);
            }

            var normal = Vector3.Cross(p[t + 1] - p[t], p[t + 2] - p[t]);
            Assert.True(normal.Y > 0f, "water triangles must face up, or culling drops them");
            area += normal.Y * 0.5;
        }

        Assert.Equal(1.0, area, 5);
    }
}
