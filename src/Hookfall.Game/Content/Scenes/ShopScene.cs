/*
 * Builds the shop scene in code and wires it to SkinsSettingsShop, which receives the created
 * widgets through its fields. Build first makes the 3D preview and the shop component, because the
 * later helpers need the preview's texture and models and attach button listeners to the shop. The
 * helpers then create the tabs, preview, buttons, skin cards and hook slots, and store their parts
 * in parallel arrays, where one index means the same slot throughout. At run time control comes
 * back through those listeners: a press plays a sound where one is wired and calls the shop with
 * its slot number.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Ads;
using Hookfall.Game.Content.Templates;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Shop;
using Hookfall.Game.UI;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The "Shop" scene: the Home button and the coin counter on top, the skins and hooks tabs, the big 3D preview, the
/// buy and choose buttons, and below them the four skin cards or the four hook slots. <see cref="SkinsSettingsShop"/>
/// runs it; <see cref="ShopButtons"/> leads back to the level.
/// </summary>
public static class ShopScene
{
    public const string Name = "Shop";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Color Gold = Color.Hex("#FFC928");
    private static readonly Color Mark = Color.Hex("#4CCB5E");
    private static readonly Color Warning = Color.Hex("#B8323A");

    /// <summary>
    /// Ties the scene's name to Build, so loading a scene by this name finds its builder.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        DialogContainer.Create(world);
        // Without a settings instance the defaults of a new ShopSettings apply. The same object
        // goes to the preview and to the interface, so both work from the same values.
        var settings = ShopSettings.Instance ?? new ShopSettings();
        var preview = ShopPreview.Build(world, settings);

        var canvasObject = world.CreateObject("ShopCanvas");
        var root = RectTransform.Of(canvasObject).Stretch();
        DialogContainer.AddCanvas(canvasObject, 0);
        var shopObject = canvasObject.CreateChild("Shop");
        var shop = shopObject.AddComponent<SkinsSettingsShop>();
        // ActiveThisHook links the two halves of a hook choice: it holds the shop and the
        // preview's HideHooks, which carries the 3D hook heads and rods.
        var active = shopObject.AddComponent<ActiveThisHook>();
        active._shop = shop;
        active._hideHooks = preview.HideHooks;
        var buttons = shopObject.AddComponent<ShopButtons>();

        // Created before the other elements so that they draw over it, and closed to raycasts so
        // that it takes no taps.
        var sky = KitLayout.Fill(root, "Backdrop").SceneObject.AddComponent<Image>();
        sky.Shape = ImageShape.Gradient;
        sky.CornerRadius = 0f;
        sky.Color = KitPalette.PanelTop;
        sky.GradientColor = KitPalette.PanelRim;
        sky.RaycastTarget = false;

        KitButton.Round(root, "HomeButton", UiIcon.Home, new Vector2(105f, -105f), TopLeft, 130f).OnClick.AddListener(buttons.HomeButton);
        shop._myMoney = KitCoinBadge.Create(root, "Coins", new Vector2(-190f, -105f), KitLayout.TopRight);

        // The tabs are 400 wide with centres 430 apart, which leaves a gap of 30. Widening them in
        // Tab means moving both offsets here.
        shop._skinTab = Tab(root, "SkinsTab", "str_shop_skins", -215f, shop.ChangePanelToSkins);
        shop._hookTab = Tab(root, "HooksTab", "str_shop_hooks", 215f, shop.ChangePanelToHooks);

        BuildPreview(root, shop, preview, settings);
        BuildButtons(root, shop);
        shop._skinContent = BuildSkinCards(root, shop, settings);
        shop._hookContent = BuildHookSlots(root, shop, active, settings);
    }

    /// <summary>
    /// Returns the CanvasGroup put on the button's object rather than the button itself; the shop
    /// keeps it and so can affect the whole tab, label included. The click sound plays before the
    /// panel changes.
    /// </summary>
    private static CanvasGroup Tab(RectTransform root, string name, string key, float x, Action select)
    {
        var tab = KitButton.Primary(root, name, key, new Vector2(400f, 130f), new Vector2(x, -265f), KitLayout.Top);
        tab.OnClick.AddListener(() =>
        {
            UiSound.Play(UiSound.MainClick);
            select();
        });
        return tab.SceneObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Besides drawing the preview area, this hands the shop its 3D references, so it needs a
    /// preview that is already built.
    /// </summary>
    private static void BuildPreview(RectTransform root, SkinsSettingsShop shop, ShopPreview.Parts preview, ShopSettings settings)
    {
        // Half the height is added to the offset so that the top edge stays 360 below the canvas
        // top whatever the setting: a height of 800 puts the centre at -760.
        var well = KitPanel.Well(root, "Preview", new Vector2(980f, settings.previewHeight), new Vector2(0f, -360f - (settings.previewHeight * 0.5f)), KitLayout.Top);
        var glow = KitLayout.Place(well, "Glow", new Vector2(720f, 720f), new Vector2(0f, -20f)).SceneObject.AddComponent<Image>();
        glow.Shape = ImageShape.Circle;
        glow.Color = Color.White.WithAlpha(0.75f);
        glow.RaycastTarget = false;

        // Shows the very texture the preview camera renders into, so the picture follows the 3D
        // scene without copying.
        var picture = KitLayout.Fill(well, "Picture", 6f).SceneObject.AddComponent<RenderTargetImage>();
        picture.Target = preview.Camera.TargetTexture;

        var name = KitLayout.Place(well, "Name", new Vector2(760f, 110f), new Vector2(0f, 62f), KitLayout.Bottom);
        shop._nameLabel = KitText.Outlined(name, "", 72f, KitPalette.TextOutline);

        // The burst's Animator goes on this object, and its poses look up the ring and stars among
        // the children by the ShopAnimations names. A renamed child would simply stop moving, with
        // no error from the pose code.
        var effect = KitLayout.Place(well, "BuyEffect", new Vector2(600f), new Vector2(0f, -20f));
        var ring = KitLayout.Place(effect, ShopAnimations.Ring, new Vector2(560f), Vector2.Zero).SceneObject.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        // The fill is clear, so the gold of the ring comes from its outline.
        ring.Color = Color.Clear;
        ring.OutlineColor = Gold;
        ring.OutlineWidth = 22f;
        ring.RaycastTarget = false;
        for (var i = 0; i < ShopAnimations.Stars; i++)
        {
            // Even indexes are 90 in size and odd ones 64; indexes 0, 3, 6 and 9 show a coin and
            // the other six a star. They all start at the centre, and the pose spreads them out.
            var star = KitLayout.Place(effect, ShopAnimations.StarPrefix + i, new Vector2(i % 2 == 0 ? 90f : 64f), Vector2.Zero).SceneObject.AddComponent<Image>();
            star.Icon = i % 3 == 0 ? GameIcons.Coin : UiIcon.Star;
            star.Color = Gold;
            star.RaycastTarget = false;
        }

        shop._buyAnimator = effect.SceneObject.AddComponent<Animator>();
        shop._buyAnimator.Controller = ShopAnimations.BuyEffect;
        shop._rig = preview.Character.Rig;
        shop._hub = preview.Character.Hub;
        shop._previewCamera = preview.Camera.Transform;
        // Bought and not-bought models are parallel arrays: ShopPreview fills both by the numeric
        // value of SkinName, so an index picks two looks of one skin.
        shop._skinsIsBaught = preview.Character.Skins;
        shop._skinsNotBaught = preview.NotBought;
    }

    /// <summary>
    /// Both buttons and both markers share one position, so they are alternatives to one another.
    /// The markers start switched off; the buttons are not switched off here, and the shop holds
    /// references to all four to choose between them.
    /// </summary>
    private static void BuildButtons(RectTransform root, SkinsSettingsShop shop)
    {
        var at = new Vector2(0f, 665f);
        var size = new Vector2(600f, 170f);
        var buy = KitButton.Primary(root, "BuyButton", "str_shop_buy", size, at, KitLayout.Bottom);
        // The purchase method is attached directly, without the click sound that the choose button
        // plays first.
        buy.OnClick.AddListener(shop.BuyThisSkin);
        shop._buyButton = buy.SceneObject;

        var choose = KitButton.Secondary(root, "ChooseButton", "str_shop_select", size, at, KitLayout.Bottom);
        choose.OnClick.AddListener(() =>
        {
            UiSound.Play(UiSound.MainClick);
            shop.ActiveButton();
        });
        shop._activeButton = choose.SceneObject;

        shop._notEnoughMoneyBuy = Marker(root, "NotEnoughCoins", "str_shop_not_enough_coins", at, Warning, GameIcons.Coin);
        shop._lockedHookHint = Marker(root, "LockedHookHint", "str_shop_unlock_hint", at, KitPalette.BadgeFill, UiIcon.Lock);
    }

    /// <summary>A pill with an icon and a message where the buttons would be.</summary>
    private static SceneObject Marker(RectTransform root, string name, string key, Vector2 at, Color fill, UiIcon icon)
    {
        var marker = KitLayout.Place(root, name, new Vector2(720f, 130f), at, KitLayout.Bottom);
        var pill = marker.SceneObject.AddComponent<Image>();
        pill.Shape = ImageShape.RoundedRect;
        // Half of the height of 130, which makes the ends fully round; change the two together.
        pill.CornerRadius = 65f;
        pill.Color = fill;
        pill.OutlineColor = KitPalette.TextOutline;
        pill.OutlineWidth = 5f;
        pill.RaycastTarget = false;
        var glyph = KitLayout.Place(marker, "Icon", new Vector2(96f), new Vector2(70f, 0f), KitLayout.Left).SceneObject.AddComponent<Image>();
        glyph.Icon = icon;
        // A coin keeps its gold; another icon, such as the lock, takes the text colour.
        glyph.Color = icon == GameIcons.Coin ? Gold : KitPalette.Text;
        glyph.RaycastTarget = false;
        var label = KitLayout.Place(marker, "Label", new Vector2(560f, 104f), new Vector2(45f, 0f));
        KitText.Outlined(label, key, 54f, KitPalette.TextOutline);
        // Handed over inactive, so a message stays hidden until something activates it.
        marker.SceneObject.SetActive(false);
        return marker.SceneObject;
    }

    /// <summary>
    /// Creates a card per configured skin and gives the shop the parts it must update later:
    /// outlines, choice marks, price badges and texts, and animators.
    /// </summary>
    private static SceneObject BuildSkinCards(RectTransform root, SkinsSettingsShop shop, ShopSettings settings)
    {
        var panel = Content(root, "SkinsContent", settings);
        // With no skin settings the list is empty: the panel is still created and the shop
        // receives arrays of length 0.
        var skins = SkinsSettings.Instance?.GetElements().playerSkins ?? [];
        // Never more cards than slots: with four slots, six skins give four cards and two skins
        // give two.
        var count = Math.Min(skins.Length, ChosenItem.SlotCount);
        var outlines = new SceneObject[count];
        var marks = new SceneObject[count];
        var badges = new SceneObject[count];
        var prices = new Text[count];
        var animators = new Animator[count];
        for (var i = 0; i < count; i++)
        {
            // The press handler needs its own copy. A for loop has one variable shared by its
            // lambdas, so capturing i would make every card report the final value, count.
            var slot = i;
            var card = Card(panel, "Skin" + i, i, count, settings, SkinsSettingsShop.SkinNameKey(i), () => shop.HideAllSkins(slot), out outlines[i], out marks[i]);

            var portrait = SkinPortrait.Create(card.RectTransform, skins[i].skinName);
            portrait.Transform.LocalScale = new Vector3(0.34f, 0.34f, 1f);
            portrait.AnchoredPosition = new Vector2(0f, 10f);
            // The card's poses find this child by name and change its opacity alone, so the colour
            // set here is the one that shows. It starts transparent and is slightly smaller than
            // the card, leaving the rim uncovered.
            var veil = KitLayout.Place(card.RectTransform, ShopAnimations.Veil, new Vector2(settings.cardWidth - 20f, settings.cardHeight - 20f), Vector2.Zero).SceneObject.AddComponent<Image>();
            veil.Shape = ImageShape.RoundedRect;
            veil.CornerRadius = 28f;
            veil.Color = KitPalette.TextOutline.WithAlpha(0f);
            veil.RaycastTarget = false;

            var badge = KitLayout.Place(card.RectTransform, "Price", new Vector2(settings.cardWidth - 30f, 76f), new Vector2(0f, 58f), KitLayout.Bottom);
            var pill = badge.SceneObject.AddComponent<Image>();
            pill.Shape = ImageShape.RoundedRect;
            pill.CornerRadius = 38f;
            pill.Color = KitPalette.BadgeFill;
            pill.RaycastTarget = false;
            var coin = KitLayout.Place(badge, "Coin", new Vector2(70f), new Vector2(40f, 0f), KitLayout.Left).SceneObject.AddComponent<Image>();
            coin.Icon = GameIcons.Coin;
            coin.Color = Gold;
            coin.RaycastTarget = false;
            var price = KitLayout.Place(badge, "Amount", new Vector2(settings.cardWidth - 110f, 64f), new Vector2(30f, 0f));
            // The price starts empty; the shop gets the text for the amount and the badge object
            // for showing or hiding the whole pill.
            prices[i] = KitText.Outlined(price, "", 46f, KitPalette.TextOutline);
            badges[i] = badge.SceneObject;

            // The veil and the badge sit over the portrait, the choice mark over them.
            marks[i].Transform.SetAsLastSibling();
            // Cards share the controller but have an Animator each, so one can hop while its
            // neighbours stay as they are.
            animators[i] = card.SceneObject.AddComponent<Animator>();
            animators[i].Controller = ShopAnimations.Card;
        }

        shop._skinOutlines = Outlines(panel, outlines);
        shop._activityOfSkins = marks;
        shop._costSkins = badges;
        shop._costSkinText = prices;
        shop._cardAnimators = animators;
        return panel.SceneObject;
    }

    /// <summary>
    /// Unlike the skin cards, the number of slots comes straight from ChosenItem.SlotCount and
    /// depends on no configured list.
    /// </summary>
    private static SceneObject BuildHookSlots(RectTransform root, SkinsSettingsShop shop, ActiveThisHook active, ShopSettings settings)
    {
        var panel = Content(root, "HooksContent", settings);
        var count = ChosenItem.SlotCount;
        var outlines = new SceneObject[count];
        var marks = new SceneObject[count];
        var locks = new SceneObject[count];
        var pictures = new SceneObject[count];
        var silhouettes = new SceneObject[count];
        var bars = new SceneObject[count];
        var sliders = new Slider[count];
        var percents = new Text[count];
        var animators = new Animator[count];
        for (var i = 0; i < count; i++)
        {
            // Copied for the same reason as in the skin cards: the lambda must keep this slot's
            // number.
            var slot = i;
            var card = Card(
                panel,
                "HookSlot" + i,
                i,
                count,
                settings,
                SkinsSettingsShop.HookNameKey(i),
                () =>
                {
                    // The shop handles the press first, then ActiveThisHook; both must get the
                    // same slot.
                    shop.HideAllHooks(slot);
                    active.Activated(slot);
                },
                out outlines[i],
                out marks[i]);

            // The art is laid out in a 320 square and shrunk by the holder's scale, so it covers
            // about 176 on the card.
            var holder = KitLayout.Place(card.RectTransform, "Picture", new Vector2(320f), new Vector2(0f, 10f));
            holder.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            // The same art is built twice in one holder, in its own colours and as a one-colour
            // silhouette, so the two overlap exactly and the shop can swap them.
            pictures[i] = HookArt.Build(holder, i);
            silhouettes[i] = HookArt.Build(holder, i, settings.silhouetteColor.ToColor().WithAlpha(0.85f));

            locks[i] = IconDisc(KitLayout.Place(card.RectTransform, "Lock", new Vector2(110f), new Vector2(0f, 10f)), KitPalette.PanelRim, UiIcon.Lock, 24f);

            (sliders[i], percents[i]) = KitProgressBar.Slider(card.RectTransform, "Progress", new Vector2(settings.cardWidth - 36f, 58f), new Vector2(0f, 56f), KitLayout.Bottom, settings.progressRange, 7f, 40f);
            // The bar's object is kept beside its slider, so the shop can hide the whole bar as
            // well as set its value.
            bars[i] = sliders[i].SceneObject;
            // Card made the mark before the picture, lock and bar, which would otherwise cover it.
            marks[i].Transform.SetAsLastSibling();
            // Must share the object with the Animator, because the unlock state's event names a
            // method of this component.
            card.SceneObject.AddComponent<SlotAnimationEvent>();
            animators[i] = card.SceneObject.AddComponent<Animator>();
            animators[i].Controller = ShopAnimations.HookSlot;
        }

        shop._hookOutlines = Outlines(panel, outlines);
        shop._activityOfHooks = marks;
        shop._lockImage = locks;
        shop._visibleHookImages = pictures;
        shop._hiddenHookImages = silhouettes;
        shop._progressBars = bars;
        shop._progressSliders = sliders;
        shop._progressTexts = percents;
        shop._slotAnimators = animators;
        return panel.SceneObject;
    }

    /// <summary>
    /// Both tab panels use this size and place, so one can stand in for the other. The bottom edge
    /// stays at -920 for any card height: cards of 400 give a height of 470 and a centre of -685.
    /// </summary>
    private static RectTransform Content(RectTransform root, string name, ShopSettings settings)
    {
        var height = settings.cardHeight + 70f;
        return KitPanel.Create(root, name, new Vector2(1040f, height), new Vector2(0f, -960f + 40f + (height * 0.5f)));
    }

    /// <summary>A card of the row: a light face that takes taps (a click, then <paramref name="press"/>), its name on top, a selection outline and a choice mark.</summary>
    private static Button Card(RectTransform panel, string name, int index, int count, ShopSettings settings, string nameKey, Action press, out SceneObject outline, out SceneObject mark)
    {
        var step = settings.cardWidth + 14f;
        // Centres the row on the panel. Four cards of width 240 have a step of 254 and stand at
        // -381, -127, 127 and 381; a single card stands at 0.
        var x = (index - ((count - 1) * 0.5f)) * step;
        var card = KitPanel.Well(panel, name, new Vector2(settings.cardWidth, settings.cardHeight), new Vector2(x, -10f));
        // The face is what receives taps, so decorations laid over it turn their own raycasts off.
        // The panel must come with an Image, or this line throws.
        card.SceneObject.GetComponent<Image>()!.RaycastTarget = true;

        // Larger than the card by 11 on each side, so the selection line runs around the face
        // instead of across it.
        var ring = KitLayout.Place(card, "Outline", new Vector2(settings.cardWidth + 22f, settings.cardHeight + 22f), Vector2.Zero).SceneObject.AddComponent<Image>();
        ring.Shape = ImageShape.RoundedRect;
        ring.CornerRadius = 44f;
        ring.Color = Color.Clear;
        ring.OutlineColor = Gold;
        ring.OutlineWidth = 9f;
        ring.RaycastTarget = false;
        outline = ring.SceneObject;
        outline.SetActive(false);

        var label = KitLayout.Place(card, "Name", new Vector2(settings.cardWidth - 90f, 64f), new Vector2(0f, -48f), KitLayout.Top);
        KitText.Plain(label, nameKey, 40f, KitPalette.Ink);

        // Returned switched off, like the outline. Callers that add more children must move it to
        // the end again to keep it visible.
        mark = IconDisc(KitLayout.Place(card, "Chosen", new Vector2(78f), new Vector2(-4f, 4f), KitLayout.TopRight), Mark, UiIcon.Check, 16f);
        mark.GetComponent<Image>()!.OutlineColor = KitPalette.TextOutline;
        mark.GetComponent<Image>()!.OutlineWidth = 5f;
        mark.SetActive(false);

        var button = card.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            UiSound.Play(UiSound.MainClick);
            press();
        });
        return button;
    }

    /// <summary>A coloured disc with a white icon inset by <paramref name="inset"/>.</summary>
    private static SceneObject IconDisc(RectTransform rect, Color color, UiIcon icon, float inset)
    {
        // The disc's Image goes on the given rect itself, which is why Card can fetch it from the
        // returned object to add an outline.
        var disc = rect.SceneObject.AddComponent<Image>();
        disc.Shape = ImageShape.Circle;
        disc.Color = color;
        disc.RaycastTarget = false;
        var glyph = KitLayout.Fill(rect, "Icon", inset).SceneObject.AddComponent<Image>();
        glyph.Icon = icon;
        glyph.Color = KitPalette.Text;
        glyph.RaycastTarget = false;
        return rect.SceneObject;
    }

    /// <summary>
    /// Skins and hooks get separate components, so clearing the outlines of one row leaves the
    /// other row's selection alone.
    /// </summary>
    private static OffOutlines Outlines(RectTransform panel, SceneObject[] outlines)
    {
        var off = panel.SceneObject.AddComponent<OffOutlines>();
        off._outlines = outlines;
        return off;
    }
}
