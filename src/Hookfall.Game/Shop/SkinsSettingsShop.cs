using System.Globalization;
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Player;
using Hookfall.Game.Rewards;
using Hookfall.Game.UI;

namespace Hookfall.Game.Shop;

/// <summary>
/// The shop's panels: the coin counter, the skin cards with their prices, the hook slots with their locks and the
/// progress toward the next hook, the big preview, and the buy and choose buttons. Skins are bought with coins and
/// chosen; hooks unlock through the win progress and are chosen. The choice is stored in "thisSkin" and "thisHook".
/// Authored arrays are indexed by slot.
/// </summary>
public sealed class SkinsSettingsShop : MyBehaviour
{
    public const string CharactersHidden = "CharactersHidden";
    public const string CharactersBuy = "CharactersBuy";
    public const string BuyTrigger = "Buy";
    public const string HookUnlockState = "Unlock";
    public const string BuySound = "ui_buy_pers";

    /// <summary>The model previewed for each skin slot: its bought or its not-bought model.</summary>
    internal SceneObject?[] _skins = new SceneObject?[ChosenItem.SlotCount];

    internal SceneObject[] _skinsIsBaught = [];
    internal SceneObject[] _skinsNotBaught = [];
    internal SceneObject[] _costSkins = [];
    internal Text[] _costSkinText = [];
    internal Animator[] _cardAnimators = [];
    internal SceneObject[] _activityOfSkins = [];
    internal SceneObject[] _activityOfHooks = [];
    internal OffOutlines? _skinOutlines;
    internal OffOutlines? _hookOutlines;

    /// <summary>Per hook slot: the lock icon, the hook's picture, its silhouette, and the progress bar with its slider and label.</summary>
    internal SceneObject[] _lockImage = [];
    internal SceneObject[] _visibleHookImages = [];
    internal SceneObject[] _hiddenHookImages = [];
    internal SceneObject[] _progressBars = [];
    internal Slider[] _progressSliders = [];
    internal Text[] _progressTexts = [];
    internal Animator[] _slotAnimators = [];

    internal Text? _myMoney;
    internal SceneObject? _buyButton;
    internal SceneObject? _activeButton;
    internal SceneObject? _notEnoughMoneyBuy;

    /// <summary>Where the buttons would be, while a locked hook is on display: how to unlock it.</summary>
    internal SceneObject? _lockedHookHint;
    internal SceneObject? _skinContent;
    internal SceneObject? _hookContent;
    internal CanvasGroup? _skinTab;
    internal CanvasGroup? _hookTab;
    internal Animator? _buyAnimator;

    /// <summary>The preview: the name of what is on show, the rig the skins share, the rod holder and the camera.</summary>
    internal Text? _nameLabel;
    internal PlayerRig? _rig;
    internal SceneObject? _hub;
    internal Transform? _previewCamera;
    internal ActiveThisHook? _activeThisHook;

    private int _thisSkinID = -1;
    private bool _thisIsHook;
    private SkinsSettings.SkinElements? _skinElements;
    private ShopSettings _settings = new();

    /// <summary>The hook slot on display.</summary>
    public int thisHookID;

    public bool ThisIsHook => _thisIsHook;

    private int SkinCount => Math.Min(ChosenItem.SlotCount, Math.Min(_skinsIsBaught.Length, _skinElements?.playerSkins.Length ?? 0));

    private int HookCount => Math.Min(ChosenItem.SlotCount, Math.Min(_lockImage.Length, HookItems.Count));

    /// <summary>Bound to a skin card: shows that skin on the preview and the buttons for it.</summary>
    public void HideAllSkins(int slot)
    {
        if (slot < 0 || slot >= SkinCount || _skins[slot] is not { } model)
        {
            return;
        }

        _thisSkinID = slot;
        _skinOutlines?.HideEnotherOutlines(slot);
        if (model.ActiveSelf)
        {
            return;
        }

        if (!_thisIsHook)
        {
            ShowSkinButtons(slot);
            ShowName(SkinNameKey(slot));
        }

        foreach (var other in _skinsIsBaught.Concat(_skinsNotBaught))
        {
            if (other.GetComponent<TakeFirstPosition>() is { } first)
            {
                first.TakeStartPositionAndOff();
            }
            else
            {
                other.SetActive(false);
            }
        }

        model.SetActive(true);
        _rig?.Dress(model, _hub);
        _activeThisHook?.SaveHookInChangingCharacter();
    }

    /// <summary>Bound to a hook card, with <see cref="ActiveThisHook.Activated"/>: the buttons for that hook.</summary>
    public void HideAllHooks(int slot)
    {
        if (slot < 0 || slot >= HookCount)
        {
            return;
        }

        thisHookID = slot;
        _hookOutlines?.HideEnotherOutlines(slot);
        ShowHookButtons();
        ShowName(HookNameKey(slot));
    }

    /// <summary>The hooks tab: the hooks panel, the buttons for the hook on display, the camera close to the hook.</summary>
    public void ChangePanelToHooks()
    {
        _thisIsHook = true;
        ShowPanel();
        ShowHookButtons();
        ShowName(HookNameKey(thisHookID));
    }

