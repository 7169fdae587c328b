/*
 * Builds the victory window as three layers that each fill the root: the content with rays, stars
 * and card, then the coin pile, then the tap panel over both. VictoryWindowAnimations poses the
 * first two by child name and child order, so the objects here take their names and places from
 * its constants. Build stores the animators, counter and tap button in the VictoryWindow fields.
 * The coin pile and tap panel are left inactive and do nothing until they are switched on.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Templates.Windows;

/// <summary>
/// The victory window: turning rays and three stars behind a card with the title ribbon and the coin amount; the
/// coin pile that flies to the top counter; and a tap area over everything.
/// </summary>
public static class VictoryWindowTemplate
{
    private const int RayCount = 16;
    private static readonly Vector2 CardSize = new(860f, 560f);
    private static readonly Color RayColor = new(1f, 0.93f, 0.55f, 0.32f);

    public static Template Create() => new(VictoryWindow.WindowName, Build);

    private static void Build(SceneObject root)
    {
        // Empty, because the animator on Content does the fading and scaling of the entrance and
        // exit.
        var (window, rect) = KitWindow.Root<VictoryWindow>(root, WindowAnimationType.Empty);

        var content = KitLayout.Fill(rect, "Content");
        // The window's poses fade through this CanvasGroup and skip the fade if it is missing.
        // Zero matches the default hidden state, so nothing shows before the first pose.
        content.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        window.animator = Animate(content.SceneObject, VictoryWindowAnimations.Window);
        // The show and hide states end with an event named after AnimStopAction.CompleteAnim, so
        // that component sits beside the animator.
        window.animStopAction = content.SceneObject.AddComponent<AnimStopAction>();
        // Rays and stars are added before the card so that they lie behind it.
        Rays(content);
        Stars(content);
        (window.counter, window.counterCoins) = Card(content);

        var money = KitLayout.Fill(rect, "Money");
        // One coin for each offset. The flight animation takes a coin's place from its child index
        // and moves each child that has a RectTransform, so Money should hold just the coins, in
        // this order.
        for (var i = 0; i < VictoryWindowAnimations.PileOffsets.Length; i++)
        {
            var coin = KitLayout.Place(money, "Coin" + i, new Vector2(110f), VictoryWindowAnimations.PileOffsets[i]);
            KitDecor.Shape(coin, KitPalette.Coin, shape: ImageShape.Icon, shadowDrop: 6f).Icon = GameIcons.Coin;
        }

        window._moneyAnimator = Animate(money.SceneObject, VictoryWindowAnimations.Coins);
        window.animStopActionCounterAnimator = money.SceneObject.AddComponent<AnimStopAction>();
        window.money = money.SceneObject;
        money.SceneObject.SetActive(false);

        var tap = KitLayout.Fill(rect, "TapPanel");
        // The colour is fully clear: the shape is there to catch presses across the whole window
        // for the button added next.
        KitDecor.Shape(tap, Color.Clear, blocksPresses: true);
        window._interactablePanel = tap.SceneObject.AddComponent<Button>();
        window._interactablePanel.Transition = SelectableTransition.None;
        var hint = KitLayout.Place(tap, "Hint", new Vector2(800f, 90f), new Vector2(0f, 330f), KitLayout.Bottom);
        KitText.Outlined(hint, "str_victory_tap", 56f, KitPalette.TextOutline);
        tap.SceneObject.SetActive(false);
    }

    private static Animator Animate(SceneObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        // Unscaled time keeps these animations running at normal speed when the game's time scale
        // is slowed or zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    private static void Rays(RectTransform content)
    {
        // A small pivot object: the poses turn and scale it, which carries the glow and all the
        // rays round its centre.
        var rays = KitLayout.Place(content, VictoryWindowAnimations.Rays, new Vector2(10f), new Vector2(0f, 140f));
        var glow = KitLayout.Place(rays, "Glow", new Vector2(760f), Vector2.Zero);
        KitDecor.Shape(glow, new Color(1f, 0.97f, 0.8f, 0.22f), shape: ImageShape.Circle);
        for (var i = 0; i < RayCount; i++)
        {
            // Rays are 22.5 degrees apart. Ray 4 is at 90 degrees, so its centre is at (-460, 0);
            // being 760 long, it runs from 80 to 840 out from the middle.
            var angle = 360f * i / RayCount;
            var radians = angle * MathF.PI / 180f;
            // Each ray fades out toward its outer end.
            var ray = KitLayout.Place(rays, "Ray" + i, new Vector2(80f, 760f), new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * 460f);
            // The same angle that set the position turns the ray's long side to point away from
            // the centre.
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            // Both ends of the gradient share one RGB, so just the opacity changes along the ray.
            var image = KitDecor.Shape(ray, RayColor with { A = 0f }, shape: ImageShape.Gradient, corner: 40f);
            image.GradientColor = RayColor;
        }
    }

    private static void Stars(RectTransform content)
    {
        var stars = KitLayout.Place(content, VictoryWindowAnimations.Stars, new Vector2(640f, 240f), new Vector2(0f, 520f));
        (float X, float Y, float Size)[] places = [(-210f, -10f, 170f), (0f, 40f, 230f), (210f, -10f, 170f)];
        // The stars can share a name because the poses scale their parent and don't look them up
        // singly.
        foreach (var (x, y, size) in places)
        {
            var star = KitLayout.Place(stars, "Star", new Vector2(size), new Vector2(x, y));
            var image = KitDecor.Shape(star, KitPalette.Star, shape: ImageShape.Icon, shadowDrop: 10f);
            image.Icon = UiIcon.Star;
            image.OutlineColor = KitPalette.PrimaryRim;
            image.OutlineWidth = 6f;
        }
    }

    private static (Text Amount, Counter Counter) Card(RectTransform content)
    {
        var card = KitPanel.Create(content, VictoryWindowAnimations.Card, CardSize, new Vector2(0f, 40f));
        KitRibbon.Create(card, "str_victory_title", CardSize.X - 220f);

        var caption = KitLayout.Place(card, "Caption", new Vector2(700f, 90f), new Vector2(0f, -175f), KitLayout.Top);
        KitText.Outlined(caption, "str_victory_reward", 64f, KitPalette.TextOutline);

        var well = KitPanel.Well(card, "Reward", new Vector2(640f, 230f), new Vector2(0f, -60f));
        var coin = KitLayout.Place(well, "Coin", new Vector2(180f), new Vector2(140f, 0f), KitLayout.Left);
        KitDecor.Shape(coin, KitPalette.Coin, shape: ImageShape.Icon, shadowDrop: 8f).Icon = GameIcons.Coin;

        var amountRect = KitLayout.Place(well, "Amount", new Vector2(360f, 200f), new Vector2(-40f, 0f), KitLayout.Right);
        // With the pivot on the right edge, the -40 is the gap to the well's right side and the
        // number grows leftwards. A centred pivot would push the 360 wide box 140 past that side.
        amountRect.Pivot = new Vector2(1f, 0.5f);
        var amount = KitText.Outlined(amountRect, "", 150f, KitPalette.TextOutline, TextAlignment.MiddleRight);
        amount.Value = "0";
        // The text is assigned before the component is added, so the counter already has it when
        // it joins the object.
        var counter = amountRect.SceneObject.AddComponent(new Counter { textCountCoinsPanel = amount });
        return (amount, counter);
    }
}
