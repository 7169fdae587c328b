using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Content.Templates.Windows;

/// <summary>
/// The victory window's two animator controllers: the window's entrance, idle and exit, and the coin pile's
/// flight to the top counter. Both pose through their own object's children, so one controller serves every copy.
/// </summary>
internal static class VictoryWindowAnimations
{
    public const float ShowSeconds = 0.55f;
    public const float HideSeconds = 0.3f;
    public const float StaticsSeconds = 8f;
    public const float FlightSeconds = 0.9f;
    public const string Card = "Card";
    public const string Rays = "Rays";
    public const string Stars = "Stars";

    /// <summary>Where the coins land: the top panel's counter, from the top right corner of the screen.</summary>
    public static readonly Vector2 BankAnchor = new(1f, 1f);
    public static readonly Vector2 BankPosition = new(-320f, -110f);

    /// <summary>The coins' places in the pile under the card, from the centre of the screen.</summary>
    public static readonly Vector2[] PileOffsets =
    [
        new(-170f, -330f), new(-90f, -300f), new(0f, -320f), new(90f, -295f), new(175f, -335f),
        new(-130f, -390f), new(-45f, -370f), new(45f, -385f), new(130f, -395f), new(0f, -260f),
    ];

    private static readonly Lazy<AnimatorController> s_window = new(BuildWindow);
    private static readonly Lazy<AnimatorController> s_coins = new(BuildCoins);

    public static AnimatorController Window => s_window.Value;

    public static AnimatorController Coins => s_coins.Value;

    private static AnimatorController BuildWindow()
    {
        var c = new AnimatorController(VictoryWindow.WindowName);
        var hidden = c.AddState(VictoryWindow.HideStaticState, 1f, loop: true).SetPose(p => Pose(p, 0f, 0f));
        c.AddState(VictoryWindow.ShowState, ShowSeconds).SetPose(p => Pose(p, Math.Clamp(p.CycleTime * 2f, 0f, 1f), Easing.Evaluate(Ease.OutBack, p.CycleTime)))
            .AddEndEvent(nameof(AnimStopAction.CompleteAnim));
        c.AddState(VictoryWindow.StaticsState, StaticsSeconds, loop: true).SetPose(p => Pose(p, 1f, 1f + (0.015f * MathF.Sin(p.CycleTime * MathF.Tau * 4f)), p.CycleTime));
        c.AddState(VictoryWindow.HideState, HideSeconds).SetPose(p => Pose(p, 1f - p.CycleTime, 1f - (0.15f * Easing.Evaluate(Ease.InQuad, p.CycleTime))))
            .AddEndEvent(nameof(AnimStopAction.CompleteAnim));
        c.BaseLayer.DefaultState = hidden;
        c.Seal();
        return c;
    }

    /// <summary>Fades the whole window, scales its card and turns the rays behind it.</summary>
    private static void Pose(AnimatorPose pose, float alpha, float scale, float spin = 0f)
    {
        if (pose.Root.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }

        if (pose.Child(Card) is { } card)
        {
            card.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (pose.Child(Rays) is { } rays)
        {
            rays.LocalEulerAngles = new Vector3(0f, 0f, -360f * spin);
            rays.LocalScale = new Vector3(MathF.Max(0f, scale));
        }

        if (pose.Child(Stars) is { } stars)
        {
            var pop = 1f + (0.06f * MathF.Sin(spin * MathF.Tau * 6f));
            stars.LocalScale = new Vector3(scale * pop, scale * pop, 1f);
        }
    }

    private static AnimatorController BuildCoins()
    {
        var c = new AnimatorController("VictoryCoins");
        var pile = c.AddState("CoinsPile", 1f, loop: true).SetPose(p => Fly(p, 0f, p.TimeInState));
        c.AddState(MoneyAnimEvent.CoinsGoBankState, FlightSeconds).SetPose(p => Fly(p, p.CycleTime, p.TimeInState))
            .AddEndEvent(nameof(AnimStopAction.CompleteAnim));
        c.BaseLayer.DefaultState = pile;
        c.Seal();
        return c;
    }

    /// <summary>
    /// Each coin leaves its place in the pile a little after the one before and arcs to the bank, shrinking as it
    /// goes; the pile bobs while it waits.
    /// </summary>
    private static void Fly(AnimatorPose pose, float t, float time)
    {
        var coins = pose.Root.ChildCount;
        for (var i = 0; i < coins; i++)
        {
            var coin = pose.Root.GetChild(i);
            if (coin.SceneObject.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var home = PileOffsets[i % PileOffsets.Length];

            var delay = coins > 1 ? 0.45f * i / (coins - 1) : 0f;
            var k = Easing.Evaluate(Ease.InOutQuad, Math.Clamp((t - delay) / (1f - 0.45f), 0f, 1f));
            var anchor = Vector2.Lerp(new Vector2(0.5f), BankAnchor, k);
            var bob = t <= 0f ? 6f * MathF.Sin((time * 5f) + i) : 0f;
            var lift = 260f * MathF.Sin(k * MathF.PI);
            rect.SetAnchors(anchor, anchor);
            rect.AnchoredPosition = Vector2.Lerp(home, BankPosition, k) + new Vector2(-lift * 0.35f, lift * 0.5f + bob);
            var s = 1f - (0.45f * k);
            coin.LocalScale = new Vector3(s, s, 1f);
            if (coin.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Color = image.Color with { A = k >= 1f ? 0f : 1f };
            }
        }
    }
}
