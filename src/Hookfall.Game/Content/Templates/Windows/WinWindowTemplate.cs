/*
 * Builds the window's object tree in code and hands its parts to the WinWindow component. Build
 * makes the root and panel first, since Slot, Bar and the button groups attach to them. Slot
 * returns the hook images for HideHooksInWinPanel and wires the animator, whose controller looks
 * children up by the WinWindowAnimations names, so those objects must stay direct children of the
 * slot. Each button sits in its own group, and the window receives both the button and the group's
 * object.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Templates.Windows;

/// <summary>
/// The hook-progress window: the hook slot with the hook being earned, the progress bar with its percentage,
/// and the buttons on: the shop above, continue or the advertisement below, and a plain "no, thanks" under them.
/// </summary>
public static class WinWindowTemplate
{
    /// <summary>A quarter of the bar's fill time, whatever the distance.</summary>
    public const float BarSpeed = 0.35f;

    private static readonly Vector2 PanelSize = new(900f, 1260f);
    private static readonly Vector2 ButtonSize = new(620f, 160f);

    public static Template Create() => new(WinWindow.WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<WinWindow>(root, WindowAnimationType.ScaleXY);
        window.canEscape = true;
        // With no close button on the panel, the ways out are the buttons below and whatever
        // canEscape allows.
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_win_title", closeButton: false);

        var hooks = Slot(window, panel);
        root.AddComponent(new HideHooksInWinPanel { _hooks = hooks });
        Bar(window, panel);

        // Continue or the advertisement right under the bar; the shop under them, where it also sits alone after an unlock.
        var cont = Group(panel, "ContinueButton", 375f);
        window.continueButton = Big(cont, "Button", "str_win_continue", UiIcon.Play, KitButton.Primary);
        window._continueButton = cont.SceneObject;

        var shop = Group(panel, "ShopButtonHub", 210f);
        window.shopButton = Big(shop, "ShopButton", "str_win_shop", GameIcons.ShopBag, KitButton.Primary);
        window._shopButtonHub = shop.SceneObject;

        // This group takes the same place as ContinueButton, y 375, so the two would overlap if
        // shown together. The shop's group sits 165 lower, which leaves 5 units between buttons
        // 160 high.
        var ad = Group(panel, "AdButtonHub", 375f);
        window.adButton = Big(ad, "AdButton", "str_win_double", UiIcon.Play, KitButton.Secondary);
        window._adButtonHub = ad.SceneObject;

        var lower = Group(panel, "WinButtonHub", 72f);
        var noThanks = KitLayout.Place(lower, "ContinueText", new Vector2(460f, 90f), Vector2.Zero);
        KitDecor.Shape(noThanks, Color.Clear, blocksPresses: true);
        // The label sits on a child: an object holds one graphic, and the clear hit area must be the one that takes the tap.
        KitText.Outlined(KitLayout.Fill(noThanks, "Label"), "str_win_no_thanks", 54f, KitPalette.TextOutline);
        window.continueTextButton = noThanks.SceneObject.AddComponent<Button>();
        window._winButtonHub = lower.SceneObject;
        // Built inactive: the "no, thanks" button stays hidden until _winButtonHub is activated.
        lower.SceneObject.SetActive(false);
    }

    private static SceneObject[] Slot(WinWindow window, RectTransform panel)
    {
        var slot = KitLayout.Place(panel, "HookSlot", new Vector2(440f), new Vector2(0f, -340f), KitLayout.Top);
        var glow = KitLayout.Place(slot, WinWindowAnimations.Glow, new Vector2(660f), Vector2.Zero);
        // Zero matches the locked pose, so the glow does not show before the animator first writes
        // its alpha.
        glow.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        for (var i = 0; i < 12; i++)
        {
            // Each ray runs from the centre outward and fades toward its end.
            var angle = 30f * i;
            var radians = angle * MathF.PI / 180f;
            // Turning "up" by the angle gives (-sin, cos), and 165 is half the ray's length, so
            // its inner end stays at the centre. For i = 3 the angle is 90 degrees and the ray is
            // centred at (-165, 0), pointing left.
            var ray = KitLayout.Place(glow, "Ray" + i, new Vector2(44f, 330f), new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * 165f);
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            var rayImage = KitDecor.Shape(ray, new Color(1f, 0.95f, 0.6f, 0f), shape: ImageShape.Gradient, corner: 22f);
            rayImage.GradientColor = new Color(1f, 0.97f, 0.7f, 0.85f);
        }

        // The circle's radius of 200 is less than the rays' reach of 330, so their outer 130 units
        // extend past it.
        var well = KitLayout.Place(slot, "Well", new Vector2(400f), Vector2.Zero);
        var wellImage = KitDecor.Shape(well, KitPalette.Well, shape: ImageShape.Circle, shadowDrop: 12f);
        wellImage.OutlineColor = KitPalette.WellRim;
        wellImage.OutlineWidth = 10f;

        var hooks = KitLayout.Place(slot, WinWindowAnimations.Hooks, new Vector2(320f), Vector2.Zero);
        // Pose dims the hooks through this group; without it they would scale but keep full alpha.
        hooks.SceneObject.AddComponent<CanvasGroup>();
        // All three hooks share one container, so they scale and dim together; index 0 holds hook
        // number 1.
        SceneObject[] images = [HookArt.Build(hooks, 1), HookArt.Build(hooks, 2), HookArt.Build(hooks, 3)];

        var padlock = KitLayout.Place(slot, WinWindowAnimations.Lock, new Vector2(130f), new Vector2(130f, -130f));
        padlock.SceneObject.AddComponent<CanvasGroup>();
        KitDecor.Shape(padlock, KitPalette.PanelRim, shape: ImageShape.Circle);
        KitDecor.Shape(KitLayout.Fill(padlock, "Icon", 28f), KitPalette.Text, shape: ImageShape.Icon).Icon = UiIcon.Lock;

        var caption = KitLayout.Place(slot, WinWindowAnimations.Unlocked, new Vector2(760f, 100f), new Vector2(0f, -250f));
        caption.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        KitText.Outlined(caption, "str_win_hook_unlocked", 66f, KitPalette.PrimaryRim);

        var animator = slot.SceneObject.AddComponent<Animator>();
        animator.Controller = WinWindowAnimations.Slot;
        // Unscaled time keeps the slot moving even when the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        window._slotAnimator = animator;
        return images;
    }

    private static void Bar(WinWindow window, RectTransform panel)
    {
        var (slider, percent) = KitProgressBar.Slider(panel, "ProgressBar", new Vector2(720f, 96f), new Vector2(0f, -720f), KitLayout.Top, HookItems.FullProgress, 10f, 62f);
        var bar = slider.RectTransform;

        window._sliderProgress = slider;
        window._textProgress = percent;
        // The smoother works on the same slider and percentage text that the window holds, so a
        // change to either reaches both.
        window._smoothProgress = bar.SceneObject.AddComponent(new SmoothProgress { _progressBar = slider, _speed = BarSpeed, _percentNum = percent });
    }

    /// <summary>
    /// The y offset counts up from the panel's bottom edge. The group is 800 wide, the panel's 900
    /// less 100.
    /// </summary>
    private static RectTransform Group(RectTransform panel, string name, float y) =>
        KitLayout.Place(panel, name, new Vector2(PanelSize.X - 100f, 170f), new Vector2(0f, y), KitLayout.Bottom);

    private static Button Big(RectTransform group, string name, string key, UiIcon icon, Func<RectTransform, string, string, Vector2, Vector2, Vector2?, Button> style)
    {
        var button = style(group, name, key, ButtonSize, Vector2.Zero, null);

        // The label gives the icon its room on the left.
        if (button.Transform.Find("Face/Label")?.SceneObject.GetComponent<RectTransform>() is { } label)
        {
            // Only the horizontal offsets change; the vertical ones stay as the style set them. A
            // style whose label is not at "Face/Label" skips this step and keeps its own layout.
            label.OffsetMin = label.OffsetMin with { X = 110f };
            label.OffsetMax = label.OffsetMax with { X = -24f };
        }

        var badge = KitLayout.Place(RectTransform.Of(button.SceneObject), "Icon", new Vector2(80f), new Vector2(62f, 6f), KitLayout.Left);
        KitDecor.Shape(badge, KitPalette.Text, shape: ImageShape.Icon, shadowDrop: 4f).Icon = icon;
        return button;
    }
}
