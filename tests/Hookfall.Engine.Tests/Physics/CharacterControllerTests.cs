/*
 * Drives CharacterController.Move directly, with no physics step in between, and checks where the
 * controller ends up and what it reports. A test builds a PhysicsScene, places boxes, gets a
 * controller from Player and calls Move once or in a loop of 60 Hz frames. Collisions are
 * therefore resolved inside Move itself, against the colliders present at that moment. The
 * expected positions follow from the box faces and from the radius 0.5 and height 2 that Player
 * sets.
 */
using System.Numerics;
using Hookfall.Engine.Physics;

namespace Hookfall.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void It_stays_on_a_platform_under_a_constant_downward_move_and_is_grounded()
    {
        using var scene = new PhysicsScene();
        scene.Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var player = Player(scene, new Vector3(0f, 1.2f, 0f));

        for (var i = 0; i < 120; i++)
        {
            // One frame moves down about 0.047, so the 0.2 gap is closed within five frames and
            // the remaining moves press into the platform.
            player.Move(new Vector3(0f, -2.8f, 0f) * Frame);
        }

        Assert.True(player.IsGrounded);
        // The platform top is at y = -0.5 + 0.5 = 0, and half the height of 2 puts the resting
        // centre at 1.
        Assert.Equal(1f, player.Transform.Position.Y, 3);
        Assert.Equal(0f, player.Transform.Position.X, 4);
    }

    [Fact]
    public void It_cannot_pass_a_wall_and_slides_along_it()
    {
        using var scene = new PhysicsScene();
        scene.Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        scene.Box("RightStop", new Vector3(3f, 1f, 0f), new Vector3(0.2f, 4f, 20f));
        var player = Player(scene, new Vector3(0f, 1f, 0f));

        // Diagonal walking at 6 units per second into the wall for two seconds.
        for (var i = 0; i < 120; i++)
        {
            player.Move(new Vector3(6f, -2.8f, 3f) * Frame);
        }

        var p = player.Transform.Position;
        // The near wall face is at 3 - 0.1 = 2.9, and the radius keeps the centre 0.5 short of it,
        // at 2.4.
        Assert.Equal(3f - 0.1f - 0.5f, p.X, 3);
        // The blocked x part must not slow the z part: 3 units per second for two seconds gives
        // the full 6.
        Assert.Equal(6f, p.Z, 2);
        Assert.Equal(1f, p.Y, 3);
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void A_wall_on_an_ignored_layer_and_a_trigger_do_not_block()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(2f, 1f, 0f), new Vector3(0.2f, 4f, 4f));
        scene.Box("zone", new Vector3(4f, 1f, 0f), new Vector3(0.2f, 4f, 4f), trigger: true);
        wall.SceneObject.Layer = 9;
        var player = Player(scene, new Vector3(0f, 1f, 0f));
        player.SceneObject.Layer = 8;
        scene.Physics.IgnoreLayerCollision(8, 9);

        // One long move crosses both boxes, at x = 2 and x = 4, so it reaches 6 only if neither
        // stops it.
        player.Move(new Vector3(6f, 0f, 0f));

        Assert.Equal(6f, player.Transform.Position.X, 4);
    }

    [Fact]
    public void A_disabled_controller_does_not_move()
    {
        using var scene = new PhysicsScene();
        var player = Player(scene, Vector3.Zero);
        player.Enabled = false;

        Assert.Equal(CollisionFlags.None, player.Move(Vector3.One));
        Assert.Equal(Vector3.Zero, player.Transform.Position);
    }

    private static CharacterController Player(PhysicsScene scene, Vector3 position)
    {
        var o = scene.World.CreateObject("Player");
        o.Transform.Position = position;
        var cc = o.AddComponent<CharacterController>();
        cc.Radius = 0.5f;
        cc.Height = 2f;
        return cc;
    }
}