    /// <summary>The skins tab: the skins panel and the buttons for the skin on display; cards not bought look hidden again.</summary>
    public void ChangePanelToSkins()
    {
        _thisIsHook = false;
        ShowPanel();
        if (_thisSkinID >= 0)
        {
            ShowSkinButtons(_thisSkinID);
            ShowName(SkinNameKey(_thisSkinID));
        }

        if (Game.Items is not { } items)
        {
            return;
        }

        for (var i = 0; i < SkinCount; i++)
        {
            if (!SlotItems.IsOwned(items, SlotItems.Skin, i))
            {
                Trigger(_cardAnimators, i, CharactersHidden);
            }
        }
    }

    /// <summary>The choose button: the hook on display on the hooks panel, else the skin on display.</summary>
    public void ActiveButton()
    {
        if (Game.Items is not { } items)
        {
            return;
        }

        if (_thisIsHook)
        {
            if (HideHooks.IsUnlocked(thisHookID))
            {
                Choose(items, ChosenItem.ThisHook, thisHookID, _activityOfHooks);
            }
        }
        else if (_thisSkinID >= 0 && (_thisSkinID == 0 || SlotItems.IsOwned(items, SlotItems.Skin, _thisSkinID)))
        {
            Choose(items, ChosenItem.ThisSkin, _thisSkinID, _activityOfSkins);
        }
    }

    /// <summary>The buy button: buys the skin on display when the coins allow. A skin owned already is never bought again.</summary>
    public void BuyThisSkin()
    {
        var slot = _thisSkinID;
        if (Game.Items is not { } items || _skinElements is null || slot < 0 || slot >= SkinCount)
        {
            return;
        }

        var key = SlotItems.Name(SlotItems.Skin, slot);
        if (SlotItems.IsOwned(items, SlotItems.Skin, slot))
        {
            // A second press (or a stale button) costs nothing; the skin stays owned once.
            SlotItems.Set(items, key, 1);
            return;
        }

        var price = _skinElements.playerSkins[slot].price;
        if (!items.ChangeItemCount(HookItems.Coin, -price))
        {
            return;
        }

        _buyAnimator?.SetTrigger(BuyTrigger);
        UiSound.Play(BuySound);
        SlotItems.Set(items, key, 1);
        ShowCoins(items);

        _skinsNotBaught[slot].SetActive(false);
        _skins[slot] = _skinsIsBaught[slot];
        _costSkins[slot].SetActive(false);
        _activeButton?.SetActive(true);
        _buyButton?.SetActive(false);
        _notEnoughMoneyBuy?.SetActive(false);
        Trigger(_cardAnimators, slot, CharactersBuy);
        HideAllSkins(slot);
    }

    protected override void Start()
    {
        _thisSkinID = -1;
        _skinElements = SkinsSettings.Instance?.GetElements();
        _settings = ShopSettings.Instance ?? new ShopSettings();
        _notEnoughMoneyBuy?.SetActive(false);
        FillFromItems();
        HookProgress();

        // The shop's own copy of the level record: the game's level component, never a level scene's controller.
        if (Game.Level is { } level && level.GetLevelData() is { activeHookFirst: true } record)
        {
            ChangePanelToHooks();
            record.activeHookFirst = false;
            level.SaveLevelData(record);
            PlayNewestHookUnlock();
        }
        else
        {
            ShowPanel();
        }
    }

    private void FillFromItems()
    {
        if (Game.Items is not { } items || _skinElements is null)
        {
            return;
        }

        ShowCoins(items);
        for (var i = 0; i < SkinCount; i++)
        {
            if (i == 0 || SlotItems.IsOwned(items, SlotItems.Skin, i))
            {
                _skins[i] = _skinsIsBaught[i];
                _costSkins[i].SetActive(false);
            }
            else
            {
                _skins[i] = _skinsNotBaught[i];
                _costSkins[i].SetActive(true);
                _costSkinText[i].Value = _skinElements.playerSkins[i].price.ToString(CultureInfo.InvariantCulture);
                Trigger(_cardAnimators, i, CharactersHidden);
            }
        }

        for (var i = 0; i < HookCount; i++)
        {
            var unlocked = HideHooks.IsUnlocked(i);
            _visibleHookImages[i].SetActive(unlocked);
            _hiddenHookImages[i].SetActive(!unlocked);
            _progressBars[i].SetActive(!unlocked);

            // The next hook to unlock shows its progress instead of a lock.
            _lockImage[i].SetActive(!unlocked && !HideHooks.IsUnlocked(i - 1));
        }
    }

    /// <summary>The first locked slot's bar shows the progress toward it, clamped to its range; the later bars hide.</summary>
    private void HookProgress()
    {
        if (Game.Items is not { } items)
        {
            ShowChoice();
            return;
        }

        for (var i = 0; i < HookCount; i++)
        {
            if (HideHooks.IsUnlocked(i))
            {
                continue;
            }

            var slider = _progressSliders[i];
            slider.MinValue = 0f;
            slider.MaxValue = _settings.progressRange;
            slider.Value = HookItems.CountOf(items, HookItems.Progress);
            _progressTexts[i].Value = string.Format(CultureInfo.InvariantCulture, "{0:0}%", slider.NormalizedValue * 100f);
            for (var later = i + 1; later < HookCount; later++)
            {
                _progressBars[later].SetActive(false);
            }

            break;
        }

        ShowChoice();
    }

