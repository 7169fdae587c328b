/*
 * Assembles the tutorial overlay in code and wires its parts into the public fields of
 * TutorialPanel. Register has to run before the template can be found by its path. Build creates
 * the parts, partly through the Rim, Pointer and Zone helpers, without their final size or
 * position, because TutorialPanel lays them out for each hint.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Tutorial;

/// <summary>
/// Builds the "TutorialPanel" template: a darkening overlay of four bands around the highlighted hole, a glowing
/// rim for the hole (square or round), a text card, a tap-to-continue label, three arrows, a finger and the two
/// openings; the pointers bob and shrink away through <see cref="TutorialPanelAnimations"/>.
/// </summary>
public static class TutorialPanelTemplate
{
    public const string Path = "TutorialPanel";

    private static readonly Color s_dark = new(0.01f, 0.05f, 0.12f, 0.72f);
    private static readonly Color s_glow = Color.Hex("#FFE46B");

    public static void Register(World world) => world.Resources.Register(new Template(Path, Build));

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>().Stretch();
        var catcher = root.AddComponent<Image>();
        // Draws nothing, but gives the stretched root a graphic to hit, so that taps beside the
        // opening land on the panel and not on the game below.
        catcher.Color = Color.Clear;
        var group = root.AddComponent<CanvasGroup>();
        var panel = root.AddComponent<TutorialPanel>();
        panel.rectTransform = rect;
        panel.canvasGroup = group;

        var overlay = rect.CreateChild("DarkeningOverlay").Stretch();
        // DarkenAround looks the bands up by these names and gives them their size; it skips a
        // name it cannot find.
        foreach (var band in new[] { "Top", "Bottom", "Left", "Right" })
        {
            var piece = overlay.CreateChild(band);
            piece.SceneObject.AddComponent<Image>().Color = s_dark;
        }

        panel.darkeningOverlay = overlay;
        panel.flashLight = Rim(rect, "FlashLight", ImageShape.RoundedRect);
        panel.flashLightCircle = Rim(rect, "FlashLightCircle", ImageShape.Circle);

        // This size is only a starting value; a hint that uses the card replaces it.
        var card = KitPanel.Well(rect, "TextPanel", new Vector2(800f, 260f), Vector2.Zero);
        panel.textPanel = card;
        var description = KitLayout.Fill(card, "Description", 28f);
        panel.descriptionText = KitText.Plain(description, "", 52f, KitPalette.Ink);

        var tap = KitLayout.Place(rect, "TapToContinue", new Vector2(700f, 90f), Vector2.Zero);
        KitText.Outlined(tap, "str_tutorial_tap_to_continue", 54f, KitPalette.TextOutline);
        panel.tapToContinue = tap;

        panel.arrow = Pointer(rect, "Arrow", UiIcon.Arrow, 0f);
        panel.arrowMirror = Pointer(rect, "ArrowMirror", UiIcon.Arrow, 180f);
        panel.arrowTop = Pointer(rect, "ArrowTop", UiIcon.Arrow, 90f);
        panel.hand = Pointer(rect, "Hand", UiIcon.Play, -90f);

        panel.interactionZone = Zone(rect, "InteractionZone", ImageShape.Rect);
        panel.interactionZoneCircle = Zone(rect, "InteractionZoneCircle", ImageShape.Circle);
    }

    /// <summary>
    /// The fill is clear and only the outline is drawn, so the highlighted control stays visible.
    /// The rim takes no raycasts, which leaves taps in the hole to the zone.
    /// </summary>
    private static RectTransform Rim(RectTransform parent, string name, ImageShape shape)
    {
        var rim = parent.CreateChild(name);
        var image = rim.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.CornerRadius = 24f;
        image.Color = Color.Clear;
        image.OutlineColor = s_glow;
        image.OutlineWidth = 8f;
        image.RaycastTarget = false;
        return rim;
    }

    /// <summary>
    /// The animator sits on the holder and the rotation on the Icon child, so one controller serves
    /// every direction while the panel sizes the holder. Unscaled time keeps the pointers moving
    /// when the game's time scale is zero, like the panel's fade.
    /// </summary>
    private static RectTransform Pointer(RectTransform parent, string name, UiIcon icon, float angle)
    {
        var holder = parent.CreateChild(name);
        var animator = holder.SceneObject.AddComponent<Animator>();
        animator.Controller = TutorialPanelAnimations.Pointer;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var art = KitLayout.Fill(holder, "Icon");
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var image = art.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.Color = s_glow;
        image.ShadowColor = KitPalette.Shadow;
        image.ShadowOffset = new Vector2(0f, -8f);
        image.RaycastTarget = false;
        return holder;
    }

    /// <summary>
    /// The clear image stays a raycast target, unlike the rim's, because it is what the tap hits.
    /// TutorialPanel.Awake connects PassThrough.
    /// </summary>
    private static TutorialInteractionZone Zone(RectTransform parent, string name, ImageShape shape)
    {
        var zone = parent.CreateChild(name);
        var image = zone.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = Color.Clear;
        return zone.SceneObject.AddComponent<TutorialInteractionZone>();
    }
}
