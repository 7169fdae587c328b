using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Unbound;

/// <summary>
/// The older in-scene form of the "watch for double progress" offer, for scenes that bind it: the first press
/// pays the win's progress once more (unlocking the next hook at 100), a later press goes on to the shop or the
/// next level.
/// </summary>
public sealed class AdvertistingButton : MyBehaviour
{
    internal SceneObject? _justContinue;
    internal SceneObject? _x;
    internal SceneObject? _2;
    internal SceneObject? _shop;
    internal SceneObject? _miniContinue;
    internal Image? _TV;
    internal SmoothProgress? _smoothProgress;
    internal LevelController? _levelController;
    internal ButtonMethods? _buttonMethods;
    internal LevelSaga? _levelSaga;

    private bool _adIsCheck;
    private bool _gettingHook;
    private bool buttonIsAlreadyClick;

    public void InitializiationWinPanel()
    {
        _x?.SetActive(true);
        _2?.SetActive(true);
        _justContinue?.SetActive(true);
        SetTv(true);
        _shop?.SetActive(false);
        _miniContinue?.SetActive(false);
        _adIsCheck = false;
        _gettingHook = false;
        buttonIsAlreadyClick = false;
    }

    public void AdvertistingCheck()
    {
        if (buttonIsAlreadyClick)
        {
            GoOn();
            return;
        }

        buttonIsAlreadyClick = true;
        _x?.SetActive(false);
        _2?.SetActive(false);
        SetTv(false);
        if (!_adIsCheck)
        {
            _adIsCheck = true;
            PayProgressAgain();
        }
    }

    /// <summary>Shows the way to the shop for a hook unlocked elsewhere; unlocks nothing itself.</summary>
    public void TakeHook()
    {
        _x?.SetActive(false);
        _2?.SetActive(false);
        SetTv(false);
        _shop?.SetActive(true);
        _adIsCheck = true;
        _gettingHook = true;
        buttonIsAlreadyClick = true;
        var next = Game.Items is { } items ? HookItems.FirstLocked(items, HookItems.Count) : -1;
        _justContinue?.SetActive(next != 1);
    }

    private void PayProgressAgain()
    {
        if (_levelController is not { } controller || Game.Items is not { } items)
        {
            return;
        }

        var p = HookItems.CountOf(items, HookItems.Progress);
        var d = controller.deltaProgress;
        if (p + d >= HookItems.FullProgress)
        {
            var hook = controller.UnlockNextHook(items);
            _smoothProgress?.JustChangeValue(HookItems.FullProgress);
            items.ChangeItemCount(HookItems.Progress, Math.Abs(HookItems.FullProgress - p - d) - p);
            _shop?.SetActive(true);

            // The first hook of the game is taken in the shop before anything else.
            _justContinue?.SetActive(hook != 1);
            _gettingHook = true;
        }
        else
        {
            items.ChangeItemCount(HookItems.Progress, d);
            _smoothProgress?.JustChangeValue(p + d);
            _miniContinue?.SetActive(true);
            _justContinue?.SetActive(false);
        }

        // The reward is a save point of its own: progress and any unlocked hook reach the disk together.
        GameCore.Instance?.Save(true);
    }

    private void GoOn()
    {
        if (_gettingHook)
        {
            _buttonMethods?.ShopButton();
            return;
        }

        _levelController?.GeneratingLevel();
        _levelSaga?.ChangeBiom();
        _levelSaga?.ChangePosThisLevel();
    }

    private void SetTv(bool enabled)
    {
        if (_TV is not null)
        {
            _TV.Enabled = enabled;
        }
    }
}
