using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// OpenGL view and projection for an engine camera, in System.Numerics layout (transpose before handing them
/// to raylib). The engine's camera space looks down +z with +x to the right; OpenGL looks down −z, so the view
/// flips z. That reflection is the x-mirror a right-handed raylib camera would need, and like it, it turns
/// front faces clockwise on screen: cull front faces, not back ones, while drawing the world.
/// </summary>
public static class CameraMatrices
{
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World → OpenGL eye space, with the camera's shake applied to the drawn pose only.</summary>
    public static Matrix4x4 View(Camera camera) =>
        Matrix4x4.CreateTranslation(-camera.ShakeOffset) * camera.ViewMatrix * s_flipZ;

    /// <summary>Where the drawn view sits (camera position plus shake), for fog and highlights.</summary>
    public static Vector3 EyePosition(Camera camera) => camera.Transform.Position + camera.ShakeOffset;

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = MathF.Max(camera.NearClip, 1e-4f);
        var far = MathF.Max(camera.FarClip, near + 1e-3f);
        aspect = aspect <= 0f ? 1f : aspect;
        var m = default(Matrix4x4);
        if (camera.Orthographic)
        {
            var size = MathF.Max(camera.OrthographicSize, 1e-4f);
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }

        var f = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * EulerAngles.Deg2Rad * 0.5f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    /// <summary>Normalized device coordinates of a world point (x right, y up, both in [−1, 1] on screen).</summary>
    public static Vector3 ToNdc(Vector3 worldPoint, in Matrix4x4 view, in Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(worldPoint, 1f), view * projection);
        return MathF.Abs(clip.W) < 1e-12f ? new Vector3(clip.X, clip.Y, clip.Z) : new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
