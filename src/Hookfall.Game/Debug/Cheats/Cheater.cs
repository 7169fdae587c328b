/*
 * Runs a debug overlay whose buttons call into the level, money, speed and language code. Awake
 * hides both lists; Start then binds the buttons, builds the language buttons from a template and
 * follows the network's online state until OnDestroy. IsShow and IsShowLocales hold the last
 * requested state and drive the toggles. The control fields may be null, and the code that uses
 * them then skips that control.
 */
using System.Globalization;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>
/// The testers' cheat panel ("Cheater" template, under each scene's main canvas in debug runs): a show button that
/// opens the list of cheats, and a language list. F1 opens and closes the list too.
/// </summary>
public sealed class Cheater : MyBehaviour
{
    public const string TemplatePath = "Cheater";
    public const Key ToggleKey = Key.F1;

    public static readonly Color Online = Color.Hex("#3CCB5A");
    public static readonly Color Offline = Color.Hex("#E8524A");

    public Button? showButton;
    public Button? showLocalesButton;
    public Button? resetSaveButton;
    public Button? addCoinsButton;
    public Button? spendCoinsButton;
    public Button? winLevelButton;
    public Button? loseLevelButton;
    public Button? skipBiomButton;
    public Button? randomDecorButton;
    public Button? speedUpButton;
    public Button? speedDownButton;
    public Button? speedNormalButton;
    public Button? summerLevelButton;
    public Button? winterLevelButton;
    public Button? lavaLevelButton;
    public Button? summerLevelBossButton;
    public Button? winterLevelBossButton;
    public Button? lavaLevelBossButton;
    public Button? take10Progress;
    public Button? resetADSTimeButton;
    public SceneObject? elements;
    public SceneObject? localesObject;
    public Template? cloneObject;
    public Image? onlineImageObject;

    /// <summary>Shows the game speed next to the speed buttons.</summary>
    public Text? speedText;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the very object it subscribed to,
    /// whatever GameCore.Instance is by then.
    /// </summary>
    private Services.Network.Network? _network;

    public bool IsShow { get; private set; }

    public bool IsShowLocales { get; private set; }

    public void ShowList(bool show)
    {
        IsShow = show;
        elements?.SetActive(show);
        if (!show)
        {
            // Only hiding is passed on, so reopening the list shows it with the languages still
            // closed.
            ShowLocales(false);
        }
    }

    public void ShowLocales(bool show)
    {
        IsShowLocales = show;
        localesObject?.SetActive(show);
    }

    /// <summary>Switches the language and saves it at once.</summary>
    public void ChangeLocale(string language)
    {
        CStrings.Instance.ChangeLanguage(new SystemLanguage(language));
        GameCore.Instance?.Save(true);
    }

    protected override void Awake()
    {
        IsShow = false;
        IsShowLocales = false;
        elements?.SetActive(false);
        localesObject?.SetActive(false);
        showButton?.SceneObject.SetActive(true);
    }

