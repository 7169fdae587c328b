/*
 * Builds three animator controllers for the shop: the skin card, the purchase burst and the hook
 * slot. A state holds no keyframes; its pose function computes scale, opacity and position from
 * the cycle time and writes them to the animated object and to children it finds by name.
 * ShopScene must therefore create those children with the names declared here and put the Animator
 * on their parent. Skin cards and the burst are driven by triggers named in SkinsSettingsShop,
 * while the hook slot's unlock state has no transition leading into it and is entered by name.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Shop;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The shop's clips: a skin card goes dark while its skin is not bought and lights up with a hop when it is
/// bought; the purchase effect bursts a ring of stars over the preview; a hook slot pops as it opens.
/// </summary>
internal static class ShopAnimations
{
    public const string Veil = "Veil";
    public const string Ring = "Ring";
    public const string StarPrefix = "Star";
    public const int Stars = 10;

    /// <summary>The veil's opacity on a card whose skin is not bought.</summary>
    public const float HiddenVeil = 0.62f;

    /// <summary>
    /// Built on first read and then reused, so the Animators of the skin cards share one
    /// controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> s_card = new(BuildCard);
    private static readonly Lazy<AnimatorController> s_buy = new(BuildBuy);
    private static readonly Lazy<AnimatorController> s_slot = new(BuildSlot);

    public static AnimatorController Card => s_card.Value;

    public static AnimatorController BuyEffect => s_buy.Value;

    public static AnimatorController HookSlot => s_slot.Value;

    private static AnimatorController BuildCard()
    {
        var c = new AnimatorController("ShopCard")
            .AddTrigger(SkinsSettingsShop.CharactersHidden)
            .AddTrigger(SkinsSettingsShop.CharactersBuy);
        var shown = c.AddState("Shown", 1f, loop: true).SetPose(p => PoseCard(p, 0f, 1f));
        var hidden = c.AddState("Hidden", 1f, loop: true).SetPose(p => PoseCard(p, HiddenVeil, 1f));
        // The veil fades from HiddenVeil to 0 while the card hops. Halfway through, OutQuad gives
        // 0.75, so the veil is at 0.62 * 0.25 = 0.155 and the scale is at its peak of 1.12.
        var buy = c.AddState("Buy", 0.6f).SetPose(p => PoseCard(p, HiddenVeil * (1f - Easing.Evaluate(Ease.OutQuad, p.CycleTime)), Hop(p.CycleTime)));
        c.DefaultState = shown;
        // Hidden has no exit of its own, so a card stays dark until the buy trigger fires; Buy
        // then runs to its end and falls through to Shown.
        c.AddAnyStateTransition(hidden).When(SkinsSettingsShop.CharactersHidden);
        c.AddAnyStateTransition(buy).When(SkinsSettingsShop.CharactersBuy);
        buy.AddTransition(shown).SetExitTime(1f);
        return c;
    }

    private static AnimatorController BuildBuy()
    {
        var c = new AnimatorController("ShopBuyEffect").AddTrigger(SkinsSettingsShop.BuyTrigger);
        // A negative time keeps the burst invisible at rest, since PoseBurst then sets scales and
        // opacity to 0.
        var idle = c.AddState("Idle", 1f, loop: true).SetPose(p => PoseBurst(p, -1f));
        var buy = c.AddState("Buy", 0.8f).SetPose(p => PoseBurst(p, p.CycleTime));
        c.DefaultState = idle;
        c.AddAnyStateTransition(buy).When(SkinsSettingsShop.BuyTrigger);
        buy.AddTransition(idle).SetExitTime(1f);
        return c;
    }

    private static AnimatorController BuildSlot()
    {
        var c = new AnimatorController("ShopHookSlot");
        var idle = c.AddState("Idle", 1f, loop: true).SetPose(p => Scale(p.Root, 1f));
        // The event carries the name of a SlotAnimationEvent method, so that component has to sit
        // on the slot's object beside the Animator.
        var unlock = c.AddState(SkinsSettingsShop.HookUnlockState, 0.9f)
            .SetPose(p => Scale(p.Root, Hop(p.CycleTime, 0.25f)))
            .AddEvent(0.01f, nameof(SlotAnimationEvent.SoundOnStartAnimation));
        c.DefaultState = idle;
        unlock.AddTransition(idle).SetExitTime(1f);
        return c;
    }

    private static void PoseCard(AnimatorPose pose, float veil, float scale)
    {
        // A card without a veil is still scaled.
        if (pose.Child(Veil)?.SceneObject.GetComponent<Image>() is { } image && image.Color.A != veil)
        {
            image.Color = image.Color with { A = veil };
        }

        Scale(pose.Root, scale);
    }

    /// <summary><paramref name="t"/> below 0 hides the burst; 0 … 1 runs it.</summary>
    private static void PoseBurst(AnimatorPose pose, float t)
    {
        var running = t >= 0f;
        var fade = running ? 1f - Easing.Evaluate(Ease.InQuad, t) : 0f;
        if (pose.Child(Ring) is { } ring)
        {
            Scale(ring, running ? 0.3f + (1.4f * Easing.Evaluate(Ease.OutQuad, t)) : 0f);
            SetAlpha(ring, fade);
        }

        for (var i = 0; i < Stars; i++)
        {
            if (pose.Child(StarPrefix + i)?.SceneObject.GetComponent<RectTransform>() is not { } star)
            {
                continue;
            }

            // The cast matters: integer division would give 0 for all ten stars and stack them.
            // Neighbours are 36 degrees apart, and 0.3 radians turns the whole ring.
            var angle = (i / (float)Stars * MathF.Tau) + 0.3f;
            // Distance from the centre grows from 80 to 420; at t = 0.5 OutCubic gives 0.875, so
            // 377.5.
            var reach = running ? 80f + (340f * Easing.Evaluate(Ease.OutCubic, t)) : 0f;
            star.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            Scale(star.Transform, running ? 1f - (0.5f * t) : 0f);
            SetAlpha(star.Transform, fade);
        }
    }

    // Up past the size and back: a short hop.
    private static float Hop(float t, float height = 0.12f) => 1f + (height * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f)));

    private static void Scale(Engine.Core.Transform t, float s)
    {
        // Depth stays at 1, and an unchanged scale is not written again.
        var target = new Vector3(s, s, 1f);
        if (t.LocalScale != target)
        {
            t.LocalScale = target;
        }
    }

    private static void SetAlpha(Engine.Core.Transform t, float alpha)
    {
        if (t.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color with { A = alpha };
            image.OutlineColor = image.OutlineColor with { A = alpha };
        }
    }
}
