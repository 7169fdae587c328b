/*
 * Registers two templates and builds the cheat panel's object tree in code. CheaterController
 * instantiates the first by Cheater.TemplatePath; Build then adds a Cheater to the root and fills
 * its fields with the buttons, texts and cards it creates. The second template is a single button,
 * which Build loads and hands to the Cheater for its language list. Cells are numbered from 0 in
 * creation order, and PlaceInGrid and Card work from the same column count and pitch, so the cards
 * and their grids change size together.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>
/// Builds the "Cheater" template: a small CHEATS button at the left edge, the cheat list as a grid of the kit's
/// buttons on a dark card, and the language list on a second card. Captions are for testers, so they are not
/// localised.
/// </summary>
public static class CheaterTemplate
{
    public const string LocaleButtonPath = "CheaterLocale";

    private const int Columns = 3;
    /// <summary>
    /// The cell is smaller than the pitch, which leaves gaps of 20 between columns and 16 between
    /// rows.
    /// </summary>
    private static readonly Vector2 s_cell = new(320f, 112f);
    private static readonly Vector2 s_pitch = new(340f, 128f);
    private static readonly Color s_card = new(0.04f, 0.09f, 0.18f, 0.9f);

    /// <summary>
    /// Both paths must be registered before the panel is first instantiated, because Build itself
    /// loads the template at LocaleButtonPath.
    /// </summary>
    public static void Register(World world)
    {
        world.Resources.Register(new Template(Cheater.TemplatePath, Build));
        world.Resources.Register(new Template(LocaleButtonPath, root => CheatButton(root.AddComponent<RectTransform>(), "", primary: false)));
    }

    /// <summary>Puts a button at its place in a three-column grid, row by row from the top.</summary>
    public static void PlaceInGrid(SceneObject button, int index)
    {
        // An object without a RectTransform is left where it is.
        if (button.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // The index counts from 0 and must not be negative. Index 4 gives column 1 and row 1, so
        // the cell lands at x = 0, y = -110 - 128 = -238.
        var column = index % Columns;
        var row = index / Columns;
        rect.SetAnchors(KitLayout.Top, KitLayout.Top);
        // This overwrites any earlier size, so a cell that needs its own size must set it after
        // this call.
        rect.SizeDelta = s_cell;
        // Subtracting 1 centres three columns on the anchor, at x = -340, 0 and 340; another value
        // of Columns would need another offset.
        rect.AnchoredPosition = new Vector2((column - 1) * s_pitch.X, -110f - (row * s_pitch.Y));
    }

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>().Stretch();
        var cheater = root.AddComponent<Cheater>();

        cheater.showButton = KitButton.Secondary(rect, "ShowButton", "", new Vector2(210f, 92f), new Vector2(120f, 520f), KitLayout.Left);
        Caption(cheater.showButton, "CHEATS");

        // Seven rows hold 21 cells: 19 buttons (0 to 18), the speed text (19) and the light (20).
        // One more cell would start an eighth row, so the row count here must grow with it.
        var list = Card(rect, "Elements", 7, new Vector2(0f, 160f));
        cheater.elements = list.SceneObject;
        var title = KitLayout.Place(list, "Title", new Vector2(600f, 60f), new Vector2(0f, -40f), KitLayout.Top);
        KitText.Plain(title, "", 40f, KitPalette.Text).Value = "CHEATS  (F1)";

        var index = 0;
        // Creates the next cell and advances the shared index, so the order of the calls below is
        // the order on screen; a call inserted in the middle shifts every later cell by one place.
        Button Next(string name, string caption, bool primary = false)
        {
            var cell = list.CreateChild(name);
            PlaceInGrid(cell.SceneObject, index++);
            return CheatButton(cell, caption, primary);
        }

        cheater.showLocalesButton = Next("LocalesButton", "Languages", primary: true);
        cheater.resetSaveButton = Next("ResetSaveButton", "Reset save");
        cheater.addCoinsButton = Next("AddCoinsButton", "+500", primary: true);
        cheater.spendCoinsButton = Next("SpendCoinsButton", "-500");
        cheater.winLevelButton = Next("WinLevelButton", "Win", primary: true);
        cheater.loseLevelButton = Next("LoseLevelButton", "Lose");
        cheater.skipBiomButton = Next("SkipBiomButton", "Skip biome", primary: true);
        cheater.randomDecorButton = Next("RandomDecorButton", "New decor");
        cheater.speedUpButton = Next("SpeedUpButton", "Speed +0.3", primary: true);
        cheater.speedDownButton = Next("SpeedDownButton", "Speed -0.3");
        cheater.speedNormalButton = Next("SpeedNormalButton", "Speed 1");
        cheater.summerLevelButton = Next("SummerLevelButton", "Level 1", primary: true);
        cheater.winterLevelButton = Next("WinterLevelButton", "Level 8", primary: true);
        cheater.lavaLevelButton = Next("LavaLevelButton", "Level 15", primary: true);
        cheater.summerLevelBossButton = Next("SummerLevelBossButton", "Boss 7");
        cheater.winterLevelBossButton = Next("WinterLevelBossButton", "Boss 14");
        cheater.lavaLevelBossButton = Next("LavaLevelBossButton", "Boss 21");
        cheater.take10Progress = Next("Take10Progress", "Progress +10", primary: true);
        cheater.resetADSTimeButton = Next("ResetAdsTimeButton", "Reset ads");

        var speed = list.CreateChild("Speed");
        PlaceInGrid(speed.SceneObject, index++);
        cheater.speedText = KitText.Plain(speed, "", 48f, KitPalette.Text);

        var light = list.CreateChild("OnlineLight");
        // The last cell, at column 2 of row 6, so the index is not advanced again.
        PlaceInGrid(light.SceneObject, index);
        // Has to follow PlaceInGrid, which has just given the light the full 320 by 112 cell size.
        light.SizeDelta = new Vector2(72f);
        cheater.onlineImageObject = light.SceneObject.AddComponent<Image>();
        cheater.onlineImageObject.Shape = ImageShape.Circle;
        cheater.onlineImageObject.OutlineColor = KitPalette.TextOutline;
        cheater.onlineImageObject.OutlineWidth = 5f;
        var toggle = light.SceneObject.AddComponent<CheaterPanel>();
        toggle.cheaterPanel = list.SceneObject;

        var locales = Card(rect, "Locales", 3, new Vector2(0f, -620f));
        cheater.localesObject = locales.SceneObject;
        toggle.anotherPanel = [locales.SceneObject];
        // A press flips this flag before using it, so the first press activates the list and
        // closes the language card, and the second deactivates the list.
        toggle.activePanel = false;
        cheater.cloneObject = root.World.Resources.Load<Template>(LocaleButtonPath);
    }

    /// <summary>
    /// Sizes the card from its row count: the width is 3 * 340 + 40 = 1060, and 7 rows give a
    /// height of 100 + 896 = 996. The fixed 100 makes room for the offset at which the first row
    /// starts.
    /// </summary>
    private static RectTransform Card(RectTransform parent, string name, int rows, Vector2 position)
    {
        var card = KitLayout.Place(parent, name, new Vector2((Columns * s_pitch.X) + 40f, 100f + (rows * s_pitch.Y)), position);
        var image = card.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = 36f;
        image.Color = s_card;
        image.OutlineColor = KitPalette.PanelRim;
        image.OutlineWidth = 5f;
        return card;
    }

    /// <summary>A kit button filling a grid cell, with a caption as it is.</summary>
    private static Button CheatButton(RectTransform cell, string caption, bool primary)
    {
        var button = primary
            ? KitButton.Primary(cell, "Button", "", s_cell, Vector2.Zero)
            : KitButton.Secondary(cell, "Button", "", s_cell, Vector2.Zero);
        Caption(button, caption);
        return button;
    }

    /// <summary>
    /// Writes the caption straight into the first Text found under the button, so it appears
    /// exactly as given; a button without a Text stays unchanged.
    /// </summary>
    private static void Caption(Button button, string caption)
    {
        if (button.SceneObject.GetComponentInChildren<Text>() is { } label)
        {
            label.Value = caption;
        }
    }
}
