/*
 * Covers the two camera behaviours: fitting the field of view to the window's shape, and the
 * flight to the play position. The first runs on a bare host with an empty scene, the second on
 * the real level, where arrival also switches on the controls.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class CameraTests
{
    /// <summary>
    /// The reference is width over height of 0.56, and the ratio is capped at 0.75. 1080 by 1920
    /// gives 0.5625, so 60 becomes about 60.27; 1080 by 2340 gives 0.46 and stays at 60; 900 by 600
    /// gives 1.5, counts as 0.75 and yields about 80.36.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60f * (1080f / 1920f) / 0.56f)]
    [InlineData(1080, 2340, 60f)]
    [InlineData(540, 960, 60f * (540f / 960f) / 0.56f)]
    [InlineData(1536, 2048, 60f * 0.75f / 0.56f)]
    [InlineData(900, 600, 60f * 0.75f / 0.56f)]
    [InlineData(1920, 1080, 60f * 0.75f / 0.56f)]
    public void The_field_of_view_widens_only_on_screens_wider_than_the_reference(int width, int height, float expected)
    {
        using var host = new GameHost(w => w.Scenes.Register("Empty", _ => { }), "Empty", new RunOptions { WindowSize = new Vector2(width, height) });
        var camera = host.World.CreateObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.AddComponent<CameraDistance>();

        host.RunFrames(1);

        Assert.Equal(expected, camera.FieldOfView, 3);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_slow_flight_turns_at_once_then_only_moves_and_shows_the_play_controls_on_arrival(int level, bool aimingShown)
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true));
        var moving = f.Controller._cameraMoving!;
        var camera = moving.Transform;
        moving._moveSpeed = 2f;
        var distance = Vector3.Distance(camera.Position, moving._targetPosition);
        // The flight must last at least a second, or the first-frame check below could pass just
        // because the camera had already arrived.
        Assert.True(distance / moving._moveSpeed >= 1f);

        moving.Enabled = true;
        f.Host.RunFrames(1);
        var turned = EulerAngles.ToQuaternion(moving._eulerR);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, camera.Rotation)) > 0.9999f, "the camera turned to the play orientation on its first frame");
        Assert.False(f.Controller.hpBar!.ActiveSelf);

        f.Host.RunUntil(() => !moving.Enabled, distance / moving._moveSpeed + 1f, "the arrival");

        Assert.Equal(moving._targetPosition, camera.Position);
        Assert.Equal((true, true, aimingShown), (f.Controller.hpBar.ActiveSelf, f.Controller._controllerPanel!.ActiveSelf, f.Controller._shootingPanel!.ActiveSelf));
    }
}
