/*
 * Builds the house-ad window's scene tree and connects it to the HouseAdWindow component on its
 * root. Build works from back to front: the backdrop, the tag and headline, the card with its
 * rays, portraits, caption and badge, then the countdown and the close button. It fills the
 * component's fields as it goes, and HouseAdWindow drives those parts at run time. The layout
 * holds no ad state of its own.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Ads;

/// <summary>
/// The house ad: a full-screen advert for the shop with a big skin on a sunburst card, the headline, a countdown
/// bar and a close button that an interstitial shows only once its countdown has run down.
/// </summary>
public static class HouseAdWindowTemplate
{
    private static readonly Color s_burst = Color.Hex("#FFE46B");
    private static readonly Color s_cardTop = Color.Hex("#FFF6D6");
    private static readonly Color s_cardBottom = Color.Hex("#FFD36B");

    /// <summary>
    /// HouseAdPresenter looks the window up and opens it by this same name.
    /// </summary>
    public static Template Create() => new(HouseAdWindow.WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<HouseAdWindow>(root, WindowAnimationType.ScaleXY);
        var screen = KitLayout.Fill(rect, "Screen");
        // The window's animation is given the Screen child, which holds all the visible parts,
        // rather than the root.
        window.animationPartWindow = screen.SceneObject;
        var sky = KitDecor.Shape(screen, KitPalette.CurtainTop, shape: ImageShape.Gradient, corner: 0f, blocksPresses: true);
        sky.GradientColor = KitPalette.CurtainBottom;

        var tag = KitLayout.Place(screen, "AdTag", new Vector2(150f, 76f), new Vector2(110f, -110f), new Vector2(0f, 1f));
        KitDecor.Shape(tag, KitPalette.BadgeFill, shape: ImageShape.RoundedRect, corner: 24f);
        KitText.Outlined(KitLayout.Fill(tag, "Label", 8f), "str_housead_label", 44f, KitPalette.TextOutline);

        var title = KitLayout.Place(screen, "Title", new Vector2(980f, 260f), new Vector2(0f, -330f), KitLayout.Top);
        var headline = KitText.Outlined(title, "str_housead_title", 112f, KitPalette.PrimaryRim);
        headline.Color = KitPalette.PrimaryTop;
        headline.Wrap = true;

        // The art: a sunburst card holding one of the skins; tapping it is the ad's click.
        var card = KitLayout.Place(screen, "Card", new Vector2(820f, 960f), new Vector2(0f, -10f));
        var cardImage = KitDecor.Shape(card, s_cardTop, shape: ImageShape.Gradient, corner: KitPanel.CornerRadius, shadowDrop: 20f, blocksPresses: true);
        cardImage.GradientColor = s_cardBottom;
        cardImage.OutlineColor = KitPalette.PrimaryRim;
        cardImage.OutlineWidth = KitPanel.RimWidth;
        var artButton = card.SceneObject.AddComponent<Button>();
        artButton.Transition = SelectableTransition.None;
        // Only the reference is stored here; HouseAdWindow adds the click listener in Apply and
        // removes it in Detach.
        window.artButton = artButton;
        for (var i = 0; i < 12; i++)
        {
            var ray = KitLayout.Place(card, $"Ray{i}", new Vector2(70f, 760f), new Vector2(0f, 30f));
            // A bar turned about its middle looks the same after 180 degrees, so twelve bars in
            // steps of 15, from 0 to 165, fill the whole circle with 24 spokes.
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 15f);
            KitDecor.Shape(ray, s_burst.WithAlpha(0.55f), shape: ImageShape.RoundedRect, corner: 35f);
        }

        var art = KitLayout.Place(card, "Art", new Vector2(560f, 640f), new Vector2(0f, 70f));
        // Creates a portrait for every SkinName value, all in the same place. HouseAdWindow.Apply
        // then leaves one random portrait active, so a new enum member joins the choice without a
        // change here.
        window.portraits = Enum.GetValues<SkinName>().Select(skin => SkinPortrait.Create(art, skin).SceneObject).ToArray();

        var caption = KitPanel.Well(card, "Caption", new Vector2(720f, 170f), new Vector2(0f, 115f), KitLayout.Bottom);
        KitText.Plain(KitLayout.Fill(caption, "Text", 20f), "str_housead_text", 46f, KitPalette.Ink);

        var newBadge = KitLayout.Place(card, "NewBadge", new Vector2(190f), new Vector2(-40f, -40f), KitLayout.TopRight);
        KitDecor.Shape(newBadge, KitPalette.SecondaryBottom, shape: ImageShape.Icon, shadowDrop: 8f).Icon = UiIcon.Star;
        newBadge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        KitText.Outlined(KitLayout.Fill(newBadge, "Label", 48f), "str_housead_new", 40f, KitPalette.SecondaryRim);

        // HouseAdWindow.Refresh fills the bar as time passes: with 2 of 5 seconds remaining it
        // stands at 0.6.
        window.progressFill = KitProgressBar.Create(screen, "Countdown", new Vector2(760f, 64f), new Vector2(0f, 270f), KitLayout.Bottom);
        var count = KitLayout.Place(screen, "CountdownText", new Vector2(900f, 90f), new Vector2(0f, 170f), KitLayout.Bottom);
        // Refresh writes the text and rounds the time up, so 4.2 seconds remaining reads as 5. It
        // writes again only when that number or the message key changes.
        window.countdownText = KitText.Outlined(count, "", 58f, KitPalette.TextOutline);

        // Refresh controls this button: a rewarded ad shows it from the start, an interstitial
        // once finished, and CanClose decides whether it can be pressed.
        window.closeButton = KitButton.Close(screen, new Vector2(-110f, -110f));
        // Sits on the close button's own object, so it is inactive along with the button while an
        // interstitial is still counting down.
        window.closeButton.SceneObject.AddComponent<CancelButton>();
    }
}
