using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// Triangles for the renderer: positions, normals, optional per-vertex colours and optional 16-bit indices.
/// Every mesh has a process-wide <see cref="Id"/>, and <see cref="Version"/> moves on every change, so a
/// backend uploads a mesh once and again only after it changed. A mesh rebuilt while the game runs
/// (<see cref="SetVertices"/>: a rope, an aim line) keeps arrays that only grow, so its arrays may hold more
/// entries than <see cref="VertexCount"/>: read only the first <see cref="VertexCount"/>.
/// </summary>
public sealed class Mesh
{
    private static int s_nextId;
    private Color[]? _colorStore;

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>At least <see cref="VertexCount"/> positions.</summary>
    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();

    /// <summary>At least <see cref="VertexCount"/> normals.</summary>
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Per-vertex colours (at least <see cref="VertexCount"/>) multiplied with the renderer's colour; none means white.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>Three indices per triangle; none means every three positions make a triangle.</summary>
    public ushort[]? Indices { get; private set; }

    public int VertexCount { get; private set; }

    public int TriangleCount => (Indices?.Length ?? VertexCount) / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Replaces the whole mesh; lengths must agree.</summary>
    public void Set(Vector3[] positions, Vector3[] normals, Color[]? colors = null, ushort[]? indices = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        if (normals.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {positions.Length} positions.", nameof(normals));
        }

        if (colors is not null && colors.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {positions.Length} positions.", nameof(colors));
        }

        if (positions.Length > ushort.MaxValue + 1 && indices is not null)
        {
            throw new ArgumentException($"Mesh '{Name}': 16-bit indices address at most 65,536 vertices.", nameof(indices));
        }

        if (indices is null)
        {
            if (positions.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': {positions.Length} positions do not make whole triangles.", nameof(positions));
            }
        }
        else
        {
            if (indices.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices do not make whole triangles.", nameof(indices));
            }

            foreach (var i in indices)
            {
                if (i >= positions.Length)
                {
                    throw new ArgumentException($"Mesh '{Name}': index {i} is past the {positions.Length} vertices.", nameof(indices));
                }
            }
        }

        Positions = positions;
        Normals = normals;
        Colors = colors;
        _colorStore = colors;
        Indices = indices;
        VertexCount = positions.Length;
        MarkChanged();
    }

    /// <summary>
    /// Replaces the whole mesh with unindexed triangles copied from the spans (no <paramref name="colors"/>: white),
    /// writing into the arrays it has when they are long enough and growing them when not, so a mesh rebuilt every
    /// frame at a changing size stops allocating once it has reached its largest.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color> colors)
    {
        var n = positions.Length;
        if (normals.Length != n || (!colors.IsEmpty && colors.Length != n))
        {
            throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals and {colors.Length} colours for {n} positions.");
        }

        if (n % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {n} positions do not make whole triangles.", nameof(positions));
        }

        if (Positions.Length < n)
        {
            Positions = new Vector3[n];
            Normals = new Vector3[n];
        }

        positions.CopyTo(Positions);
        normals.CopyTo(Normals);
        if (colors.IsEmpty)
        {
            Colors = null;
        }
        else
        {
            if (_colorStore is null || _colorStore.Length < n)
            {
                _colorStore = new Color[Math.Max(n, Positions.Length)];
            }

            colors.CopyTo(_colorStore);
            Colors = _colorStore;
        }

        Indices = null;
        VertexCount = n;
        MarkChanged();
    }

    /// <summary>Call after writing into the arrays in place (same count); recomputes the bounds.</summary>
    public void MarkChanged()
    {
        if (VertexCount == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
        }
        else
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in Positions.AsSpan(0, VertexCount))
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            BoundsMin = min;
            BoundsMax = max;
        }

        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
