/*
 * Narrows box and ray queries to nearby colliders. Update files a collider under the cells of its
 * current bounds and writes that cell range on the collider, and Remove reads the range back to
 * find the same buckets. Query and TraverseRay go through the oversized list first, then the
 * buckets within the range of cells used so far, marking colliders with a fresh stamp so that one
 * filed in several cells is handled once. Distant cells can share a bucket, so an entry is a
 * candidate until an exact test confirms it.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>
/// A hashed uniform grid over the ground plane (x, z): each collider sits in the buckets of the cells its bounds
/// cover. The game's world is flat and wide, so height is left to the exact bounds test. Colliders that cover many
/// cells (floors, water) are kept in a short list that every query checks.
/// </summary>
internal sealed class BroadPhaseGrid
{
    public const float CellSize = 2f;

    private const int BucketCount = 4096;
    private const int MaxCellsPerCollider = 64;

    // Every bucket exists from the start, so a collider moving into a cell nobody used before allocates nothing.
    private readonly List<Collider>[] _buckets = NewBuckets();
    private readonly List<Collider> _oversized = new();
    /// <summary>
    /// Shared by both kinds of query, so one must finish before the next starts.
    /// </summary>
    private int _stamp;
    private bool _hasCells;
    private int _minX;
    private int _minZ;
    private int _maxX;
    private int _maxZ;

    public void Update(Collider c)
    {
        var b = c.Shape.Bounds;
        var x0 = Cell(b.Min.X);
        var z0 = Cell(b.Min.Z);
        var x1 = Cell(b.Max.X);
        var z1 = Cell(b.Max.Z);
        // From 0 to 15 on both axes covers cells 0 to 7, 64 in all, and stays in the grid; 0 to 16
        // covers 81 and is oversized. The product is taken as long because huge bounds would
        // overflow an int.
        var oversized = ((long)(x1 - x0 + 1) * (z1 - z0 + 1)) > MaxCellsPerCollider;
        if (c.InGrid && c.Oversized == oversized && (oversized || (x0 == c.CellMinX && z0 == c.CellMinZ && x1 == c.CellMaxX && z1 == c.CellMaxZ)))
        {
            return;
        }

        // Must come before the cell fields change, since it finds the old buckets through them.
        Remove(c);
        c.InGrid = true;
        c.Oversized = oversized;
        if (oversized)
        {
            _oversized.Add(c);
            return;
        }

        c.CellMinX = x0;
        c.CellMinZ = z0;
        c.CellMaxX = x1;
        c.CellMaxZ = z1;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                // Two cells of one collider may hash to the same bucket and add it twice; Remove
                // takes out one entry per cell, so the counts match.
                _buckets[Hash(x, z)].Add(c);
            }
        }

        if (!_hasCells)
        {
            (_minX, _minZ, _maxX, _maxZ, _hasCells) = (x0, z0, x1, z1, true);
        }
        else
        {
            // The range grows but never shrinks on removal: it may span empty cells, yet misses no
            // filled one.
            _minX = Math.Min(_minX, x0);
            _minZ = Math.Min(_minZ, z0);
            _maxX = Math.Max(_maxX, x1);
            _maxZ = Math.Max(_maxZ, z1);
        }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid)
        {
            return;
        }

        c.InGrid = false;
        if (c.Oversized)
        {
            SwapRemove(_oversized, c);
            return;
        }

        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
            {
                SwapRemove(_buckets[Hash(x, z)], c);
            }
        }
    }

    /// <summary>Adds every collider whose bounds meet <paramref name="bounds"/>, each once.</summary>
    public void Query(in Bounds bounds, List<Collider> into)
    {
        var stamp = ++_stamp;
        for (var i = 0; i < _oversized.Count; i++)
        {
            var c = _oversized[i];
            if (c.Shape.Bounds.Intersects(bounds))
            {
                into.Add(c);
            }
        }

        if (!_hasCells)
        {
            return;
        }

        // Keeps a huge box from walking unused cells; a box wholly outside the range gets a start
        // above its end and the loops do not run.
        var x0 = Math.Max(Cell(bounds.Min.X), _minX);
        var z0 = Math.Max(Cell(bounds.Min.Z), _minZ);
        var x1 = Math.Min(Cell(bounds.Max.X), _maxX);
        var z1 = Math.Min(Cell(bounds.Max.Z), _maxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var bucket = _buckets[Hash(x, z)];
                for (var i = 0; i < bucket.Count; i++)
                {
                    var c = bucket[i];
                    if (c.QueryStamp != stamp)
                    {
                        c.QueryStamp = stamp;
                        if (c.Shape.Bounds.Intersects(bounds))
                        {
                            into.Add(c);
                        }
                    }
                }
            }
        }
    }

    /// <summary>Walks the cells under the ray from near to far (a 2D DDA on x, z), handing each collider over once.</summary>
    public void TraverseRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        // Oversized colliders need no stamp check, as each sits in its list once and in no bucket.
        var stamp = ++_stamp;
        for (var i = 0; i < _oversized.Count; i++)
        {
            visitor.Visit(_oversized[i]);
        }

        if (!_hasCells)
        {
            return;
        }

        // Clip the ray to the area that holds cells, so an endless ray still ends.
        var area = new Bounds(
            new Vector3(_minX * CellSize, float.MinValue, _minZ * CellSize),
            new Vector3((_maxX + 1) * CellSize, float.MaxValue, (_maxZ + 1) * CellSize));
        // Dropping y without renormalising keeps t and tEnd as distances along the full 3D ray.
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var flatOrigin = new Vector3(origin.X, 0f, origin.Z);
        if (!area.IntersectRay(flatOrigin, flat, maxDistance, out var t, out var tEnd))
        {
            return;
        }

        var p = origin + (direction * t);
        // Rounding can put the entry point just outside the range, so the cell is pulled back in.
        var cx = Math.Clamp(Cell(p.X), _minX, _maxX);
        var cz = Math.Clamp(Cell(p.Z), _minZ, _maxZ);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var nextX = Boundary(origin.X, direction.X, cx, stepX);
        var nextZ = Boundary(origin.Z, direction.Z, cz, stepZ);
        // Ray distance between two cell edges on this axis: a direction.X of 0.5 gives 2 / 0.5 =
        // 4.
        var deltaX = MathF.Abs(direction.X) > 1e-12f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-12f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        // Bounds the loop whatever the floats do: a 3 by 2 range allows 7 steps, while a straight
        // walk visits at most 4 cells.
        var budget = (_maxX - _minX + 1) + (_maxZ - _minZ + 1) + 2;
        while (budget-- > 0)
        {
            var bucket = _buckets[Hash(cx, cz)];
            for (var i = 0; i < bucket.Count; i++)
            {
                var c = bucket[i];
                if (c.QueryStamp != stamp)
                {
                    c.QueryStamp = stamp;
                    visitor.Visit(c);
                }
            }

            var next = MathF.Min(nextX, nextZ);
            // Reach is read again after each cell, so a visitor that lowers it ends the walk once
            // the remaining cells lie beyond it.
            if (next > tEnd || next > visitor.Reach)
            {
                return;
            }

            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
            }

            if (cx < _minX || cx > _maxX || cz < _minZ || cz > _maxZ)
            {
                return;
            }
        }
    }

    private static List<Collider>[] NewBuckets()
    {
        var buckets = new List<Collider>[BucketCount];
        for (var i = 0; i < buckets.Length; i++)
        {
            buckets[i] = new List<Collider>(8);
        }

        return buckets;
    }

    /// <summary>
    /// Floor, not truncation, keeps -0.5 in cell -1 instead of sharing cell 0 with 0.5; the clamp
    /// keeps the cast within int range.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e8f, 1e8f) / CellSize);

    /// <summary>
    /// The mask works as a remainder because BucketCount is a power of two, and negative cells also
    /// land in 0 to 4095.
    /// </summary>
    private static int Hash(int x, int z) => (int)((((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (BucketCount - 1));

    /// <summary>Distance along the ray to the cell edge it crosses next on one axis.</summary>
    private static float Boundary(float origin, float direction, int cell, int step)
    {
        if (MathF.Abs(direction) <= 1e-12f)
        {
            return float.PositiveInfinity;
        }

        // Going up from cell 3 the edge is 8, so origin 5 and direction 0.5 give 6; going down,
        // the edge is the cell's lower side, 6.
        var edge = (step > 0 ? cell + 1 : cell) * CellSize;
        return (edge - origin) / direction;
    }

    private static void SwapRemove(List<Collider> list, Collider c)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
            {
                // Order in a list carries no meaning, so the last entry fills the gap without
                // shifting the rest; one call removes one entry.
                var last = list.Count - 1;
                list[i] = list[last];
                list.RemoveAt(last);
                return;
            }
        }
    }
}
