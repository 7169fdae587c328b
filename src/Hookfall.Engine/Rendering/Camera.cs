using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// A view into the world. Camera space is x right, y up, z forward (the game's left-handed convention), so a
/// point to the world's +x of the view centre lands on the right half of the screen. Screen points are window
/// pixels with the origin at the top left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 300f;

    /// <summary>Offset added to the drawn position only (camera shake); rays and projections ignore it.</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>When set, the camera draws into this picture instead of the window, and is never the main camera.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>What the view is cleared to; none draws the sky of the render settings. A clear alpha lets what lies under the picture show.</summary>
    public Color? BackgroundColor { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The size of what the camera draws into: its target's, else the window's.</summary>
    public Vector2 ScreenSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : World.Input.ScreenSize;

    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    /// <summary>Whether a renderer's layer is one this camera draws.</summary>
    public bool Draws(int layer) => layer is < 0 or > 31 || (CullingMask & (1 << layer)) != 0;

    /// <summary>The enabled camera tagged "MainCamera", if any, else any enabled camera that draws to the window.</summary>
    public static Camera? Main(World world)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.Tag == MainCameraTag && o.IsAlive())
            {
                var cam = o.GetComponent<Camera>();
                if (cam is { Enabled: true, TargetTexture: null })
                {
                    return cam;
                }
            }
        }

        foreach (var cam in RenderScene.Of(world).Cameras)
        {
            if (cam.TargetTexture is null)
            {
                return cam;
            }
        }

        return null;
    }

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);

    /// <summary>World → camera space (x right, y up, z forward).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Projects a world point to window pixels; z is the depth along the view (negative behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var p = Vector3.Transform(worldPoint, ViewMatrix);
        var size = ScreenSize;
        float nx;
        float ny;
        if (Orthographic)
        {
            nx = p.X / (OrthographicSize * Aspect);
            ny = p.Y / OrthographicSize;
        }
        else
        {
            var f = 1f / MathF.Tan(FieldOfView * EulerAngles.Deg2Rad * 0.5f);
            var z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
            nx = p.X * f / Aspect / z;
            ny = p.Y * f / z;
        }

        return new Vector3((nx + 1f) * 0.5f * size.X, (1f - ny) * 0.5f * size.Y, p.Z);
    }

    /// <summary>The ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var size = ScreenSize;
        var nx = (screenPoint.X / size.X * 2f) - 1f;
        var ny = 1f - (screenPoint.Y / size.Y * 2f);
        var rotation = Transform.Rotation;
        if (Orthographic)
        {
            var offset = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, 0f);
            return new Ray(Transform.Position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }

        var t = MathF.Tan(FieldOfView * EulerAngles.Deg2Rad * 0.5f);
        var local = Vector3.Normalize(new Vector3(nx * t * Aspect, ny * t, 1f));
        return new Ray(Transform.Position, Vector3.Transform(local, rotation));
    }
}
