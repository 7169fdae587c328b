/*
 * Pins the conventions of the transform hierarchy: the meaning of Euler angles, the composing of
 * parent and child poses, and the change counter Version. Objects are made in an empty world and
 * read back directly; no frames are run, so poses and versions must be up to date on each read.
 * Vectors are compared through AssertClose because rotations leave small rounding errors.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Each row holds three angles in degrees and the forward vector they must give. Unrotated,
    /// forward is +z, so a yaw of 180 gives −z.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // positive yaw turns to the right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // positive pitch looks down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_follow_the_game_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertClose(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared, not angles, since 350 and −10 degrees mean the same turn. The
        // absolute value is needed because q and −q are the same rotation; 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Parenting_composes_poses_and_keeps_world_pose_when_asked()
    {
        using var host = TestWorld.Create();
        var parent = host.World.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = host.World.CreateObject("child").Transform;
        child.Position = new Vector3(0, 0, 1);

        child.SetParent(parent, worldPositionStays: true);
        AssertClose(new Vector3(0, 0, 1), child.Position);

        // Detaching keeps the world pose, which makes the local position (0,0,1) again. The next
        // call then carries that local value over unchanged, and the child moves in the world.
        child.SetParent(null);
        child.SetParent(parent, worldPositionStays: false);
        // Local (0,0,1) scaled by 2 and turned right by 90 degrees lands at +x of the parent.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        Assert.Equal(child, parent.Find("child"));
        Assert.Equal(0, child.SiblingIndex);
    }

    [Fact]
    public void Version_and_world_pose_follow_every_change_up_the_chain_and_only_those()
    {
        using var host = TestWorld.Create();
        var root = host.World.CreateObject("root").Transform;
        var mid = host.World.CreateObject("mid", root).Transform;
        var leaf = host.World.CreateObject("leaf", mid).Transform;
        var below = host.World.CreateObject("below", leaf).Transform;
        var sibling = host.World.CreateObject("sibling", mid).Transform;
        mid.LocalPosition = new Vector3(0, 1, 0);
        AssertClose(new Vector3(0, 1, 0), leaf.Position);

        // Taken after the chain has been read. Changes to a child of leaf or to its sibling must
        // not touch this number, as they cannot move leaf.
        var seen = leaf.Version;
        below.LocalPosition = Vector3.One;
        sibling.LocalRotation = EulerAngles.ToQuaternion(0, 90, 0);
        Assert.Equal(seen, leaf.Version);

        // A root moved while the chain is clean, then again while it is still dirty: each change shows.
        root.LocalPosition = new Vector3(5, 0, 0);
        // Arguments are evaluated from left to right: the old value is passed first, then the
        // assignment stores the new version for the next check.
        Assert.NotEqual(seen, seen = leaf.Version);
        root.LocalPosition = new Vector3(6, 0, 0);
        Assert.NotEqual(seen, seen = leaf.Version);
        mid.LocalScale = new Vector3(2, 2, 2);
        Assert.NotEqual(seen, seen = leaf.Version);
        // Leaf sits at mid's origin, so mid's scale does not move it: (6,0,0) + (0,1,0).
        AssertClose(new Vector3(6, 1, 0), leaf.Position);
        // The local (1,1,1) is doubled by mid's scale and added to leaf's position: (2,2,2) +
        // (6,1,0) = (8,3,2).
        AssertClose(new Vector3(8, 3, 2), below.Position);

        // Writing the value already held is no change; a look-alike of other bits (−0 for 0) is.
        mid.LocalScale = new Vector3(2, 2, 2);
        mid.LocalRotation = Quaternion.Identity;
        Assert.Equal(seen, leaf.Version);
        mid.LocalPosition = new Vector3(-0f, 1, 0);
        Assert.NotEqual(seen, seen = leaf.Version);
        Assert.True(float.IsNegative(mid.LocalPosition.X));

        leaf.SetParent(root, worldPositionStays: false);
        Assert.NotEqual(seen, leaf.Version);
        // Under root, leaf keeps its zero local position and loses mid's offset of 1 in y.
        AssertClose(new Vector3(6, 0, 0), leaf.Position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var host = TestWorld.Create();
        var t = host.World.CreateObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        // The target lies 4 units along +z from the object; the second one lies 3 units along +x.
        t.LookAt(new Vector3(1, 1, 5));
        AssertClose(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(4, 1, 1));
        AssertClose(Vector3.UnitX, t.Forward);
    }

    /// <summary>
    /// Passes if the points are less than 0.0001 apart; the message shows both, which a bare
    /// Assert.True would not.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
