/*
 * Drives aiming in a PlayerArena by pressing, holding and releasing over world points. While the
 * press is held, the aiming panel's points, the line and the arrow are compared with the reach of
 * the hook. After the release, Control and Level show whether a throw began.
 */
using System.Numerics;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class AimingTests
{
    [Fact]
    public void Holding_over_a_far_point_draws_a_line_short_of_the_reach_with_the_arrow_beyond_it_and_the_release_throws_there()
    {
        using var arena = new PlayerArena();
        var line = arena.World.Find(PlayerNames.TrajectoryLine)!.GetComponent<Engine.Rendering.PolylineRenderer>()!;
        var target = new Vector3(30f, 0f, 99.5f);

        arena.PressAt(target);

        var aiming = arena.Panels.Aiming;
        var start = arena.LineStart;
        // Reach is speed times attack range. The arrow stops ReachMargin short of it and the line
        // another ArrowGap before the arrow, so the two never touch.
        var reach = arena.Shooting.hookMoveSpeed * arena.Shooting.attackRange;
        Assert.True(aiming.IsPressed);
        Assert.Equal(start, aiming.points[0]);
        Assert.Equal(reach - ClickRegistration.ReachMargin - ClickRegistration.ArrowGap, Vector3.Distance(start, aiming.points[1]), 3);
        var arrow = arena.World.Find(PlayerNames.TrajectoryTriangle)!;
        Assert.Equal(reach - ClickRegistration.ReachMargin, Vector3.Distance(start, arrow.Transform.Position), 3);
        Assert.Equal(aiming.points[1], line.GetPosition(1));

        // The arrow points from the player toward the far point, its tip modelled toward −z.
        var toward = Vector3.Normalize(arrow.Transform.Position - start);
        Assert.Equal(toward.X, -arrow.Transform.Forward.X, 3);
        Assert.Equal(toward.Z, -arrow.Transform.Forward.Z, 3);

        arena.Release();

        Assert.False(aiming.IsPressed);
        Assert.False(arrow.ActiveSelf);
        // The line is cleared by moving its end onto its start, which leaves it with no length.
        Assert.Equal(aiming.points[0], line.GetPosition(1));
        Assert.True(arena.Control.inShooting);
        // Atan2 takes x before z, so 0 degrees is straight ahead along z and a target to the right
        // gives a positive yaw. The comparison rounds to whole degrees.
        var expectedYaw = MathF.Atan2(target.X - PlayerArena.Spawn.X, 99.5f - PlayerArena.Spawn.Z) * 180f / MathF.PI;
        Assert.Equal(expectedYaw, arena.Control.StartAngleY, 0);
        Assert.False(arena.Level.Interactable);
    }

    [Fact]
    public void A_release_over_a_point_behind_the_player_clears_the_line_and_throws_nothing()
    {
        using var arena = new PlayerArena();

        arena.ThrowAt(new Vector3(1.5f, -0.28f, -3.5f));

        Assert.False(arena.Panels.Aiming.IsPressed);
        Assert.False(arena.Control.inShooting);
        Assert.True(arena.Level.Interactable);
    }

    [Fact]
    public void A_press_while_the_hook_is_out_draws_nothing_and_its_release_throws_nothing_more()
    {
        using var arena = new PlayerArena();
        arena.ThrowAt(new Vector3(0f, 0f, 99.5f));
        Assert.True(arena.Control.inShooting);
        // The second press aims far to the right, so a second throw would show as a changed yaw.
        var yaw = arena.Control.StartAngleY;

        arena.PressAt(new Vector3(40f, 0f, 99.5f));

        Assert.False(arena.Panels.Aiming.IsPressed);
        // The arrow may not be found at all at this point, and that counts as hidden.
        Assert.False(arena.World.Find(PlayerNames.TrajectoryTriangle)?.ActiveSelf ?? false);
        arena.Release();
        Assert.Equal(yaw, arena.Control.StartAngleY);
    }
}
