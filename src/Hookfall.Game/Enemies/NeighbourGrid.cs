using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>
/// The registry's bodies sorted into square cells over x and z once a frame, so a walker looking for close
/// neighbours checks the few bodies of the cells around it instead of every enemy: a frame's neighbour checks grow
/// with the number of enemies, not with its square. Cells are wider than the neighbour distance plus what a body
/// moves in a frame, so the three by three cells around a walker hold every body close enough to count.
/// </summary>
public sealed class NeighbourGrid
{
    public const float CellSize = PlatformWalker.NeighbourDistance + 1f;

    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly List<int> _near = new();
    private int _builtFrame = -1;
    private SceneObject?[]? _builtFrom;

    /// <summary>
    /// The slots of <paramref name="slots"/> whose bodies may lie within the neighbour distance of
    /// <paramref name="at"/>, in slot order (so the closest check runs as over the whole registry). The list is the
    /// grid's own and holds until the next call.
    /// </summary>
    public List<int> Near(SceneObject?[] slots, Vector3 at, int frame)
    {
        if (frame != _builtFrame || !ReferenceEquals(slots, _builtFrom))
        {
            Build(slots, frame);
        }

        _near.Clear();
        var cx = Cell(at.X);
        var cz = Cell(at.Z);
        for (var x = cx - 1; x <= cx + 1; x++)
        {
            for (var z = cz - 1; z <= cz + 1; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var cell))
                {
                    _near.AddRange(cell);
                }
            }
        }

        _near.Sort();
        return _near;
    }

    private void Build(SceneObject?[] slots, int frame)
    {
        _builtFrame = frame;
        _builtFrom = slots;
        foreach (var cell in _cells.Values)
        {
            cell.Clear();
        }

        for (var i = 0; i < slots.Length; i++)
        {
            if (!SceneSlots.IsFilled(slots, i))
            {
                continue;
            }

            var p = slots[i]!.Transform.Position;
            var key = Key(Cell(p.X), Cell(p.Z));
            if (!_cells.TryGetValue(key, out var cell))
            {
                cell = new List<int>(4);
                _cells[key] = cell;
            }

            cell.Add(i);
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
