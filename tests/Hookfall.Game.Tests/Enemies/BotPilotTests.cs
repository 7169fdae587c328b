using System.Numerics;
using Hookfall.Game.Debug.Autoplay;

namespace Hookfall.Game.Tests.Enemies;

public sealed class BotPilotTests
{
    [Theory]
    // A hook coming straight at the player: step to the side with room, away from its line.
    [InlineData(0.5f, 0f, 0f, 20f, 0f, -15f, 1)]
    [InlineData(-0.5f, 0f, 0f, 20f, 0f, -15f, -1)]
    // Near the right wall there is no room on the right: step left across.
    [InlineData(3.6f, 0f, 3.4f, 20f, 0f, -15f, -1)]
    // Wide of the line, already past, or too far off to matter: stay.
    [InlineData(2f, 0f, 0f, 20f, 0f, -15f, 0)]
    [InlineData(0f, 0f, 0f, -3f, 0f, -15f, 0)]
    [InlineData(0f, 0f, 0f, 40f, 0f, -15f, 0)]
    public void The_bot_steps_out_of_an_incoming_hooks_line_only_when_it_would_hit(float px, float pz, float hx, float hz, float vx, float vz, int side)
    {
        Assert.Equal(side, BotPilot.DodgeSide(new Vector2(px, pz), new Vector2(hx, hz), new Vector2(vx, vz)));
    }

    [Theory]
    // Standing in a missile's mark: the nearer edge when both ways are clear, else the way that is hit later,
    // never past the walls; when both ways are as good, the way it was already going.
    [InlineData(0.2f, 9f, 9f, 0, 1)]
    [InlineData(-0.2f, 9f, 9f, 0, -1)]
    [InlineData(0.2f, 2f, 0.3f, 0, -1)]
    [InlineData(-0.2f, 0.3f, 2f, 0, 1)]
    [InlineData(0f, 1f, 1f, -1, -1)]
    [InlineData(0f, 1f, 1f, 1, 1)]
    [InlineData(2.8f, 9f, 9f, 0, -1)]
    public void The_bot_steps_off_a_threat_toward_the_safer_way_out(float px, float leftIn, float rightIn, int previous, int side)
    {
        var threats = new List<Hookfall.Game.Bosses.BotThreat> { Hookfall.Game.Bosses.BotThreat.Around(new Vector3(px < 2f ? 0f : 2.6f, 0f, -2f), 1.2f, 1f) };
        if (leftIn < 9f)
        {
            threats.Add(Hookfall.Game.Bosses.BotThreat.Around(new Vector3(-2.4f, 0f, -2f), 1.2f, leftIn));
            threats.Add(Hookfall.Game.Bosses.BotThreat.Around(new Vector3(2.4f, 0f, -2f), 1.2f, rightIn));
        }

        Assert.Equal(side, BotPilot.ThreatSide(new Vector2(px, -2f), threats, previous));
        Assert.Equal(0, BotPilot.ThreatSide(new Vector2(px, 5f), threats, previous));
    }

    [Fact]
    public void The_bot_aims_where_a_walking_enemy_will_be_when_the_hook_arrives()
    {
        var from = new Vector3(0f, 0f, -2f);
        var target = new Vector3(0f, 0f, 30f);

        var aim = BotPilot.Lead(from, target, new Vector3(2f, 0f, 0f), 16f);

        Assert.Equal(2f * ((32f / 16f) + BotPilot.ReleaseDelay), aim.X, 3);
        Assert.Equal(target, BotPilot.Lead(from, target, Vector3.Zero, 16f));
    }
}
