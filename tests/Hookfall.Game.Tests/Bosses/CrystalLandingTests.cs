using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Winter;

namespace Hookfall.Game.Tests.Bosses;

public sealed class CrystalLandingTests
{
    // The big platform's walking area: x from −7.5 to 7.5, z from 25.5 (near) to 30.5 (far).
    private const float Left = -7.5f;
    private const float Right = 7.5f;
    private const float Back = 25.5f;
    private const float Forward = 30.5f;
    private const float WalkY = 0.24f;

    [Theory]
    [InlineData(2.5f, 1, 2, new[] { 2.4f, 4.8f })] // 5 units from the right edge: one step or two
    [InlineData(-2.5f, -1, 2, new[] { -2.4f, -4.8f })] // the same to the left
    [InlineData(4f, 1, 1, new[] { 2.4f })] // 3.5 units: room for one step only
    [InlineData(6.5f, 1, 0, new[] { 0f })] // 1 unit: in place
    [InlineData(8f, 1, 0, new[] { 0f })] // standing beyond its stop: no further out
    [InlineData(-8f, -1, 0, new[] { 0f })]
    public void A_piece_lands_a_step_or_two_toward_its_side_or_in_place_without_room(float bodyX, int side, int steps, float[] offsets)
    {
        var body = new Vector3(bodyX, WalkY, 28f);
        var seen = new HashSet<float>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var random = new RandomSource(seed);
            var point = CrystalLanding.Point(body, side > 0 ? Right : Left, side, Back, Forward, WalkY, random, out var n);
            Assert.Equal(steps, n);
            Assert.Equal(WalkY, point.Y);
            seen.Add(MathF.Round(point.X - bodyX, 3));
            if (steps == 0)
            {
                Assert.Equal(body, point);
                Assert.Equal(side * 90f, CrystalLanding.Heading(body, point, side));
            }
            else
            {
                Assert.InRange(point.Z, Back + 1f, Forward - 1f);
                Assert.InRange(CrystalLanding.Heading(body, point, side) * side, 0.01f, 179.99f);
            }
        }

        // Every offset the table allows comes up over the seeds, and nothing else.
        Assert.Equal(offsets.Select(o => MathF.Round(o, 3)).OrderBy(o => o), seen.OrderBy(o => o));
    }

    [Theory]
    [InlineData(30f, 2.4f)] // half a unit from the far edge
    [InlineData(26f, 2.4f)] // half a unit from the near edge
    [InlineData(28f, 4.8f)] // a long step that reaches past both edges
    public void The_depth_stays_a_unit_inside_both_edges_and_within_a_step(float zb, float step)
    {
        for (var seed = 1; seed <= 60; seed++)
        {
            var z = CrystalLanding.Depth(zb, step, Back, Forward, new RandomSource(seed));
            Assert.InRange(z, MathF.Max(zb - step, Back + 1f), MathF.Min(zb + step, Forward - 1f));
        }
    }

    [Fact]
    public void A_depth_with_no_room_inside_the_edges_stays_where_the_crystal_is()
    {
        // A platform too shallow for the margins leaves the crystal's own depth.
        Assert.Equal(10f, CrystalLanding.Depth(10f, 2.4f, 9.5f, 10.5f, new RandomSource(1)));
    }
}
