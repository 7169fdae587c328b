using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Lava;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The key poses of the lava figure, in the figure's space (the figure stands 8 units behind "BossLava"), and the
/// clips' motions between them. When the head and hands come down they come into the plane the player's hook
/// flies in, <see cref="HookPlaneY"/>.
/// </summary>
public static class LavaBossPoses
{
    /// <summary>Height of the player's hook in flight over the deck; the open head and the guarding hands sit on it.</summary>
    public const float HookPlaneY = 0.75f;

    public static readonly FigurePose Up = new(
        0f, 0f, new Vector3(0f, 9.2f, -0.6f), Vector3.Zero,
        new Vector3(-6.6f, 5.8f, -2.2f), new Vector3(6.6f, 5.8f, -2.2f), new Vector3(0f, 0f, -15f), new Vector3(0f, 0f, 15f));

    /// <summary>Before the fight: sunk in the lava to the eyes.</summary>
    public static readonly FigurePose Dormant = Up with
    {
        Rise = -7.6f,
        HeadTurn = new Vector3(12f, 0f, 0f),
        HandL = new Vector3(-5.5f, 1f, -1f),
        HandR = new Vector3(5.5f, 1f, -1f),
    };

    public static readonly FigurePose Clap = Up with { HandL = new Vector3(-0.95f, 7.4f, -3.4f), HandR = new Vector3(0.95f, 7.4f, -3.4f), HandTurnL = Vector3.Zero, HandTurnR = Vector3.Zero };

    /// <summary>The hands reach down to the platform's sides, where the minions land.</summary>
    public static readonly FigurePose Summon = Up with
    {
        Lean = 10f,
        HandL = new Vector3(-8.6f, 2.2f, -4.6f),
        HandR = new Vector3(8.6f, 2.2f, -4.6f),
        HandTurnL = new Vector3(50f, 0f, -30f),
        HandTurnR = new Vector3(50f, 0f, 30f),
    };

