using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// Draws one world's 3D view: the sky gradient, the opaque meshes (one instanced draw per mesh), the water, then
/// the see-through meshes. Runs between BeginDrawing and the 2D overlay, on the window's thread.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuMeshCache _meshes = new();
    private readonly InstanceBatches _batches = new();
    private readonly Logger _log;
    private LitMaterial? _litMaterial;
    private WaterRenderer? _waterRenderer;

    /// <summary>
    /// The lit and water shaders are built when a 3D view is first drawn, not here: a start's logos draw no 3D, so
    /// their first frame does not wait for them.
    /// </summary>
    public RaylibRenderer(Logger log) => _log = log;

    /// <summary>The textures that cameras with a target draw into; the painter shows them.</summary>
    public RaylibRenderTargets Targets { get; } = new();

    /// <summary>False when the lit shader failed and meshes are drawn flat, one draw each.</summary>
    public bool IsLit => Lit.IsLit;

    private LitMaterial Lit => _litMaterial ??= new LitMaterial(_log);

    private WaterRenderer Water => _waterRenderer ??= new WaterRenderer(_log);

    /// <summary>Mesh renderers drawn in the last frame (after culling).</summary>
    public int LastVisible => _batches.Visible;

    /// <summary>Instanced or single draw calls issued for meshes in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Mesh triangles sent in the last frame: what the software rasterizer pays for.</summary>
    public int LastTriangles { get; private set; }

    /// <summary>Draws the view of every live camera that has a target into its texture. Call before BeginDrawing.</summary>
    public void RenderTargets(World world)
    {
        Targets.BeginFrame();
        var cameras = RenderScene.Of(world).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { } target || !camera.IsActiveAndEnabled)
            {
                continue;
            }

            var texture = Targets.Get(target);
            Rl.BeginTextureMode(texture);
            RenderView(world, camera, target.Width, target.Height);
            Rl.EndTextureMode();
        }

        Targets.EndFrame();
    }

    /// <summary>Draws the main camera's view over the whole window (only the sky colour when there is none).</summary>
    public void Render(World world, int width, int height)
    {
        var camera = Camera.Main(world);
        if (camera is null)
        {
            Rl.ClearBackground(RenderSettings.Of(world).SkyBottomColor.ToRaylib());
            return;
        }

        RenderView(world, camera, width, height);
    }

    private void RenderView(World world, Camera camera, int width, int height)
    {
        var settings = RenderSettings.Of(world);
        Rl.ClearBackground((camera.BackgroundColor ?? settings.SkyBottomColor).ToRaylib());
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, width / (float)Math.Max(height, 1));
        var eye = CameraMatrices.EyePosition(camera);
        if (camera.BackgroundColor is null)
        {
            DrawSky(settings, camera, view, projection, width, height);
        }

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The z flip in the view mirrors the image, which turns front faces clockwise: cull the other side.
        Rlgl.SetCullFace(CullFront);

        var probe = world.Probe;
        _meshes.NextFrame();
        var scene = RenderScene.Of(world);
        probe?.Enter(_batches, "build");
        // Projection M22 is cot(fov / 2) (or 1 / size when orthographic): half the height in pixels per unit.
        _batches.Build(scene.Renderers, new ViewFrustum(view * projection), eye, projection.M22 * height * 0.5f, camera.Orthographic, camera.CullingMask);
        probe?.Leave();
        LastDrawCalls = 0;
        LastTriangles = 0;
        probe?.Enter(this, "opaque");
        if (Lit.IsLit)
        {
            Lit.Lighting.Set(settings, eye);
            DrawOpaqueInstanced();
        }
        else
        {
            DrawOpaqueFallback(scene.Renderers, camera);
        }

        probe?.Leave();
        probe?.Enter(Water, "draw");
        Water.Draw(scene.Waters, settings, eye, world.Time.Time);
        probe?.Leave();
        probe?.Enter(this, "transparent");
        DrawTransparent();
        probe?.Leave();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    public void Dispose()
    {
        Targets.Dispose();
        _meshes.Dispose();
        _waterRenderer?.Dispose();
        _litMaterial?.Dispose();
    }

    /// <summary>Top colour high up, fading to the horizon colour where the camera sees the horizon.</summary>
    private static void DrawSky(RenderSettings settings, Camera camera, in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var horizon = 0f;
        if (flat.LengthSquared() > 1e-6f)
        {
            var far = CameraMatrices.EyePosition(camera) + (Vector3.Normalize(flat) * (camera.FarClip * 0.9f));
            var ndc = CameraMatrices.ToNdc(far, view, projection);
            horizon = (1f - ndc.Y) * 0.5f * height;
        }

        var top = settings.SkyTopColor.ToRaylib();
        var bottom = settings.SkyBottomColor.ToRaylib();
        // The top colour reaches the top of the screen however low the horizon sits, unless it sits very high.
        var span = MathF.Max(horizon, height * 0.3f);
        var start = (int)(horizon - span);
        if (horizon > 0f)
        {
            // The sky is opaque: skip blending over the cleared screen, a full-screen read saved.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Rl.DrawRectangleGradientV(0, start, width, (int)MathF.Ceiling(span), top, bottom);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void DrawOpaqueInstanced()
    {
        var material = Lit.Material;
        var batches = _batches.Opaque;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            var gpu = _meshes.Get(b.Mesh);
            fixed (Matrix4x4* instances = b.Instances)
            {
                Rl.DrawMeshInstanced(gpu, material, instances, b.Count);
            }

            LastDrawCalls++;
            LastTriangles += b.Mesh.TriangleCount * b.Count;
        }
    }

    private void DrawOpaqueFallback(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not { VertexCount: > 0 } mesh || r.Color.A < 0.999f || !camera.Draws(r.SceneObject.Layer))
            {
                continue;
            }

            Lit.SetFallbackColor(r.Color.ToRaylib());
            Rl.DrawMesh(_meshes.Get(mesh), Lit.Material, Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix));
            LastDrawCalls++;
            LastTriangles += mesh.TriangleCount;
        }
    }

    private void DrawTransparent()
    {
        var draws = _batches.Transparent;
        if (draws.Length == 0)
        {
            return;
        }

        var material = Lit.Material;
        foreach (ref readonly var d in draws)
        {
            var gpu = _meshes.Get(d.Mesh);
            var packed = d.Packed;
            if (Lit.IsLit)
            {
                Rl.DrawMeshInstanced(gpu, material, &packed, 1);
            }
            else
            {
                // Undo the packing: the fallback shader needs a plain matrix and the tint as a colour.
                var plain = Matrix4x4.Transpose(packed);
                var (alpha, _) = InstanceData.DecodeAlphaEmission(plain.M44);
                Lit.SetFallbackColor(new Engine.Core.Color(plain.M14, plain.M24, plain.M34, alpha).ToRaylib());
                plain.M14 = plain.M24 = plain.M34 = 0f;
                plain.M44 = 1f;
                Rl.DrawMesh(gpu, material, Matrix4x4.Transpose(plain));
            }

            LastDrawCalls++;
            LastTriangles += d.Mesh.TriangleCount;
        }
    }
}
