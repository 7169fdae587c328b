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
