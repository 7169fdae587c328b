/*
 * Exercises the lava boss fight, mostly in a real level 21 set up by LavaBossLevel. Some tests
 * call the boss's phase, hit and launch methods directly to pin down one rule; others run frames
 * until the animated fight reaches a state. The phase methods set iCanTakeDamage and damageTaking,
 * which decide whether a touch counts, so the hit tests choose a phase or set the flags just
 * before touching. Results are read from hit points, the health bar, recorded sounds and
 * vibrations, and the targets and threats reported to the bot.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Physics;
using Hookfall.Engine.UI;
using Hookfall.Game.Audio;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Content.Templates.Bosses;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using System.Numerics;

namespace Hookfall.Game.Tests.Bosses;

public sealed class LavaBossTests
{
    private const string Death = "lava_boss_death";

    [Theory]
    [InlineData(MinionDrop.Side.Right, 0f, 9f)]
    [InlineData(MinionDrop.Side.Left, -9f, 0f)]
    public void A_drop_lands_on_its_side_of_the_shelf_far_enough_from_the_boss(MinionDrop.Side side, float minX, float maxX)
    {
        // One source feeds all 500 draws, so the points differ; a new one with the same seed on
        // each pass would test a single point 500 times.
        var random = new RandomSource(5);
        var boss = new Vector2(0f, 16f);
        for (var i = 0; i < 500; i++)
        {
            var p = MinionDrop.Draw(random, boss, side, out var gaveUp);
            Assert.False(gaveUp);
            Assert.InRange(p.X, minX, maxX);
            // The drop is a flat point: its Y holds the world's z, which is why it is compared
            // with the near and far z.
            Assert.InRange(p.Y, MinionDrop.NearZ, MinionDrop.FarZ);
            Assert.True(Vector2.Distance(p, boss) >= MinionDrop.MinDistance, $"{p} is too close to the boss");
        }
    }

    [Fact]
    public void A_boss_with_no_drop_point_far_enough_ends_the_draw_at_the_far_corner_and_warns()
    {
        // From a boss at x 9, z 15 the right side has no point at the minimum distance, so the
        // draw must stop by itself and say so through gaveUp.
        var p = MinionDrop.Draw(new RandomSource(1), new Vector2(9f, 15f), MinionDrop.Side.Right, out var gaveUp);
        Assert.True(gaveUp);
        Assert.Equal(9f, p.X);
        Assert.Contains(p.Y, new[] { MinionDrop.NearZ, MinionDrop.FarZ });

        using var f = new LavaBossLevel();
        var boss = f.Boss;
        // Puts the boss's model on the same spot, so the real drop runs into the same hopeless
        // draw. It must log a warning and still set a landing point, now a 3D one whose Y is the
        // drop height.
        boss._boss!.Transform.Position = new Vector3(9f, 0f, 15f);
        boss.InstatiateEnemyRight();
        Assert.Contains(f.Host.Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("drop point", StringComparison.Ordinal));
        Assert.Equal(9f, boss._rightPos.X);
        Assert.Equal(MinionDrop.DropY, boss._rightPos.Y);
    }

    [Theory]
    [InlineData(false, false, 200f)]
    [InlineData(true, false, 200f)]
    [InlineData(false, true, 200f)]
    [InlineData(true, true, 160f)]
    public void A_head_hit_costs_40_only_when_both_flags_are_set(bool canTakeDamage, bool takesDamage, float left)
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        // No frame runs between setting the flags and the hit, so the fight's own animation cannot
        // change them in between.
        boss.iCanTakeDamage = canTakeDamage;
        boss.damageTaking = takesDamage;
        boss.HeadHit(f.Hook);
        Assert.Equal(left, boss.HitPoints);
        // The bar shows a percentage, not hit points: 160 left of 200 reads as 80.
        Assert.Equal(left / 200f * 100f, Bar(f).Value, 3);
        Assert.Equal(left < 200f ? 1 : 0, f.Count("lava_boss_head_shot"));
    }

    [Fact]
    public void From_200_the_fifth_head_hit_wins_once_and_a_sixth_contact_changes_nothing()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        // Four hits at 40 each take 200 down to 40, so the level must not be won yet; the fifth
        // brings it to exactly 0.
        for (var hit = 1; hit <= 4; hit++)
        {
            boss.PhaseOpen();
            boss.HeadHit(f.Hook);
            Assert.False(f.Flow.Controller.iWin);
        }

        boss.PhaseOpen();
        boss.HeadHit(f.Hook);
        Assert.True(f.Flow.Controller.iWin);
        Assert.False(f.Flow.Controller.lavaBossHPBar!.ActiveSelf);

        // The phase is opened again so that only the boss's death, and not a closed phase, can
        // make the sixth hit count for nothing. Hit points must stay at 0, not drop to -40.
        boss.PhaseOpen();
        boss.HeadHit(f.Hook);
        f.Host.RunFrames(10);
        Assert.Equal(0f, boss.HitPoints);
        Assert.Equal(1, f.Count(Death));
        // Counting the sound and the analytics event catches a win that is processed twice, which
        // iWin alone would not show.
        Assert.Equal(1, f.Flow.Analytics.Sent.Count(e => e.Fields.Values.Contains("Complete")));
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName(LavaBossAnimations.Victory));
    }

    [Fact]
    public void Only_the_players_hook_head_hurts_the_head_or_glows_a_hand()
    {
        using var f = new LavaBossLevel().Play();
        var (left, _) = f.RunUntilMinionsWalk();
        var boss = f.Boss;
        // The minion carries a hook head of its own. It and the minion's body are real colliders
        // that can meet the boss's triggers during a fight.
        var minionHook = left.Transform.Parent!.Find(GameNames.EnemysCone)!.SceneObject.GetComponent<Collider>()!;
        var minionBody = left.GetComponent<Collider>()!;
        // Each collider touches the head while open and the hand while guarded, the phases in
        // which the player's hook would count. A refusal can then only come from whose collider it
        // is.
        foreach (var other in new[] { minionHook, minionBody })
        {
            boss.PhaseOpen();
            boss.HeadHit(other);
            boss.PhaseGuarded();
            boss.HandHit(other, BossPart.LeftHand);
        }

        Assert.Equal(200f, boss.HitPoints);
        Assert.Equal(0, f.Count("lava_boss_block_glow"));
    }

    [Fact]
    public void A_guarded_hand_glows_and_blocks_without_costing_health()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        boss.PhaseGuarded();
        boss.HandHit(f.Hook, BossPart.RightHand);
        // Gives the animator and the glow time to react before they are read.
        f.Host.RunFrames(2);
        Assert.Equal(200f, boss.HitPoints);
        Assert.Equal(100f, Bar(f).Value);
        Assert.Equal(1, f.Count("lava_boss_block_glow"));
        // The right hand's flinch is looked for on layer 3, while the body's clips are read from
        // layer 0.
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(3).IsName("Flinch"));
        Assert.True(boss.GetComponent<LavaFigure>()!.GlowOf(BossPart.RightHand) > 0.5f);

        // Open, the hands are not a shield any more: a hand hit does nothing.
        boss.PhaseOpen();
        boss.HandHit(f.Hook, BossPart.RightHand);
        Assert.Equal(1, f.Count("lava_boss_block_glow"));
    }

    [Fact]
    public void The_same_minion_twice_drops_its_hand_once_and_a_falling_minion_not_at_all()
    {
        using var f = new LavaBossLevel().Play();
        // Stops at the first minion to appear, while it is still in the air and not yet catchable.
        f.Host.RunUntil(() => f.Minions.Count >= 1, 10f, "the first drop");
        var falling = f.Minions[0];
        f.Touch(falling);
        Assert.Equal(0, f.Count("lava_boss_hides_arm"));

        var (left, _) = f.RunUntilMinionsWalk();
        // The second touch is a new contact, because the fixture takes the hook back to rest in
        // between. Only the minion's own caught state can keep the sound at one.
        f.Touch(left);
        f.Touch(left);
        Assert.Equal(1, f.Count("lava_boss_hides_arm"));
        // The arm needs time to come down before its animator flag is read. The right flag must
        // stay false, since only the left minion was caught.
        f.Host.RunFor(1.5f);
        Assert.True(f.Animator.GetBool(BossController.LeftHandDown));
        Assert.False(f.Animator.GetBool(BossController.RightHandDown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_vibrates_only_through_the_vibration_switch(bool vibration)
    {
        using var f = new LavaBossLevel().Play();
        Hookfall.Game.Game.Settings!.VibrationEnabled = vibration;
        // Drops anything recorded while the fight was starting, so the list holds just the two
        // requests made below: a short one from the head hit, then the long one.
        f.Vibrator.Calls.Clear();
        var boss = f.Boss;
        boss.PhaseOpen();
        boss.HeadHit(f.Hook);
        boss.VibrationLong();
        Assert.Equal(vibration ? new[] { Vibration.ShortMilliseconds, Vibration.LongMilliseconds } : [], f.Vibrator.Calls);
    }

    [Fact]
    public void Phase_events_set_the_flags_to_their_own_values_even_when_missed_or_doubled()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        (string Event, bool Can, bool Takes)[] steps =
        [
            ("PhaseGuarded", true, false), ("PhaseGuarded", true, false), ("PhaseOpen", true, true), ("PhaseOpen", true, true),
            ("PhaseClosed", false, false), ("PhaseOpen", true, true), ("PhaseGuarded", true, false), ("PhaseClosed", false, false),
        ];
        // The steps repeat phases and skip some, such as closed straight to open. Each method must
        // therefore set both flags outright; one that toggled them or relied on the previous phase
        // would fail.
        foreach (var (name, can, takes) in steps)
        {
            // Looked up by name, so renaming a phase method breaks this test at run time and not
            // at compile time.
            typeof(BossController).GetMethod(name)!.Invoke(boss, null);
            Assert.Equal((can, takes), (boss.iCanTakeDamage, boss.damageTaking));
        }
    }

    [Fact]
    public void Missiles_take_the_targets_in_turn_and_one_too_many_wraps_to_the_first_with_a_warning()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        var targets = boss._missilePlaceHolders.Select(t => t!.Transform.Position).ToArray();
        boss.InstatiateEnemyRight();
        // Missiles already in the level would be counted among the landed ones below.
        foreach (var m in f.World.FindObjectsOfType<DestroyMissleAfterAnim>())
        {
            f.World.Destroy(m.SceneObject);
        }

        f.Host.RunFrames(1);
        // The bound is inclusive on purpose, giving one launch more than there are targets. With
        // three targets the order would be 0, 1, 2, 0, and the last launch must log the warning.
        for (var i = 0; i <= targets.Length; i++)
        {
            boss.LaunchMissle();
        }

        f.Host.RunFrames(1);
        var landed = f.World.FindObjectsOfType<DestroyMissleAfterAnim>().Select(m => new Vector2(m.Transform.Position.X, m.Transform.Position.Z)).ToList();
        var expected = targets.Select(t => new Vector2(t.X, t.Z)).Append(new Vector2(targets[0].X, targets[0].Z)).ToList();
        // The order in which the world returns objects is not part of the rule, so both lists are
        // sorted by x and then z before comparing.
        Assert.Equal(expected.OrderBy(v => v.X).ThenBy(v => v.Y), landed.OrderBy(v => v.X).ThenBy(v => v.Y));
        Assert.All(f.World.FindObjectsOfType<DestroyMissleAfterAnim>(), m => Assert.Equal(BossController.MissileY, m.Transform.Position.Y));
        Assert.Contains(f.Host.Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("first target", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spent_missile_is_fired_again_from_its_mark_at_the_new_target()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        boss._numOfMissile = 0;
        boss.LaunchMissle();
        f.Host.RunFrames(1);
        var first = Assert.Single(f.World.FindObjectsOfType<DestroyMissleAfterAnim>());
        // A spent missile is switched off and not destroyed; being still alive is what lets the
        // next launch take it again.
        f.Host.RunUntil(() => !first.SceneObject.ActiveInHierarchy, 10f, "the missile's end");
        Assert.True(first.IsAlive());

        // A different target from the first launch, so a missile that kept its old aim would fail
        // the threat check below.
        boss._numOfMissile = 2;
        boss.LaunchMissle();
        f.Host.RunFrames(1);
        var again = Assert.Single(f.World.FindObjectsOfType<DestroyMissleAfterAnim>());
        Assert.Same(first, again);
        // The reused missile must come back unburst and with its burst disabled, or it could not
        // threaten and burst a second time.
        Assert.False(again.Burst);
        Assert.False(again._burst!.Enabled);
        var threats = new List<Hookfall.Game.Bosses.BotThreat>();
        boss.CollectThreats(threats);
        var threat = Assert.Single(threats);
        var target = boss._missilePlaceHolders[2]!.Transform.Position;
        Assert.True(threat.Contains(new Vector2(target.X, target.Z)));
        Assert.InRange(threat.SecondsUntil, 1f, 3f);
        f.Host.RunUntil(() => again.Burst, 5f, "the second burst");
    }

    [Fact]
    public void A_missile_threatens_its_target_until_it_bursts_and_its_burst_hurts_the_player_standing_there()
    {
        using var f = new LavaBossLevel().Play();
        var player = f.World.FindObjectOfType<Hookfall.Game.Player.PlayerControl>()!;
        f.Host.RunUntil(() => player.Enabled, 5f, "the player's controls");
        var boss = f.Boss;
        boss._numOfMissile = 2;
        boss.LaunchMissle();
        f.Host.RunFrames(1);
        var threats = new List<Hookfall.Game.Bosses.BotThreat>();
        boss.CollectThreats(threats);
        var threat = Assert.Single(threats);
        var target = boss._missilePlaceHolders[2]!.Transform.Position;
        Assert.True(threat.Contains(new Vector2(target.X, target.Z)));
        Assert.InRange(threat.SecondsUntil, 1f, 3f);

        // Moves the player in x and z only; keeping its own height leaves it standing on the deck.
        player.RootTransform.Position = target with { Y = player.RootTransform.Position.Y };
        var before = player.HpValue;
        // Runs just past the announced moment, so the damage also proves that SecondsUntil was
        // right to within 0.2 seconds.
        f.Host.RunFor(threat.SecondsUntil + 0.2f);
        Assert.Equal(before - 40f, player.HpValue);
        f.Host.RunFor(1.5f);
        // The list is used again, so the old threat has to go before the boss is asked once more.
        threats.Clear();
        boss.CollectThreats(threats);
        Assert.Empty(threats);
        Assert.Empty(f.World.FindObjectsOfType<DestroyMissleAfterAnim>());
    }

    [Fact]
    public void The_fight_brings_the_hands_and_the_head_into_the_hooks_plane_within_reach_and_the_bot_sees_the_head_only_when_open()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        var targets = new List<Hookfall.Game.Bosses.BotTarget>();
        // Right after waking, before any minion walks, the bot has nothing to aim at.
        boss.CollectTargets(targets);
        Assert.Empty(targets);

        var (left, right) = f.RunUntilMinionsWalk();
        var player = f.World.FindObjectOfType<Hookfall.Game.Player.PlayerControl>()!;
        var shooting = player.GetShooting()!;
        var hookY = f.Hook.Transform.Position.Y;

        // Guarded: the hands held before the face lie in the hook's plane.
        f.RunUntilState(LavaBossAnimations.Guarded);
        // Lets the hands arrive at their pose, since the state begins before they are in place.
        f.Host.RunFor(0.4f);
        Assert.True(boss.IsGuarded);
        foreach (var hand in boss.SceneObject.GetComponentsInChildren<HitOnHand>())
        {
            var bounds = hand.GetComponent<Collider>()!.Bounds;
            Assert.InRange(hookY, bounds.Min.Y, bounds.Max.Y);
            // Measures from the player to the nearest face of the hand, as the hook only has to
            // touch it.
            Assert.True(bounds.Min.Z - player.RootTransform.Position.Z < shooting.Reach, "a guarding hand lies beyond the hook's reach");
        }

        // Catching both minions takes both hands away, which is what leads the fight to its open
        // state.
        f.Touch(left);
        f.Touch(right);
        f.RunUntilState(LavaBossAnimations.Open);
        f.Host.RunFor(0.6f);
        Assert.True(boss.IsOpen);
        var head = boss._headCollider!.Bounds;
        Assert.InRange(hookY, head.Min.Y, head.Max.Y);
        Assert.True(head.Min.Z - player.RootTransform.Position.Z < shooting.Reach, "the open head lies beyond the hook's reach");
        targets.Clear();
        boss.CollectTargets(targets);
        // The head is recognised by priority 2 and by lying at the centre of its collider.
        Assert.Contains(targets, t => t.Priority == 2 && Vector3.Distance(t.Position, head.Center) < 0.01f);
    }

    [Fact]
    public void A_minion_that_swam_away_drops_again_as_the_same_body_fresh_counted_and_targetable_once()
    {
        using var f = new LavaBossLevel().Play();
        var boss = f.Boss;
        var controller = f.Flow.Controller;
        var (left, _) = f.RunUntilMinionsWalk();
        f.Host.RunFrames(1);
        var body = left.Transform.Parent!.SceneObject;
        var move = left.GetComponent<MoveEnemy>()!;
        // Taken before the catch as baselines: the enemy count must fall by one, and the number of
        // world objects must be unchanged after the next drop.
        var counted = controller.NumEnemy;
        var objects = f.World.Objects.Count;

        f.Touch(left);
        f.Host.RunUntil(() => !body.ActiveInHierarchy, 30f, "the caught minion to swim away");
        Assert.True(body.IsAlive());
        Assert.Equal(counted - 1, controller.NumEnemy);
        Assert.DoesNotContain(left, f.Minions);
        Assert.DoesNotContain(body, f.Registry.enemys);
        Assert.DoesNotContain(Targets(boss), t => Vector3.Distance(t.Position, body.Transform.Position) < 3f);

        // The next left drop takes it back, as a minion just built would be, and builds nothing.
        var dropBytes = 0L;
        // Steps one frame at a time, so that when the body reappears dropBytes holds the
        // allocation of that frame alone. The limit of 30 * 60 frames is 30 seconds at 60 a
        // second.
        for (var frame = 0; !body.ActiveInHierarchy; frame++)
        {
            Assert.True(frame < 30 * 60, "the next left drop never came");
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.RunFrames(1);
            dropBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Building a minion costs tens of kilobytes; the frame a kept one drops in allocates nothing.
        Assert.Equal(0L, dropBytes);
        Assert.Equal(objects, f.World.Objects.Count);
        Assert.Equal(boss._leftPos, body.Transform.Position);
        // What the first life changed must be undone: caught cleared, coin and water drop hidden,
        // the sucker shown and the hook at rest. Movement and the catch trigger stay off until it
        // lands.
        Assert.False(move.caught);
        Assert.False(move.Enabled);
        Assert.False(left._isActivate);
        Assert.True(body.GetComponent<Hookfall.Engine.Animation.Animator>()!.CurrentState.IsName("Fall"));
        Assert.False(move._coin!.ActiveSelf);
        Assert.False(move._waterDrop!.ActiveSelf);
        Assert.True(move._hubSucker!.ActiveSelf);
        var head = body.Transform.Find(GameNames.EnemysCone)!.SceneObject.GetComponent<ThrownHookHead>()!;
        Assert.False(head.inAttack || head.inReturn);

        f.Host.RunUntil(() => left.Catchable(out _, out _), 5f, "the minion to land");
        f.Host.RunFrames(1);

        // Counted again beside the right minion still walking and the new right one.
        Assert.Equal(counted + 1, controller.NumEnemy);
        // Exactly one entry is demanded here and below, since a reused minion that registered
        // again without having been removed would appear twice.
        Assert.Single(f.Registry.enemys, o => o == body);
        Assert.Single(f.Minions, m => m == left);
        Assert.Single(Targets(boss), t => Vector3.Distance(t.Position, left.GetComponent<Collider>()!.Bounds.Center) < 0.01f);

        // Caught again, it still brings its hand down; the boss still falls to five head hits, once.
        var arms = f.Count("lava_boss_hides_arm");
        f.Touch(left);
        Assert.Equal(arms + 1, f.Count("lava_boss_hides_arm"));
        for (var hit = 0; hit < 6; hit++)
        {
            boss.PhaseOpen();
            boss.HeadHit(f.Hook);
        }

        f.Host.RunFrames(10);
        Assert.True(controller.iWin);
        Assert.Equal(1, f.Count(Death));
    }

    [Fact]
    public void The_lava_health_bar_hides_on_the_lose_window()
    {
        using var f = new LavaBossLevel().Play();
        f.Host.RunFrames(2);
        Assert.True(f.Flow.Controller.lavaBossHPBar!.ActiveSelf);
        f.Flow.Controller.LoseLevel();
        Assert.False(f.Flow.Controller.lavaBossHPBar!.ActiveSelf);
    }

    [Fact]
    public void A_lost_lava_fight_replays_with_one_fresh_boss_and_nothing_left_of_the_last_fight()
    {
        using var f = new LavaBossLevel().Play();
        // Leaves minions walking and a missile in flight when the level is lost, so the replay has
        // something to clear away.
        f.RunUntilMinionsWalk();
        f.Boss.LaunchMissle();
        f.Flow.Controller.LoseLevel();
        f.Flow.RunUntilShown(LevelController.LoseWindowName);
        Assert.False(f.Flow.Controller.lavaBossHPBar!.ActiveSelf);

        // The replay the lose window leads to (past its interstitial).
        f.Flow.Controller.GeneratingLevel();
        f.Flow.RunUntilRebuilt(10f);

        Assert.Equal(21, f.Flow.Record.levelNum);
        Assert.Single(f.World.FindObjectsOfType<BossController>());
        Assert.Empty(f.Minions);
        Assert.Empty(f.World.FindObjectsOfType<DestroyMissleAfterAnim>());
        Assert.Equal(200f, f.Boss.HitPoints);
        // PLAY has not been pressed on the rebuilt level, so the new boss must still be asleep.
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName(LavaBossAnimations.Dormant));
    }

    private static List<Hookfall.Game.Bosses.BotTarget> Targets(BossController boss)
    {
        var targets = new List<Hookfall.Game.Bosses.BotTarget>();
        boss.CollectTargets(targets);
        return targets;
    }

    private static Slider Bar(LavaBossLevel f) => f.Flow.Controller.lavaBossHPBar!.GetComponentInChildren<Slider>(true)!;
}
