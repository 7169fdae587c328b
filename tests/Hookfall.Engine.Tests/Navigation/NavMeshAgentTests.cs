/*
 * Checks how agents walk, turn, stop and stay within navigation areas. Each test places an agent
 * in an empty world, gives it a destination and runs the host for some simulated time, since
 * movement happens only as frames pass. Areas come either from a direct call to
 * NavigationAreas.Register or from a NavArea component that follows its object. Distances are
 * measured on the ground plane, so expected positions follow from speed times time in x and z.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void An_agent_walks_straight_to_its_destination_at_its_speed_and_reports_what_remains()
    {
        using var host = TestWorld.Create();
        var agent = Agent(host, Vector3.Zero);
        agent.Speed = 2f;
        Assert.True(agent.SetDestination(new Vector3(3f, 5f, 4f)));
        // The height of 5 is left out: 3 and 4 on the ground give 5, whereas counting it would
        // give about 7.07.
        Assert.Equal(5f, agent.RemainingDistance, 4);

        host.RunFor(1f);
        Assert.Equal(3f, agent.RemainingDistance, 2);
        // The direction (0.6, 0, 0.8) times the speed of 2.
        Assert.True(Vector3.Distance(new Vector3(1.2f, 0f, 1.6f), agent.Velocity) < 1e-4f, $"velocity {agent.Velocity}");
        var p = agent.Transform.Position;
        Assert.Equal(0.6f * 2f, p.X, 2);
        Assert.Equal(0f, p.Y, 5);

        // Two more seconds could cover 4 units with only 3 left, so the agent must halt at the
        // target and not overshoot. The path stays set after arrival.
        host.RunFor(2f);
        Assert.Equal(0f, agent.RemainingDistance, 4);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
    }

    /// <summary>
    /// Runs without an acceleration value and with one of 8; both must stop in the same band.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void An_agent_stops_within_its_stopping_distance_and_stays(float acceleration)
    {
        using var host = TestWorld.Create();
        var agent = Agent(host, Vector3.Zero);
        agent.Speed = 3.5f;
        agent.Acceleration = acceleration;
        agent.StoppingDistance = 0.3f;
        agent.SetDestination(new Vector3(0f, 0f, 6f));

        host.RunUntil(() => agent.RemainingDistance <= agent.StoppingDistance, 5f);
        var stop = agent.Transform.Position;
        host.RunFor(1f);

        // The agent may cross the stopping line by at most one frame's travel, 3.5 / 60 ≈ 0.058,
        // so between about 0.242 and 0.3 remains.
        Assert.InRange(agent.RemainingDistance, 0.3f - (3.5f / 60f), 0.3f);
        Assert.Equal(stop, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_turns_toward_its_motion_at_its_angular_speed()
    {
        using var host = TestWorld.Create();
        var agent = Agent(host, Vector3.Zero);
        agent.AngularSpeed = 90f;
        agent.Speed = 1f;
        // Far enough away that the agent is still walking when its turn is complete.
        agent.SetDestination(new Vector3(-50f, 0f, 0f));

        host.RunFor(0.5f);
        // From yaw 0 the short way to −x, yaw 270, is to the left: half a second at 90 degrees per
        // second gives −45, read as 315.
        Assert.Equal(360f - 45f, agent.Transform.EulerAngles.Y, 0);
        host.RunFor(1f);
        // The full quarter turn takes 1 s; after 1.5 s the yaw must have stopped at 270.
        Assert.Equal(270f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_destination_outside_the_area_is_clamped_into_it_and_the_agent_stays_inside()
    {
        using var host = TestWorld.Create();
        // The rectangle spans x 4.6 to 8.6 and z 24 to 30 around its centre.
        var area = NavigationAreas.Register(new Vector3(6.6f, -2.7f, 27f), new Vector2(4f, 6f));
        var agent = Agent(host, new Vector3(6.6f, 0.24f, 27f));
        agent.Speed = 10f;

        agent.SetDestination(new Vector3(20f, 0.24f, 0f));
        Assert.Same(area, agent.Area);
        // Each axis is clamped by itself: x 20 becomes 8.6 and z 0 becomes 24, while the height
        // stays at 0.24, not the area's −2.7.
        Assert.Equal(new Vector3(8.6f, 0.24f, 24f), agent.Destination);

        host.RunFor(2f);
        Assert.Equal(new Vector3(8.6f, 0.24f, 24f), agent.Transform.Position);
    }

    [Fact]
    public void A_nav_area_takes_its_rectangle_from_its_object_and_the_nearest_height_wins_where_areas_overlap()
    {
        using var host = TestWorld.Create();
        var plane = host.World.CreateObject("PlaneControllerEnemy_1");
        plane.Transform.Position = new Vector3(0f, -2.8f, 28f);
        plane.Transform.LocalScale = new Vector3(10f, 1f, 6f);
        var nav = plane.AddComponent<NavArea>();
        NavigationAreas.Register(new Vector3(0f, 20f, 28f), new Vector2(100f, 100f));

        // Scale 10 by 6 around (0, 28) gives x −5 to 5 and z 25 to 31.
        Assert.Equal(new Vector2(-5f, 25f), nav.Area.Min);
        Assert.Equal(new Vector2(5f, 31f), nav.Area.Max);
        // Both areas contain this point; the plane is about 3 units away in height, the other
        // nearly 20.
        Assert.Same(nav.Area, NavigationAreas.Find(new Vector3(1f, 0.24f, 29f)));

        plane.Transform.Position = new Vector3(-6.6f, -2.8f, 28f);
        // The rectangle follows the object without a new registration: −6.6 − 5 = −11.6.
        Assert.Equal(new Vector2(-11.6f, 25f), nav.Area.Min);

        nav.Enabled = false;
        // A disabled area no longer takes part in the search, even where it would be nearest.
        Assert.NotSame(nav.Area, NavigationAreas.Find(new Vector3(-6.6f, 0.24f, 28f)));
    }

    [Fact]
    public void A_disabled_agent_stands_still_ignores_destinations_and_comes_back_without_a_path()
    {
        using var host = TestWorld.Create();
        var agent = Agent(host, Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        host.RunFor(0.5f);
        var held = agent.Transform.Position;

        agent.Enabled = false;
        // The refusal is reported by the return value, not by an exception.
        Assert.False(agent.SetDestination(new Vector3(10f, 0f, 0f)));
        host.RunFor(0.5f);
        Assert.Equal(held, agent.Transform.Position);

        agent.Enabled = true;
        // Disabling dropped the path, so the agent waits for a new destination and does not resume
        // the old walk.
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        host.RunFor(0.5f);
        Assert.Equal(held, agent.Transform.Position);
    }

    private static NavMeshAgent Agent(GameHost host, Vector3 position)
    {
        var o = host.World.CreateObject("mob");
        // The position is set before the component is added, so the agent begins at its intended
        // place.
        o.Transform.Position = position;
        return o.AddComponent<NavMeshAgent>();
    }
}
