/*
 * Checks that the matrices from CameraMatrices, used for drawing, agree with the engine camera's
 * own projection. NewCamera builds a one-camera world for each test, which then takes View and
 * Projection, multiplies them in that order and inspects points through ToNdc or a ViewFrustum.
 * Together the tests pin down the handedness, the depth range, the pixel mapping, the effect of
 * shake and the culling.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class CameraMatricesTests
{
    /// <summary>
    /// Returns the host along with the camera because the caller owns it and must dispose it when
    /// the test ends. The pose is set before the single frame runs, so the camera is handed over
    /// after a frame in its final place.
    /// </summary>
    private static (GameHost Host, Camera Camera) NewCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var host = new GameHost(w => w.Scenes.Register("Empty", _ => { }), "Empty");
        var o = host.World.CreateObject("Main Camera");
        o.Tag = Camera.MainCameraTag;
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        host.RunFrames(1);
        return (host, camera);
    }

    [Fact]
    public void The_world_is_not_mirrored_right_is_right_and_up_is_up()
    {
        var (host, camera) = NewCamera(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, 540f / 960f);

        // The camera sits at the origin without rotation and looks along +Z, so these points lie
        // ten units ahead. The margin of 0.1 rules out a result that is merely rounding noise
        // around zero.
        Assert.True(CameraMatrices.ToNdc(new Vector3(3, 0, 10), view, projection).X > 0.1f);
        Assert.True(CameraMatrices.ToNdc(new Vector3(-3, 0, 10), view, projection).X < -0.1f);
        Assert.True(CameraMatrices.ToNdc(new Vector3(0, 3, 10), view, projection).Y > 0.1f);
        // Depth runs from -1 on the near plane to 1 on the far plane, the OpenGL range. A
        // projection with depth from 0 to 1 would fail here.
        Assert.Equal(-1f, CameraMatrices.ToNdc(new Vector3(0, 0, camera.NearClip), view, projection).Z, 3);
        Assert.Equal(1f, CameraMatrices.ToNdc(new Vector3(0, 0, camera.FarClip), view, projection).Z, 3);
        // Behind the camera the clip w is negative, so the GPU clips it.
        Assert.True(Vector4.Transform(new Vector4(0, 0, -5, 1), view * projection).W < 0f);
    }

    /// <summary>
    /// The poses cover a pitched view, a quarter turn, a mix of all three angles and an
    /// orthographic camera, so a wrong rotation order or sign shows up in at least one axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Poses => new()
    {
        { new Vector3(0, 7.5f, -13), new Vector3(17, 0, 0), false },
        { new Vector3(2, 3, 4), new Vector3(10, 90, 0), false },
        { new Vector3(-4, 10, 0), new Vector3(60, -135, 5), false },
        { new Vector3(0, 5, -10), new Vector3(20, 30, 0), true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Drawn_pixels_match_the_cameras_own_projection(Vector3 position, Vector3 euler, bool orthographic)
    {
        var (host, camera) = NewCamera(position, euler, orthographic);
        using var _ = host;
        var size = camera.ScreenSize;
        var view = CameraMatrices.View(camera);
        var projection = CameraMatrices.Projection(camera, size.X / size.Y);
        var forward = camera.Transform.Forward;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var offset in new[] { Vector3.Zero, right * 2, up * -1.5f, (right * -3) + (up * 1) })
        {
            // Built from the camera's own axes, so the point stays 12 units in front whatever the
            // pose.
            var point = position + (forward * 12) + offset;
            var ndc = CameraMatrices.ToNdc(point, view, projection);
            // Maps -1..1 to pixels. Y is flipped because NDC points up while screen rows count
            // down: NDC Y of 1 gives row 0 and -1 gives the full height.
            var drawn = new Vector2((ndc.X + 1) * 0.5f * size.X, (1 - ndc.Y) * 0.5f * size.Y);
            var expected = camera.WorldToScreenPoint(point);
            Assert.Equal(expected.X, drawn.X, 1f);
            Assert.Equal(expected.Y, drawn.Y, 1f);
        }
    }

    [Fact]
    public void Shake_moves_the_drawn_view_only()
    {
        var (host, camera) = NewCamera(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        camera.ShakeOffset = new Vector3(1, 0, 0);
        var ndc = CameraMatrices.ToNdc(new Vector3(0, 0, 10), CameraMatrices.View(camera), CameraMatrices.Projection(camera, 1f));
        Assert.True(ndc.X < -0.05f, "a camera shaken to the right sees the centre move left");
        // WorldToScreenPoint ignores the shake, so the point straight ahead stays at 270, the
        // middle of a screen 540 wide. Aiming or input based on it does not jitter with the
        // picture.
        Assert.Equal(270f, camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X, 1f);
    }

    [Fact]
    public void Culling_keeps_what_touches_the_view_and_drops_what_is_wholly_outside()
    {
        var (host, camera) = NewCamera(Vector3.Zero, Vector3.Zero);
        using var _ = host;
        var frustum = new ViewFrustum(CameraMatrices.View(camera) * CameraMatrices.Projection(camera, 0.5625f));
        Assert.True(frustum.Intersects(new Vector3(0, 0, 10), 0.5f));
        Assert.True(frustum.Intersects(new Vector3(0, 0, -0.5f), 1f), "a sphere around the camera");
        Assert.False(frustum.Intersects(new Vector3(0, 0, -5), 1f), "behind");
        Assert.False(frustum.Intersects(new Vector3(40, 0, 10), 1f), "far to the right");
        // The sphere spans X from 2.9 to 4.9, so testing only its centre would wrongly drop it.
        Assert.True(frustum.Intersects(new Vector3(3.9f, 0, 10), 1f), "centre just past the right edge, reaching in");
        Assert.False(frustum.Intersects(new Vector3(0, 0, 400), 5f), "past the far plane");
    }
}