    protected override void Start()
    {
        // The lambdas look up their Instance when clicked, not when bound, so a singleton that
        // appears after Start is still found and a missing one makes the click do nothing.
        Bind(showButton, () => ShowList(!IsShow));
        Bind(showLocalesButton, () => ShowLocales(!IsShowLocales));
        Bind(resetSaveButton, () => GameCore.Instance?.RestartGame(true));
        Bind(addCoinsButton, () => CheaterMoney.Instance?.ChangeMoneyValues(500));
        Bind(spendCoinsButton, () => CheaterMoney.Instance?.ChangeMoneyValues(-500));
        // PlayedLevel gives null in the lobby and once the outcome is decided, so neither button
        // can end a level twice.
        Bind(winLevelButton, () => PlayedLevel()?.WinPanelOn());
        Bind(loseLevelButton, () => PlayedLevel()?.LoseLevel());
        Bind(skipBiomButton, () => BiomSkip.Instance?.SkipBiom());
        Bind(randomDecorButton, () => LevelController.Instance?.NewEnvironment());
        Bind(speedUpButton, () => SetSpeed(Speed.Speed + CheatRules.TimeScaleStep));
        Bind(speedDownButton, () => SetSpeed(Speed.Speed - CheatRules.TimeScaleStep));
        Bind(speedNormalButton, () => SetSpeed(1f));
        // The numbers follow the seven-level blocks of CheatRules: 1, 8 and 15 open a block, while
        // 7, 14 and 21 close one.
        Bind(summerLevelButton, () => CheaterLoader.Instance?.ChangeSceneSettings(1));
        Bind(winterLevelButton, () => CheaterLoader.Instance?.ChangeSceneSettings(8));
        Bind(lavaLevelButton, () => CheaterLoader.Instance?.ChangeSceneSettings(15));
        Bind(summerLevelBossButton, () => CheaterLoader.Instance?.ChangeSceneSettings(7));
        Bind(winterLevelBossButton, () => CheaterLoader.Instance?.ChangeSceneSettings(14));
        Bind(lavaLevelBossButton, () => CheaterLoader.Instance?.ChangeSceneSettings(21));
        Bind(take10Progress, AddProgress);
        Bind(resetADSTimeButton, static () => { });
        BuildLocales();
        showButton?.SceneObject.SetActive(true);
        ShowSpeed();

        _network = GameCore.Instance?.Network;
        if (_network is not null)
        {
            _network.OnOnline += ShowConnection;
            _network.OnOffline += ShowConnection;
        }

        // Paints the current state once, as the handlers run only when an event arrives; without a
        // network this gives the offline colour.
        ShowConnection();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            ShowList(!IsShow);
        }
    }

    protected override void OnDestroy()
    {
        if (_network is not null)
        {
            // The network's events hold a reference to this panel, so without this step they would
            // go on calling it after it is destroyed.
            _network.OnOnline -= ShowConnection;
            _network.OnOffline -= ShowConnection;
        }
    }

    /// <summary>The level controller while a level is being played and has no outcome yet; none in the lobby.</summary>
    private static LevelController? PlayedLevel() => LevelController.Instance is { IsBeingPlayed: true } level ? level : null;

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        // Clearing first leaves a button with one action, so binding it again replaces the old
        // action instead of running both.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    // The game's pause owns the time scale; the cheat sets its running speed.
    private Feel.GamePause Speed => Feel.GamePause.Of(World);

    private void SetSpeed(float value)
    {
        // Clamping can shift the steps: down from 1 goes 0.7, 0.4, then 0.1 raised to 0.2, and up
        // from there gives 0.5, 0.8, 1.1. The normal button returns to exactly 1.
        Speed.Speed = CheatRules.ClampTimeScale(value);
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        if (speedText is not null)
        {
            // Reads the speed back from the pause rather than taking the requested value, so a
            // clamped step shows its real result; the invariant culture keeps the decimal point a
            // dot in any language.
            speedText.Value = "x" + Speed.Speed.ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    private static void AddProgress()
    {
        if (Game.Items is not { } items)
        {
            return;
        }

        items.ChangeItemCount(HookItems.Progress, 10);
        GameCore.Log("Progress = " + HookItems.CountOf(items, HookItems.Progress));
    }

    private void BuildLocales()
    {
        if (localesObject is null || cloneObject is null || LocalizationSettings.Instance is not { } settings)
        {
            return;
        }

        var index = 0;
        foreach (var entry in settings.localeMap)
        {
            var clone = InstantiateSceneObject(cloneObject, localesObject.Transform, "Locale_" + entry.localeKey);
            if (clone is null)
            {
                continue;
            }

            // The index advances only for clones that were made, so a failed one leaves no gap in
            // the grid.
            CheaterTemplate.PlaceInGrid(clone, index++);
            if (clone.GetComponentInChildren<Text>() is { } label)
            {
                label.Value = entry.localeKey;
            }

            // Declared inside the loop so that each button's lambda captures its own language; the
            // label shows the locale key, but the click passes this value.
            var language = entry.language;
            Bind(clone.GetComponentInChildren<Button>(), () => ChangeLocale(language));
        }
    }

    private void ShowConnection()
    {
        if (onlineImageObject is not null)
        {
            onlineImageObject.Color = _network?.IsOnline == true ? Online : Offline;
        }
    }
}
