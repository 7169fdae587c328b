/*
 * Builds two animator controllers in code, on first use, and keeps them for later callers. The
 * button's is driven by the triggers OverrideButtonAnimation sets: a press squashes, a release
 * springs back and then rests at full size. The switch's poses knob, track colour and labels from
 * one on/off value. Pose callbacks work from the cycle time or a constant and keep nothing between
 * calls, which is what lets objects share a controller.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.UI.Kit;

/// <summary>
/// The kit's animator controllers. They pose through the animator's own object and children only, so one
/// controller serves every button and switch of every world.
/// </summary>
public static class KitAnimations
{
    /// <summary>Resource path of the shared button controller.</summary>
    public const string ButtonAnimatorPath = "ButtonAnimator";

    /// <summary>
    /// The switch controller has no triggers and no transition into a move, so a move must be
    /// started by its state name; it then ends in the matching resting state by itself.
    /// </summary>
    public const string StateOn = "StateOn";
    public const string StateOff = "StateOff";
    public const string MoveOn = "MoveOn";
    public const string MoveOff = "MoveOff";

    private const float PressedScale = 0.9f;
    private const float SwitchMove = 0.22f;

    private static readonly Lazy<AnimatorController> _button = new(BuildButton);
    private static readonly Lazy<AnimatorController> _switch = new(BuildSwitch);

    /// <summary>Squashes on press and springs back past full size on release; buttons are authored at scale 1.</summary>
    public static AnimatorController Button => _button.Value;

    /// <summary>The on/off switch: its knob slides and its track turns green.</summary>
    public static AnimatorController Switch => _switch.Value;

    private static AnimatorController BuildButton()
    {
        var c = new AnimatorController(ButtonAnimatorPath)
            .AddTrigger(OverrideButtonAnimation.NormalTrigger)
            .AddTrigger(OverrideButtonAnimation.PressedTrigger)
            .AddTrigger(OverrideButtonAnimation.DisabledTrigger);
        var normal = c.AddState("Normal", 1f, loop: true).SetPose(p => Scale(p, 1f));
        // Eases from 1 at the start of the cycle to 0.9 at its end, 0.08 long.
        var pressed = c.AddState("Pressed", 0.08f).SetPose(p => Scale(p, Lerp(1f, PressedScale, Easing.Evaluate(Ease.OutQuad, p.CycleTime))));
        var released = c.AddState("Released", 0.32f).SetPose(p => Scale(p, Spring(p.CycleTime)));
        var disabled = c.AddState("Disabled", 1f, loop: true).SetPose(p => Scale(p, 1f));
        c.DefaultState = normal;
        // Entered from any state, so a new press is taken even while the last release is still
        // springing back.
        c.AddAnyStateTransition(pressed).When(OverrideButtonAnimation.PressedTrigger);
        c.AddAnyStateTransition(disabled).When(OverrideButtonAnimation.DisabledTrigger);
        pressed.AddTransition(released).When(OverrideButtonAnimation.NormalTrigger);
        disabled.AddTransition(normal).When(OverrideButtonAnimation.NormalTrigger);
        // No trigger ends the spring; it leaves for the resting state once its full cycle has
        // played.
        released.AddTransition(normal).SetExitTime(1f);
        return c;
    }

    // From the pressed size past full size and back: a small, quick overshoot.
    private static float Spring(float t)
    {
        const float peak = 1.06f;
        // Runs 0.9 at t = 0, 1.06 at 0.45 and 1 at t = 1. Both halves meet at the peak, and 0.55
        // is the rest of the cycle, so the two split numbers must change together or the scale
        // jumps.
        return t < 0.45f
            ? Lerp(PressedScale, peak, Easing.Evaluate(Ease.OutQuad, t / 0.45f))
            : Lerp(peak, 1f, Easing.Evaluate(Ease.InOutQuad, (t - 0.45f) / 0.55f));
    }

    private static AnimatorController BuildSwitch()
    {
        var c = new AnimatorController("KitSwitch");
        var off = c.AddState(StateOff, 1f, loop: true).SetPose(p => PoseSwitch(p, 0f));
        var on = c.AddState(StateOn, 1f, loop: true).SetPose(p => PoseSwitch(p, 1f));
        // OutBack passes 1 before it settles, so the knob slides slightly beyond its end and
        // returns. The move off mirrors this and dips below 0.
        var moveOn = c.AddState(MoveOn, SwitchMove).SetPose(p => PoseSwitch(p, Easing.Evaluate(Ease.OutBack, p.CycleTime)));
        var moveOff = c.AddState(MoveOff, SwitchMove).SetPose(p => PoseSwitch(p, 1f - Easing.Evaluate(Ease.OutBack, p.CycleTime)));
        c.DefaultState = off;
        moveOn.AddTransition(on).SetExitTime(1f);
        moveOff.AddTransition(off).SetExitTime(1f);
        return c;
    }

    /// <summary><paramref name="t"/> 0 is off (knob left, grey track), 1 on (knob right, green track).</summary>
    private static void PoseSwitch(AnimatorPose pose, float t)
    {
        var root = pose.Root.SceneObject;
        if (pose.Child(KitSwitch.KnobName)?.SceneObject.GetComponent<RectTransform>() is { } knob && root.GetComponent<RectTransform>() is { } track)
        {
            // Half the free width, less the inset, is the reach to each side of the centre. A
            // track of 200, a knob of 80 and an inset of 6 would give 60 - 6 = 54, so x runs from
            // -54 to 54.
            var travel = (track.SizeDelta.X - knob.SizeDelta.X) * 0.5f - KitSwitch.KnobInset;
            var x = Lerp(-travel, travel, t);
            if (knob.AnchoredPosition.X != x)
            {
                knob.AnchoredPosition = new Vector2(x, knob.AnchoredPosition.Y);
            }
        }

        // Only the knob may overshoot; colour and alpha stay within 0 to 1.
        var clamped = Math.Clamp(t, 0f, 1f);
        if (root.GetComponent<Image>() is { } trackImage)
        {
            trackImage.Color = Color.Lerp(KitPalette.SwitchOff, KitPalette.SwitchOn, clamped);
        }

        SetAlpha(pose.Child(KitSwitch.OnLabelName), clamped);
        SetAlpha(pose.Child(KitSwitch.OffLabelName), 1f - clamped);
    }

    private static void SetAlpha(Transform? t, float alpha)
    {
        if (t?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.Color = text.Color with { A = alpha };
            // The outline has its own colour, so it must fade too or it would stay visible around
            // a hidden label.
            text.OutlineColor = text.OutlineColor with { A = alpha };
        }
    }

    private static void Scale(AnimatorPose pose, float s)
    {
        var target = new Vector3(s, s, 1f);
        if (pose.Root.LocalScale != target)
        {
            pose.Root.LocalScale = target;
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