    /// <summary>Marks, outlines and previews the chosen skin and hook.</summary>
    private void ShowChoice()
    {
        var skin = ChosenItem.Resolve(ChosenItem.ThisSkin);
        Mark(_activityOfSkins, skin);
        HideAllSkins(skin);

        var hook = Math.Min(ChosenItem.Resolve(ChosenItem.ThisHook), Math.Max(0, HookCount - 1));
        Mark(_activityOfHooks, hook);
        _hookOutlines?.HideEnotherOutlines(hook);
        thisHookID = hook;
        _activeThisHook?.Activated(hook);
    }

    private void ShowSkinButtons(int slot)
    {
        if (Game.Items is not { } items || _skinElements is null)
        {
            return;
        }

        _lockedHookHint?.SetActive(false);
        if (slot == 0 || SlotItems.IsOwned(items, SlotItems.Skin, slot))
        {
            _notEnoughMoneyBuy?.SetActive(false);
            _buyButton?.SetActive(false);
            _activeButton?.SetActive(true);
            return;
        }

        _activeButton?.SetActive(false);
        var enough = HookItems.CountOf(items, HookItems.Coin) >= _skinElements.playerSkins[slot].price;
        _buyButton?.SetActive(enough);
        _notEnoughMoneyBuy?.SetActive(!enough);
    }

    private void ShowHookButtons()
    {
        _buyButton?.SetActive(false);
        _notEnoughMoneyBuy?.SetActive(false);
        var unlocked = HideHooks.IsUnlocked(thisHookID);
        _activeButton?.SetActive(unlocked);
        _lockedHookHint?.SetActive(!unlocked);
    }

    /// <summary>Switches the panels and the tabs' looks, and moves the preview camera to the skins' or the hooks' view.</summary>
    private void ShowPanel()
    {
        _skinContent?.SetActive(!_thisIsHook);
        _hookContent?.SetActive(_thisIsHook);
        SetTab(_skinTab, !_thisIsHook);
        SetTab(_hookTab, _thisIsHook);
        if (_previewCamera is not { } camera)
        {
            return;
        }

        var (distance, height, look) = _thisIsHook
            ? (_settings.hooksCameraDistance, _settings.hooksCameraHeight, _settings.hooksLookHeight)
            : (_settings.skinsCameraDistance, _settings.skinsCameraHeight, _settings.skinsLookHeight);
        var position = new Vector3(0f, height, -distance);
        var rotation = EulerAngles.FromQuaternion(EulerAngles.LookRotation(new Vector3(0f, look - height, distance)));
        camera.DoKill();
        if (_settings.cameraMoveSeconds <= 0f || _thisSkinID < 0)
        {
            camera.LocalPosition = position;
            camera.LocalEulerAngles = rotation;
            return;
        }

        camera.DoLocalMove(position, _settings.cameraMoveSeconds);
        camera.DoLocalRotate(rotation, _settings.cameraMoveSeconds);
    }

    private static void SetTab(CanvasGroup? tab, bool active)
    {
        if (tab is null)
        {
            return;
        }

        tab.Alpha = active ? 1f : 0.6f;
        tab.Transform.LocalScale = new Vector3(active ? 1f : 0.9f, active ? 1f : 0.9f, 1f);
    }

    /// <summary>The slot of the hook unlocked last plays its unlock animation.</summary>
    private void PlayNewestHookUnlock()
    {
        for (var i = HookCount - 1; i > 0; i--)
        {
            if (HideHooks.IsUnlocked(i))
            {
                if (i < _slotAnimators.Length)
                {
                    _slotAnimators[i].Play(HookUnlockState);
                }

                return;
            }
        }
    }

    private static void Choose(IItems items, string key, int slot, SceneObject[] marks)
    {
        ChosenItem.Choose(items, key, slot);
        Mark(marks, slot);
    }

    private static void Mark(SceneObject[] marks, int slot)
    {
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(i == slot);
        }
    }

    private static void Trigger(Animator[] animators, int slot, string trigger)
    {
        if (slot < animators.Length)
        {
            animators[slot].SetTrigger(trigger);
        }
    }

    private void ShowCoins(IItems items)
    {
        if (_myMoney is not null)
        {
            _myMoney.Value = HookItems.CountOf(items, HookItems.Coin).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowName(string key)
    {
        if (_nameLabel is not null)
        {
            _nameLabel.Value = Strings.Get(key);
        }
    }

    public static string SkinNameKey(int slot) => "str_skin_" + ((SkinName)slot).ToString().ToLowerInvariant();

    public static string HookNameKey(int slot) => "str_hook_" + TakeHooksSettings.KindOfSlot(slot).ToString().ToLowerInvariant();
}