    /// <summary>Head down on the platform's far edge, both hands held in front of the face.</summary>
    public static readonly FigurePose Guard = new(
        0f, 24f, new Vector3(0f, HookPlaneY, -3.3f), new Vector3(10f, 0f, 0f),
        new Vector3(-1f, HookPlaneY + 0.2f, -5.3f), new Vector3(1f, HookPlaneY + 0.2f, -5.3f), new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, 8f));

    /// <summary>Head down with nothing to guard it.</summary>
    public static readonly FigurePose Low = Guard with
    {
        Lean = 28f,
        Head = new Vector3(0f, HookPlaneY, -3.5f),
        HeadTurn = new Vector3(16f, 0f, 0f),
        HandL = new Vector3(-6.8f, 2.5f, -3.5f),
        HandR = new Vector3(6.8f, 2.5f, -3.5f),
    };

    /// <summary>Beaten: sunk below the lava, head thrown back, hands clawing at the sky.</summary>
    public static readonly FigurePose Sunk = Up with
    {
        Rise = -17f,
        HeadTurn = new Vector3(35f, 0f, 0f),
        HandL = new Vector3(-4.5f, 11f, 0f),
        HandR = new Vector3(4.5f, 11f, 0f),
        HandTurnL = new Vector3(-20f, 0f, 20f),
        HandTurnR = new Vector3(-20f, 0f, -20f),
    };

    /// <summary>A fallen hand, flat on the platform beside where the head comes down.</summary>
    public static readonly Vector3 FallenL = new(-7f, -0.6f, -5.6f);
    public static readonly Vector3 FallenR = new(7f, -0.6f, -5.6f);
    public static readonly Vector3 FallenTurnL = new(88f, 25f, 0f);
    public static readonly Vector3 FallenTurnR = new(88f, -25f, 0f);

    /// <summary>A pose clip: from the pose the last clip left toward a target that may move with the clip's time.</summary>
    public static void Toward(AnimatorPose p, Func<AnimatorPose, FigurePose> target, float blendSeconds)
    {
        if (p.Animator.GetComponent<LavaFigure>() is not { } fig)
        {
            return;
        }

        fig.Begin(p);
        var k = blendSeconds > 0f ? Smooth(p.TimeInState / blendSeconds) : 1f;
        fig.Apply(FigurePose.Lerp(fig.Entry, target(p), k));
    }

    public static FigurePose Breathing(in FigurePose pose, AnimatorPose p, float amount)
    {
        var s = MathF.Sin(p.TimeInState * 2f * MathF.PI / 3f);
        return pose.Offset(rise: 0.15f * amount * s, head: new Vector3(0f, 0.12f * amount * s, 0f), handL: new Vector3(0f, 0.2f * amount * s, 0f), handR: new Vector3(0f, -0.2f * amount * s, 0f));
    }

    /// <summary>The rise out of the lava with the clap at its moment.</summary>
    public static FigurePose Rise(AnimatorPose p, float clapAt)
    {
        var clap = Bump(p.TimeInState, clapAt, 0.45f);
        return FigurePose.Lerp(Up, Clap, clap);
    }

    /// <summary>The hands swing down to each side as the minions drop.</summary>
    public static FigurePose Summoning(AnimatorPose p, float rightAt, float leftAt)
    {
        var t = p.TimeInState;
        var right = Bump(t, rightAt, 0.5f);
        var left = Bump(t, leftAt, 0.5f);
        var reach = FigurePose.Lerp(Up, Summon, MathF.Max(left, right));
        return reach with
        {
            HandL = Vector3.Lerp(Up.HandL, Summon.HandL, left),
            HandR = Vector3.Lerp(Up.HandR, Summon.HandR, right),
            HandTurnL = Vector3.Lerp(Up.HandTurnL, Summon.HandTurnL, left),
            HandTurnR = Vector3.Lerp(Up.HandTurnR, Summon.HandTurnR, right),
        };
    }

    /// <summary>Each missile is hurled by one hand in turn, the right first.</summary>
    public static FigurePose Barrage(AnimatorPose p, float[] shots)
    {
        var pose = Breathing(Up, p, 1f);
        var t = p.TimeInState;
        for (var i = 0; i < shots.Length; i++)
        {
            var k = Bump(t, shots[i], 0.35f);
            if (k <= 0f)
            {
                continue;
            }

            var lunge = new Vector3(0f, 2.4f * k, -2.6f * k);
            pose = i % 2 == 0
                ? pose with { HandR = pose.HandR + lunge - new Vector3(2.6f * k, 0f, 0f), HandTurnR = pose.HandTurnR + new Vector3(-40f * k, 0f, 0f) }
                : pose with { HandL = pose.HandL + lunge + new Vector3(2.6f * k, 0f, 0f), HandTurnL = pose.HandTurnL + new Vector3(-40f * k, 0f, 0f) };
            pose = pose with { HeadTurn = pose.HeadTurn + new Vector3(-8f * k, 0f, 0f) };
        }

        return pose;
    }

    /// <summary>Dazed: the open head rolls from side to side.</summary>
    public static FigurePose Dazed(AnimatorPose p)
    {
        var s = MathF.Sin(p.TimeInState * 2f * MathF.PI / 1.6f);
        return Low.Offset(head: new Vector3(0.25f * s, 0f, 0f), headTurn: new Vector3(0f, 10f * s, 7f * s));
    }

    /// <summary>A hand clip over the body's own pose: from where the body holds it toward a point, or back.</summary>
    public static void Hand(AnimatorPose p, string joint, Vector3 fallen, Vector3 fallenTurn, bool falling, float blendSeconds)
    {
        if (p.Child(joint) is not { } hand)
        {
            return;
        }

        // The body layer wrote the hand's place this frame; a falling hand drops out of it, a lifted hand returns to it.
        var k = blendSeconds > 0f ? Math.Clamp(p.TimeInState / blendSeconds, 0f, 1f) : 1f;
        k = falling ? k * k : Smooth(k);
        var w = falling ? k : 1f - k;
        hand.LocalPosition = Vector3.Lerp(hand.LocalPosition, fallen, w);
        hand.LocalRotation = Quaternion.Slerp(hand.LocalRotation, EulerAngles.ToQuaternion(fallenTurn), w);
    }

    /// <summary>The flinch of a hit: the part that was touched flares, a head hit jerks the head back.</summary>
    public static void Flinch(AnimatorPose p, float length)
    {
        if (p.Animator.GetComponent<BossController>() is not { } boss || p.Animator.GetComponent<LavaFigure>() is not { } fig)
        {
            return;
        }

        var t = Math.Clamp(p.TimeInState / length, 0f, 1f);
        fig.Flare(boss.LastHitPart, 1f - t);
        if (boss.LastHitPart == BossPart.Head && fig.head is { } head)
        {
            var k = MathF.Sin(t * MathF.PI);
            head.LocalPosition += new Vector3(0f, 0.3f * k, 0.7f * k);
            head.LocalRotation *= EulerAngles.ToQuaternion(25f * k, 0f, 0f);
        }
    }

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>0 away from <paramref name="at"/>, rising to 1 at it and back, over <paramref name="half"/> seconds each way.</summary>
    public static float Bump(float t, float at, float half)
    {
        var d = MathF.Abs(t - at) / half;
        return d >= 1f ? 0f : Smooth(1f - d);
    }
}
