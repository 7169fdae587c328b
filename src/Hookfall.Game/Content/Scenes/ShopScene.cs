using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The "Shop" scene as far as it goes today: the four skins with their prices on the game's panels and a way back
/// to the level (the Back button or the back key). Buying and choosing come with the shop itself.
/// </summary>
public static class ShopScene
{
    public const string Name = "Shop";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        DialogContainer.Create(world);
        var canvasObject = world.CreateObject("ShopCanvas");
        var root = RectTransform.Of(canvasObject).Stretch();
        DialogContainer.AddCanvas(canvasObject, 0);

        var sky = KitLayout.Fill(root, "Backdrop").SceneObject.AddComponent<Image>();
        sky.Shape = ImageShape.Gradient;
        sky.Color = KitPalette.PanelTop;
        sky.GradientColor = KitPalette.PanelRim;

        var panel = KitPanel.Create(root, "Panel", new Vector2(960f, 1320f), new Vector2(0f, 60f));
        KitRibbon.Create(panel, "str_shop_skins", 600f);
        var skins = SkinsSettings.Instance?.GetElements().playerSkins ?? [];
        for (var i = 0; i < skins.Length && i < 4; i++)
        {
            var cell = KitPanel.Well(panel, "Skin" + i, new Vector2(400f, 500f), new Vector2(i % 2 == 0 ? -215f : 215f, i < 2 ? 240f : -300f));
            var portrait = SkinPortrait.Create(cell, skins[i].skinName);
            portrait.Transform.LocalScale = new Vector3(0.6f);
            portrait.AnchoredPosition = new Vector2(0f, 30f);
            var price = KitLayout.Place(cell, "Price", new Vector2(360f, 80f), new Vector2(0f, -200f));
            var label = price.SceneObject.AddComponent<Text>();
            KitText.Style(label, 56f, KitPalette.Ink, TextAlignment.MiddleCenter);
            label.Value = skins[i].price == 0 ? Strings.Get("str_shop_selected") : skins[i].price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var back = KitButton.Primary(root, "BackButton", "str_shop_back", new Vector2(520f, 170f), new Vector2(0f, 150f), KitLayout.Bottom);
        back.OnClick.AddListener(GoBack);
        canvasObject.AddComponent<ShopBackKey>();
    }

    private static void GoBack() => SceneLoader.Instance?.LoadLevel(null);

    /// <summary>Puts the way back on the back-key stack while the shop is open.</summary>
    private sealed class ShopBackKey : MyBehaviour
    {
        private readonly Action _back = GoBack;

        protected override void Start() => GameCore.Instance?.BackButton?.EscapeActions.Add(_back);

        protected override void OnDestroy() => GameCore.Instance?.BackButton?.EscapeActions.Remove(_back);
    }
}
