using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Game.Bosses.Lava;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// A missile's clips: a glowing ring marks the target on the deck and tightens while a fireball arcs down from
/// the boss; the burst swells over the ring; the smoke shrinks away.
/// </summary>
public static class LavaMissilePoses
{
    /// <summary>The deck's surface above the missile's origin.</summary>
    public const float DeckY = 1.92f;

    /// <summary>Where the fireball starts, from the target: high up and back toward the boss.</summary>
    public static readonly Vector3 LaunchOffset = new(0f, 15f, 20f);

    public static void Fly(AnimatorPose p, LavaBossSettings.Missile m)
    {
        var t = Math.Clamp(p.TimeInState / m.flightSeconds, 0f, 1f);
        if (p.Child(LavaMissileTemplate.Mark) is { } mark)
        {
            // The ring starts wide and closes on the burst's edge as the missile comes down.
            var r = m.radius * (1.6f - (0.6f * t)) * (1f + (0.06f * MathF.Sin(p.TimeInState * 18f)));
            mark.LocalScale = new Vector3(2f * r, 1f, 2f * r);
        }

        if (p.Child(LavaMissileTemplate.Rock) is { } rock)
        {
            var arc = 4f * t * (1f - t);
            rock.LocalPosition = new Vector3(0f, DeckY + 0.4f, 0f) + (LaunchOffset * (1f - t)) + new Vector3(0f, 5f * arc, 0f);
            rock.LocalScale = new Vector3(0.9f);
        }

        Scale(p, LavaMissileTemplate.Blast, 0f);
    }

    public static void Burst(AnimatorPose p, LavaBossSettings.Missile m)
    {
        var t = Math.Clamp(p.TimeInState / m.burstSeconds, 0f, 1f);
        Scale(p, LavaMissileTemplate.Rock, 0f);
        Scale(p, LavaMissileTemplate.Blast, 2f * m.radius * (0.5f + (0.7f * LavaBossPoses.Smooth(t))));
        Scale(p, LavaMissileTemplate.Mark, 2f * m.radius);
    }

    public static void Smoke(AnimatorPose p, LavaBossSettings.Missile m)
    {
        var t = Math.Clamp(p.TimeInState / m.fadeSeconds, 0f, 1f);
        Scale(p, LavaMissileTemplate.Rock, 0f);
        Scale(p, LavaMissileTemplate.Blast, 2f * m.radius * 1.2f * (1f - t));
        Scale(p, LavaMissileTemplate.Mark, 2f * m.radius * (1f - t));
    }

    private static void Scale(AnimatorPose p, string child, float size)
    {
        if (p.Child(child) is { } t)
        {
            var s = MathF.Max(size, 0.001f);
            t.LocalScale = child == LavaMissileTemplate.Mark ? new Vector3(s, 1f, s) : new Vector3(s);
        }
    }
}
