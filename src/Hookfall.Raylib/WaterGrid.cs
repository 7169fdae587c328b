using System.Numerics;

namespace Hookfall.Raylib;

/// <summary>
/// The flat grid the water shader waves: a unit square (x and z in [−0.5, 0.5]) of shared, indexed corners.
/// Diagonals alternate for a less regular low-poly look. Pure data, no GL.
/// </summary>
public sealed class WaterGrid
{
    public WaterGrid(int cellsX, int cellsZ)
    {
        CellsX = Math.Clamp(cellsX, 1, MaxCells);
        CellsZ = Math.Clamp(cellsZ, 1, MaxCells);
        Positions = new Vector3[(CellsX + 1) * (CellsZ + 1)];
        for (var i = 0; i <= CellsX; i++)
        {
            for (var j = 0; j <= CellsZ; j++)
            {
                Positions[Corner(i, j)] = new Vector3((i / (float)CellsX) - 0.5f, 0f, (j / (float)CellsZ) - 0.5f);
            }
        }

        Indices = new ushort[CellsX * CellsZ * 6];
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
                var even = ((i + j) & 1) == 0;
                Indices[k++] = a;
                Indices[k++] = b;
                Indices[k++] = even ? c : d;
                Indices[k++] = even ? a : b;
                Indices[k++] = c;
                Indices[k++] = d;
            }
        }
    }

    /// <summary>Cells per side at most, so the corners fit 16-bit indices.</summary>
    public const int MaxCells = 96;

    public int CellsX { get; }

    public int CellsZ { get; }

    public Vector3[] Positions { get; }

    public ushort[] Indices { get; }

    /// <summary>Cells per side for a surface of a given size.</summary>
    public static (int X, int Z) CellsFor(Vector2 size, float cellSize)
    {
        cellSize = MathF.Max(cellSize, 0.25f);
        return (Math.Clamp((int)MathF.Ceiling(size.X / cellSize), 1, MaxCells), Math.Clamp((int)MathF.Ceiling(size.Y / cellSize), 1, MaxCells));
    }

    private ushort Corner(int i, int j) => (ushort)((i * (CellsZ + 1)) + j);
}
