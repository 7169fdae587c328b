using System.Numerics;

namespace Hookfall.Raylib;

/// <summary>
/// The flat grid the water shader waves: a unit square (x and z in [−0.5, 0.5]) of cells, each corner of each
/// triangle stored with the offsets to the triangle's next and previous corners, so the vertex stage can find the
/// face normal. Diagonals alternate for a less regular low-poly look. Pure data, no GL.
/// </summary>
public sealed class WaterGrid
{
    public WaterGrid(int cellsX, int cellsZ)
    {
        CellsX = Math.Max(cellsX, 1);
        CellsZ = Math.Max(cellsZ, 1);
        var triangles = CellsX * CellsZ * 2;
        Positions = new Vector3[triangles * 3];
        Next = new Vector2[triangles * 3];
        Previous = new Vector2[triangles * 3];
        var k = 0;
        for (var i = 0; i < CellsX; i++)
        {
            for (var j = 0; j < CellsZ; j++)
            {
                var a = Corner(i, j);
                var b = Corner(i, j + 1);
                var c = Corner(i + 1, j + 1);
                var d = Corner(i + 1, j);
                // Same winding as a plane facing up: cross(b − a, c − a) points to +y.
                if (((i + j) & 1) == 0)
                {
                    Triangle(ref k, a, b, c);
                    Triangle(ref k, a, c, d);
                }
                else
                {
                    Triangle(ref k, a, b, d);
                    Triangle(ref k, b, c, d);
                }
            }
        }
    }

    public int CellsX { get; }

    public int CellsZ { get; }

    public Vector3[] Positions { get; }

    /// <summary>Offset (x, z) from each corner to the next corner of its triangle.</summary>
    public Vector2[] Next { get; }

    /// <summary>Offset (x, z) from each corner to the previous corner of its triangle.</summary>
    public Vector2[] Previous { get; }

    /// <summary>Cells per side for a surface of a given size, kept within what draws fast.</summary>
    public static (int X, int Z) CellsFor(Vector2 size, float cellSize)
    {
        cellSize = MathF.Max(cellSize, 0.25f);
        return (Math.Clamp((int)MathF.Ceiling(size.X / cellSize), 1, 96), Math.Clamp((int)MathF.Ceiling(size.Y / cellSize), 1, 96));
    }

    private Vector3 Corner(int i, int j) => new((i / (float)CellsX) - 0.5f, 0f, (j / (float)CellsZ) - 0.5f);

    private void Triangle(ref int k, Vector3 a, Vector3 b, Vector3 c)
    {
        Span<Vector3> corners = stackalloc Vector3[] { a, b, c };
        for (var n = 0; n < 3; n++)
        {
            var p = corners[n];
            var next = corners[(n + 1) % 3];
            var prev = corners[(n + 2) % 3];
            Positions[k] = p;
            Next[k] = new Vector2(next.X - p.X, next.Z - p.Z);
            Previous[k] = new Vector2(prev.X - p.X, prev.Z - p.Z);
            k++;
        }
    }
}
