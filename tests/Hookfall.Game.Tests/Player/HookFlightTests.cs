/*
 * Flies the hook head through PlayerArena and checks its reach, timing, allocations and feedback.
 * A throw begins with ThrowAt, and the tests follow it by flags: inAttack from the release frame
 * to the turning point, neither flag during the pause at the end, inReturn until the head is back,
 * and inShooting on the control for longer than these. World time moves just when the host runs
 * frames, so each wait steps the simulation until a flag changes.
 */
using System.Numerics;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class HookFlightTests
{
    /// <summary>
    /// The near face of the arena's far wall, which is centred at z 100 and 1 deep, so the throw is
    /// aimed straight forward.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 99.5f);

    [Fact]
    public void A_throw_that_touches_nothing_flies_its_reach_through_the_stops_and_boxes_pauses_and_comes_back_twice_as_fast()
    {
        using var arena = new PlayerArena();
        // This trigger spans the path from z 3.75 to 4.25. A head that turned back on it would
        // miss the reach check below.
        arena.Solid("Box", new Vector3(0f, 1.3f, 4f), new Vector3(3f, 3f, 0.5f), tag: GameNames.PartOfBoxTag, trigger: true);
        var host = arena.Host;
        var shooting = arena.Shooting;
        float Now() => arena.World.Time.Time;

        arena.ThrowAt(Ahead);
        host.RunUntil(() => shooting.inAttack, 2f, "the release frame");
        var from = arena.Cone.Transform.Position;
        var launched = Now();
        host.RunUntil(() => !shooting.inAttack, 4f, "the end of the flight");
        var flight = Now() - launched;
        var farthest = arena.Cone.Transform.Position;
        host.RunUntil(() => shooting.inReturn, 1f, "the return");
        // The pause is the gap in which the head neither flies out nor returns, so the earlier
        // spans are taken off the total.
        var pause = Now() - launched - flight;
        host.RunUntil(() => !shooting.inReturn, 4f, "the head back in the hand");
        var back = Now() - launched - flight - pause;

        Assert.Equal(shooting.Reach, Vector3.Distance(from, farthest), 0);
        Assert.InRange(farthest.Z - from.Z, shooting.Reach - 0.4f, shooting.Reach + 0.4f);
        // attackRange is compared with seconds here: it is the duration of the outward flight,
        // while Reach is the distance.
        Assert.Equal(shooting.attackRange, flight, 1);
        Assert.InRange(pause, Shooting.EndPause - 0.03f, Shooting.EndPause + 0.05f);
        // Twice the speed over the same path means half the time: a 0.8 s flight would have to
        // return in 0.35 to 0.45 s.
        Assert.InRange(back, (flight / 2f) - 0.05f, (flight / 2f) + 0.05f);
        Assert.Empty(arena.Vibrator.Calls);

        // The character stays in the throw until the reel-in clip ends, then walks and aims again.
        Assert.True(arena.Control.inShooting);
        host.RunUntil(() => !arena.Control.inShooting, 6f, "the end of the throw");
        Assert.True(arena.Level.Interactable);
        Assert.Contains(("player_hook", false), arena.Sounds);
    }

    [Fact]
    public void A_throw_after_the_first_ones_allocates_nothing_from_release_to_the_head_back_in_the_hand()
    {
        using var arena = new PlayerArena();
        var host = arena.Host;
        var shooting = arena.Shooting;
        long Throw()
        {
            arena.ThrowAt(Ahead);
            host.RunUntil(() => shooting.inAttack, 2f, "the release frame");
            var before = GC.GetAllocatedBytesForCurrentThread();
            // IsResting keeps the loop alive through the pause, when both flags are false. A
            // RunUntil here would create a delegate for its capturing lambda and add its bytes to
            // the measurement.
            while (shooting.inAttack || shooting.inReturn || !shooting.IsResting)
            {
                host.RunFrames(1);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            host.RunUntil(() => !arena.Control.inShooting, 6f, "the end of the throw");
            return allocated;
        }

        // The first throws find their way (event receivers, pooled waits); from then on a throw makes nothing.
        Throw();
        Throw();
        Assert.Equal(0, Throw());
    }

    /// <summary>
    /// Columns are tag, name, vibrates, sparks. The first two rows differ by tag, the last two by
    /// name alone, and the last one sparks without vibrating.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Obstacles => new()
    {
        { GameNames.BreakableTag, "Crate", true, false },
        { GameNames.HookTriggerTag, "Shark", true, true },
        { "Untagged", GameNames.EnemyWithHook, true, false },
        { "Untagged", GameNames.EnemysCone, false, true },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_throw_that_touches_something_turns_back_at_once_with_the_feedback_of_what_it_hit(string tag, string name, bool vibrates, bool sparks)
    {
        using var arena = new PlayerArena();
        arena.Solid(name, new Vector3(0f, 1.3f, 4f), new Vector3(3f, 3f, 0.5f), tag: tag, trigger: true);
        var shooting = arena.Shooting;
        var effect = arena.Cone.Transform.Find("HitEffect")!.SceneObject;

        arena.ThrowAt(Ahead);
        arena.Host.RunUntil(() => shooting.inAttack, 2f, "the release frame");
        arena.Host.RunUntil(() => shooting.inReturn, 4f, "the hit");

        Assert.False(shooting.inAttack);
        // The box's front face is at z 3.75, so the head turned there and not at the end of its
        // reach.
        Assert.InRange(arena.Cone.Transform.Position.Z, 3.2f, 4.5f);
        Assert.Equal(vibrates ? [PlayerFeedback.ShortVibrationMilliseconds] : Array.Empty<long>(), arena.Vibrator.Calls);
        Assert.Equal(sparks, effect.ActiveSelf);
        Assert.Equal(sparks ? 1 : 0, arena.Sounds.Count(s => s.Key == "player_hits_shark"));

        arena.Host.RunUntil(() => !shooting.inReturn, 4f, "the head back in the hand");
        Assert.False(effect.ActiveSelf);
    }
}
