/*
 * Builds the debug ad panel in code: a canvas with a full-screen backdrop button, a card with
 * texts and a reward button, and a close button in the corner. Box and Label make the repeated
 * shapes and texts. Build ends by adding the DebugAds component and handing it the three buttons
 * and the reward list; that component attaches the click handlers later, in its Start or first
 * Show.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Ads;

/// <summary>The "DebugAdsPrefab" template: a full-screen panel over everything with its three buttons.</summary>
public static class DebugAdsTemplate
{
    private static readonly Color s_backdrop = Color.Hex("#1B2440F2");
    private static readonly Color s_card = Color.Hex("#2E3B66");
    private static readonly Color s_reward = Color.Hex("#3CCB5A");
    private static readonly Color s_close = Color.Hex("#E8524A");

    /// <summary>
    /// Registered under the same path that AdvertiseController.Init loads, so the two stay matched
    /// through the one constant.
    /// </summary>
    public static Template Create() => new(AdvertiseController.DebugAdsPath, Build);

    private static void Build(SceneObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 900;
        root.AddComponent<CanvasScaler>().ScreenMatch = ScreenMatchMode.Fit;
        canvas.RectTransform.Stretch();

        var background = canvas.RectTransform.CreateChild("Background").Stretch();
        background.SceneObject.AddComponent<Image>().Color = s_backdrop;
        var backgroundButton = background.SceneObject.AddComponent<Button>();
        // The button covers the whole screen, so it gets no visual reaction to presses.
        backgroundButton.Transition = SelectableTransition.None;

        var card = Box(canvas.RectTransform, "Card", new Vector2(0.5f, 0.5f), new Vector2(860, 700), s_card);
        Label(card, "Title", "DEBUG AD", 96f, new Vector2(0, 170));
        Label(card, "Hint", "Tap the panel to click the ad", 44f, new Vector2(0, 40)).Color = Color.Hex("#C9D3F5");

        var reward = Box(card, "RewardButton", new Vector2(0.5f, 0.5f), new Vector2(560, 150), s_reward);
        reward.AnchoredPosition = new Vector2(0, -170);
        Label(reward, "Label", "GET REWARD", 64f, Vector2.Zero);

        var exit = Box(canvas.RectTransform, "ExitButton", new Vector2(1f, 1f), new Vector2(150, 150), s_close);
        // Measured from the top-right anchor, so the negative values move the button inwards from
        // the corner.
        exit.AnchoredPosition = new Vector2(-110, -150);
        exit.SceneObject.GetComponent<Image>()!.Shape = ImageShape.Circle;
        var cross = exit.CreateChild("Icon").Stretch();
        // Insets the cross by 40 on each side, which leaves a 70 by 70 icon inside the 150 by 150
        // button.
        cross.OffsetMin = new Vector2(40, 40);
        cross.OffsetMax = new Vector2(-40, -40);
        var icon = cross.SceneObject.AddComponent<Image>();
        icon.Shape = ImageShape.Icon;
        icon.Icon = UiIcon.Close;
        // Keeps the icon from catching the press meant for the button beneath it.
        icon.RaycastTarget = false;

        var ads = root.AddComponent<DebugAds>();
        ads.backgroundButton = backgroundButton;
        ads.rewardButton = reward.SceneObject.AddComponent<Button>();
        ads.exitButton = exit.SceneObject.AddComponent<Button>();
        // The list is read when the panel is built, and missing settings give an empty one. The
        // array is new, but its AdsReward items are the same objects the settings hold.
        ads.rewards = AdsSettings.Instance?.DebugRewards.ToArray() ?? [];
    }

    /// <summary>
    /// Both anchors are the same point, so SizeDelta is the box's actual size; Label relies on this
    /// when it reads its parent's width.
    /// </summary>
    private static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 size, Color color)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = 36f;
        image.Color = color;
        image.ShadowOffset = new Vector2(0, -10);
        return rect;
    }

    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 position)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // Leaves 40 units of the parent's width free: the 860 wide card gives 820, and a font size
        // of 96 gives a height of 153.6.
        rect.SizeDelta = new Vector2(parent.SizeDelta.X - 40, size * 1.6f);
        rect.AnchoredPosition = position;
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleCenter;
        // Only large text is outlined: the title at 96 and the reward label at 64 are, the hint at
        // 44 is not.
        text.OutlineWidth = size >= 60f ? 3f : 0f;
        text.OutlineColor = Color.Hex("#0E1428");
        text.RaycastTarget = false;
        return text;
    }
}
