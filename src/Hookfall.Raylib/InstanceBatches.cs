using System.Numerics;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// This frame's draw list: opaque renderers grouped by mesh into instance arrays (one instanced draw per mesh),
/// see-through ones kept apart and sorted far to near. Culls against the view; reuses its arrays frame to frame.
/// </summary>
public sealed class InstanceBatches
{
    private static readonly Comparison<Draw> s_farFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    private readonly Dictionary<int, Batch> _byMesh = new();
    private readonly List<Batch> _opaque = new();
    private Draw[] _transparent = new Draw[16];
    private int _transparentCount;
    private int _frame;

    public IReadOnlyList<Batch> Opaque => _opaque;

    public ReadOnlySpan<Draw> Transparent => _transparent.AsSpan(0, _transparentCount);

    /// <summary>Renderers that were in view.</summary>
    public int Visible { get; private set; }

    /// <summary>
    /// Groups the live renderers of a scene; <paramref name="eye"/> orders the see-through ones.
    /// <paramref name="pixelsPerUnit"/> is the screen size of one world unit one unit from the eye (or at any
    /// distance, with <paramref name="orthographic"/>), which picks the far meshes of <see cref="LevelOfDetail"/>.
    /// </summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, in ViewFrustum frustum, Vector3 eye, float pixelsPerUnit, bool orthographic = false, int cullingMask = ~0)
    {
        _frame++;
        foreach (var b in _opaque)
        {
            b.Count = 0;
        }

        _opaque.Clear();
        _transparentCount = 0;
        Visible = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }

            var layer = r.SceneObject.Layer;
            if (cullingMask != ~0 && layer is >= 0 and < 32 && (cullingMask & (1 << layer)) == 0)
            {
                continue;
            }

            var model = r.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, model);
            var scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(), MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
            var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
            if (!frustum.Intersects(centre, radius))
            {
                continue;
            }

            Visible++;
            var distance = orthographic ? 1f : MathF.Max(Vector3.Distance(centre, eye), 1e-3f);
            if (radius * pixelsPerUnit / distance < LevelOfDetail.CoarseBelowPixels && LevelOfDetail.Coarse(mesh) is { } coarse)
            {
                mesh = coarse;
            }

            var packed = InstanceData.Pack(model, r.Color, r.Emission);
            if (r.Color.A < 0.999f)
            {
                if (_transparentCount == _transparent.Length)
                {
                    Array.Resize(ref _transparent, _transparent.Length * 2);
                }

                _transparent[_transparentCount++] = new Draw(mesh, packed, Vector3.DistanceSquared(centre, eye));
                continue;
            }

            if (!_byMesh.TryGetValue(mesh.Id, out var batch))
            {
                batch = new Batch(mesh);
                _byMesh.Add(mesh.Id, batch);
            }

            if (batch.Count == 0)
            {
                _opaque.Add(batch);
            }

            batch.Append(packed, _frame);
        }

        if (_transparentCount > 1)
        {
            _transparent.AsSpan(0, _transparentCount).Sort(s_farFirst);
        }

        if (_frame % 600 == 0)
        {
            Forget();
        }
    }

    /// <summary>Drops the groups of meshes not seen for a while, so replaced meshes do not pile up.</summary>
    private void Forget()
    {
        foreach (var (id, batch) in _byMesh)
        {
            if (_frame - batch.LastFrame > 600)
            {
                _byMesh.Remove(id);
            }
        }
    }

    /// <summary>All the visible opaque instances of one mesh, matrices packed for the lit shader.</summary>
    public sealed class Batch
    {
        private Matrix4x4[] _instances = new Matrix4x4[8];

        internal Batch(Mesh mesh) => Mesh = mesh;

        public Mesh Mesh { get; }

        public int Count { get; internal set; }

        internal int LastFrame { get; private set; }

        /// <summary>The backing array; only the first <see cref="Count"/> entries are this frame's.</summary>
        public Matrix4x4[] Instances => _instances;

        internal void Append(in Matrix4x4 packed, int frame)
        {
            if (Count == _instances.Length)
            {
                Array.Resize(ref _instances, _instances.Length * 2);
            }

            _instances[Count++] = packed;
            LastFrame = frame;
        }
    }

    public readonly record struct Draw(Mesh Mesh, Matrix4x4 Packed, float DistanceSquared);

}
