using System.Numerics;
using Hookfall.Engine.Core;
using EngineMesh = Hookfall.Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Hookfall.Raylib;

/// <summary>
/// GPU copies of engine meshes, keyed by mesh id: uploaded on first use, refreshed when the mesh's version moves
/// (in place while the mesh fits the buffers it has), dropped after a while unused. Needs an open window.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<int, Entry> _entries = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>Call once a frame; forgets meshes nobody drew for a while (their buffers go back to the driver).</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0)
        {
            return;
        }

        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsed > EvictAfterFrames)
            {
                Rl.UnloadMesh(entry.Gpu);
                _entries.Remove(id);
            }
        }
    }

    public RlMesh Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh.Id, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh, dynamic: false), Version = mesh.Version };
            _entries.Add(mesh.Id, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            Refresh(entry, mesh);
        }

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rl.UnloadMesh(entry.Gpu);
        }

        _entries.Clear();
    }

    private static void Refresh(Entry entry, EngineMesh mesh)
    {
        entry.Version = mesh.Version;
        var gpu = entry.Gpu;
        var n = mesh.VertexCount;
        var fits = entry.Dynamic && n <= entry.Capacity && (gpu.Colors != null) == (mesh.Colors is not null) && gpu.Indices == null && mesh.Indices is null;
        if (fits)
        {
            // A changing mesh keeps its buffers while it fits them: only the count drawn moves.
            gpu.VertexCount = n;
            gpu.TriangleCount = n / 3;
            Fill(ref gpu, mesh.Positions, mesh.Colors);
            Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, gpu.Vertices, n * 3 * sizeof(float), 0);
            if (gpu.Colors != null)
            {
                Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, gpu.Colors, n * 4, 0);
            }

            entry.Gpu = gpu;
            return;
        }

        // A mesh that changed once will likely change again: keep it unwelded in a dynamic buffer from now on.
        Rl.UnloadMesh(gpu);
        entry.Gpu = Upload(mesh, dynamic: true);
        entry.Capacity = n;
        entry.Dynamic = true;
    }

    /// <summary>Static meshes go up welded; changing ones as they are, so later changes can update in place.</summary>
    private static RlMesh Upload(EngineMesh mesh, bool dynamic)
    {
        var welded = dynamic || mesh.Indices is not null ? null : MeshWelder.Weld(mesh);
        var positions = welded?.Positions ?? mesh.Positions;
        var colors = welded is { } w ? w.Colors : mesh.Colors;
        var indices = welded?.Indices ?? mesh.Indices;
        var n = welded?.Positions.Length ?? mesh.VertexCount;
        var gpu = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.TriangleCount,
            Vertices = Rl.New<float>((uint)Math.Max(n * 3, 3)),
        };
        if (colors is not null)
        {
            gpu.Colors = Rl.New<byte>((uint)Math.Max(n * 4, 4));
        }

        if (indices is not null)
        {
            gpu.Indices = Rl.New<ushort>((uint)indices.Length);
            indices.AsSpan().CopyTo(new Span<ushort>(gpu.Indices, indices.Length));
        }

        Fill(ref gpu, positions, colors);
        Rl.UploadMesh(ref gpu, dynamic);
        return gpu;
    }

    private static void Fill(ref RlMesh gpu, Vector3[] positions, Color[]? colors)
    {
        var n = gpu.VertexCount;
        positions.AsSpan(0, n).CopyTo(new Span<Vector3>(gpu.Vertices, n));
        if (colors is not null && gpu.Colors != null)
        {
            for (var i = 0; i < n; i++)
            {
                var c = colors[i];
                gpu.Colors[(i * 4) + 0] = c.R8;
                gpu.Colors[(i * 4) + 1] = c.G8;
                gpu.Colors[(i * 4) + 2] = c.B8;
                gpu.Colors[(i * 4) + 3] = c.A8;
            }
        }
    }

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsed;
        public bool Dynamic;

        /// <summary>The vertices a dynamic mesh's buffers hold.</summary>
        public int Capacity;
    }
}
