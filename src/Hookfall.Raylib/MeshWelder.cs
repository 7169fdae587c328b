using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// Merges the corners a flat-shaded mesh repeats (same position and colour) into shared, indexed vertices. The
/// shaders take face normals from screen-space derivatives, so nothing is lost, and a sphere sends a fifth of
/// the vertices through the single-threaded vertex stage.
/// </summary>
public static class MeshWelder
{
    public readonly record struct Welded(Vector3[] Positions, Color[]? Colors, ushort[] Indices);

    /// <summary>The welded mesh, or none when even the shared vertices would not fit 16-bit indices.</summary>
    public static Welded? Weld(Mesh mesh)
    {
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var source = mesh.Indices;
        var count = source?.Length ?? mesh.VertexCount;
        var unique = new Dictionary<(Vector3, Color), ushort>(Math.Min(count, 1 << 16));
        var outPositions = new List<Vector3>();
        var outColors = colors is null ? null : new List<Color>();
        var indices = new ushort[count];
        for (var i = 0; i < count; i++)
        {
            var v = source?[i] ?? i;
            var key = (positions[v], colors?[v] ?? Color.White);
            if (!unique.TryGetValue(key, out var index))
            {
                if (outPositions.Count > ushort.MaxValue)
                {
                    return null;
                }

                index = (ushort)outPositions.Count;
                unique.Add(key, index);
                outPositions.Add(key.Item1);
                outColors?.Add(key.Item2);
            }

            indices[i] = index;
        }

        return new Welded(outPositions.ToArray(), outColors?.ToArray(), indices);
    }
}
