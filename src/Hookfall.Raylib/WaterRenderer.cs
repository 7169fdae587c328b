/*
 * Draws each water surface as a unit grid scaled to its size, with one uploaded mesh per cell
 * count shared between surfaces. The constructor tries to build the water shader once, and the
 * outcome fixes which path Draw takes for the renderer's lifetime. Draw sets the per-frame
 * uniforms first, then for each surface fetches its mesh through Grid, sets its own values and
 * draws it. Meshes and material live on the GPU, so every call, Dispose included, needs the
 * graphics context alive.
 */
using System.Numerics;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Hookfall.Raylib;

/// <summary>Draws the world's water surfaces with vertex waves; flat and unlit when the water shader failed to build.</summary>
internal sealed unsafe class WaterRenderer : IDisposable
{
    /// <summary>
    /// Keyed by cells in x and z. An entry stays until Dispose, so each new cell pair adds one
    /// mesh.
    /// </summary>
    private readonly Dictionary<(int, int), RlMesh> _grids = new();
    /// <summary>
    /// While this is false the uniform locations and the lighting are unset, so use them only
    /// behind this flag.
    /// </summary>
    private readonly bool _animated;
    private readonly LightingUniforms _lighting;
    private readonly int _model;
    private readonly int _time;
    private readonly int _waveParams;
    private readonly int _deep;
    private readonly int _shallow;
    private readonly int _sky;
    private readonly int _opacity;
    private Material _material;

    public WaterRenderer(Logger log)
    {
        _material = Rl.LoadMaterialDefault();
        if (ShaderLoader.TryLoad(ShaderSources.WaterVertex(WaterSurface.Terms), ShaderSources.WaterFragment, "water", log, out var shader))
        {
            _material.Shader = shader;
            _animated = true;
            _lighting = new LightingUniforms(shader);
            _model = Rl.GetShaderLocation(shader, "waterModel");
            _time = Rl.GetShaderLocation(shader, "time");
            _waveParams = Rl.GetShaderLocation(shader, "waveParams");
            _deep = Rl.GetShaderLocation(shader, "deepColor");
            _shallow = Rl.GetShaderLocation(shader, "shallowColor");
            _sky = Rl.GetShaderLocation(shader, "skyColor");
            _opacity = Rl.GetShaderLocation(shader, "opacity");
        }
    }

    /// <summary>Call inside the 3D pass, after the opaque meshes (water is see-through).</summary>
    public void Draw(IReadOnlyList<WaterSurface> waters, RenderSettings settings, Vector3 eye, float time)
    {
        if (waters.Count == 0)
        {
            return;
        }

        var shader = _material.Shader;
        if (_animated)
        {
            _lighting.Set(settings, eye);
            Rl.SetShaderValue(shader, _time, time, ShaderUniformDataType.Float);
            Rl.SetShaderValue(shader, _sky, settings.SkyBottomColor.ToVector3(), ShaderUniformDataType.Vec3);
        }

        for (var i = 0; i < waters.Count; i++)
        {
            var w = waters[i];
            var cells = WaterGrid.CellsFor(w.Size, w.CellSize);
            var mesh = Grid(cells);
            // Row-vector order: scale first, then place in the world. A 10 by 4 surface moves grid
            // corner (0.5, 0, 0.5) to (5, 0, 2) before its transform applies.
            var model = Matrix4x4.CreateScale(w.Size.X, 1f, w.Size.Y) * w.Transform.LocalToWorldMatrix;
            var deep = w.ResolveDeepColor(settings);
            if (_animated)
            {
                // Radians per world unit; the floor prevents division by zero. Wave length 4 gives
                // about 1.57, and at speed 2 the third wave parameter is about 3.14 radians per
                // second.
                var k = MathF.Tau / MathF.Max(w.WaveLength, 1e-3f);
                // Numerics keeps translation in the fourth row, raylib in the fourth column, hence
                // the transpose.
                Rl.SetShaderValueMatrix(shader, _model, Matrix4x4.Transpose(model));
                Rl.SetShaderValue(shader, _waveParams, new Vector3(w.ResolveWaveAmplitude(settings), k, k * w.WaveSpeed), ShaderUniformDataType.Vec3);
                Rl.SetShaderValue(shader, _deep, deep.ToVector3(), ShaderUniformDataType.Vec3);
                Rl.SetShaderValue(shader, _shallow, w.ResolveShallowColor(settings).ToVector3(), ShaderUniformDataType.Vec3);
                Rl.SetShaderValue(shader, _opacity, Math.Clamp(w.Opacity, 0f, 1f), ShaderUniformDataType.Float);
                // The shader already has the world transform in waterModel, so the mesh is drawn
                // with identity.
                Rl.DrawMesh(mesh, _material, Matrix4x4.Identity);
            }
            else
            {
                // All surfaces share this one material, so the colour must be written just before
                // each draw.
                _material.Maps[(int)MaterialMapIndex.Diffuse].Color = deep.WithAlpha(w.Opacity).ToRaylib();
                Rl.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
            }
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _grids.Values)
        {
            Rl.UnloadMesh(mesh);
        }

        _grids.Clear();
        // Resetting the material leaves Maps null, so a second Dispose does nothing.
        if (_material.Maps != null)
        {
            Rl.UnloadMaterial(_material);
            _material = default;
        }
    }

    private RlMesh Grid((int X, int Z) cells)
    {
        if (_grids.TryGetValue(cells, out var mesh))
        {
            return mesh;
        }

        var grid = new WaterGrid(cells.X, cells.Z);
        var n = grid.Positions.Length;
        // Allocated through raylib because UnloadMesh later frees these buffers with raylib's own
        // allocator.
        mesh = new RlMesh
        {
            VertexCount = n,
            TriangleCount = grid.Indices.Length / 3,
            Vertices = Rl.New<float>((uint)(n * 3)),
            Indices = Rl.New<ushort>((uint)grid.Indices.Length),
        };
        grid.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, n));
        grid.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, grid.Indices.Length));
        Rl.UploadMesh(ref mesh, false);
        // The mesh is a struct, so store it only after UploadMesh has written the buffer ids into
        // it.
        _grids.Add(cells, mesh);
        return mesh;
    }
}
