using Hookfall.Engine.UI;
using Hookfall.Game.Ads;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Level;

/// <summary>The end of a level: the win with its coins and hook progress, the loss, and the windows after them.</summary>
public sealed partial class LevelController
{
    public int deltaMoney;
    public int deltaProgress;
    public bool thisLevelHookTaking;

    /// <summary>The running level has its outcome (won or lost); a second one is ignored.</summary>
    internal bool IsDecided => iWin || loseThisLevel;

    /// <summary>A level is under way: PLAY was pressed, it is built, and it has no outcome yet.</summary>
    internal bool IsBeingPlayed => _levelIsStart && _generatingEnd && !IsDecided;

    /// <summary>The level is won: pays the win, saves the record and opens the victory window.</summary>
    public void WinPanelOn()
    {
        // Two last enemies can fall in the same moment; a level pays once, and a lost level stays lost.
        if (IsDecided)
        {
            return;
        }

        Game.Items?.ChangeItemCount(HookItems.Progress, 0);
        SaveMoneyEndProgress();

        var n = levelData.levelNum;
        LevelFlowAnalytics.Progression(World, "Complete", SceneName(), n, deltaMoney);
        LevelFlowAnalytics.AppEvent(World, "LevelComplete", n);
        AudioManager.Instance.PlaySound("ui_victory", true);

        iWin = true;
        levelData.nextLvl = true;

        // The coins, the hook progress and the won level reach the disk together, in one flush: a crash at the
        // victory window must not move the next start on without them.
        GameCore.Instance?.Save(false);
        Game.Level?.SaveLevelData(levelData);

        UIInteractibleOff();
        Aiming()?.OffTrajectory();
        Joystick()?.ToStartPosition();
        SetActive(_shootingPanel, false);
        SetActive(_controllerPanel, false);
        SetActive(hpBar, false);
        SetActive(lavaBossHPBar, false);
        ShowVictoryWindow();
    }

    /// <summary>The level is lost: the lose window, then the replay (through an interstitial from level 4 on).</summary>
    public void LoseLevel()
    {
        // The first outcome stands: a won level is not lost after all by a hook still in the air.
        if (IsDecided)
        {
            return;
        }

        AudioManager.Instance.PlaySound("ui_lose", true);
        var n = levelData.levelNum;
        LevelFlowAnalytics.Progression(World, "Fail", SceneName(), n);
        LevelFlowAnalytics.AppEvent(World, "LevelFailed", n);

        loseThisLevel = true;
        Joystick()?.ToStartPosition();
        SetActive(_shootingPanel, false);
        SetActive(_controllerPanel, false);
        SetActive(hpBar, false);
        SetActive(lavaBossHPBar, false);
        ShowLoseWindow();
    }

    /// <summary>Adds this win's hook progress; reaching 100 unlocks the next hook and carries the rest over.</summary>
    public void ChangeProgressValue()
    {
        thisLevelHookTaking = false;
        if (Game.Items is not { } items)
        {
            return;
        }

        var before = HookItems.CountOf(items, HookItems.Progress);
        var (after, unlocks) = LevelRewards.AddProgress(before, deltaProgress);
        if (unlocks)
        {
            thisLevelHookTaking = UnlockNextHook(items) >= 0;
        }

        items.ChangeItemCount(HookItems.Progress, after - before);
    }

    /// <summary>
    /// Unlocks the first hook not owned and marks the record so the shop opens on the hooks; -1 when all are owned.
    /// The caller's save point writes both.
    /// </summary>
    internal int UnlockNextHook(IItems items)
    {
        var hook = HookItems.FirstLocked(items, _skinElements.hooksSkins.Length);
        if (hook >= 0)
        {
            levelData.activeHookFirst = true;
            items.ChangeItemCount(HookItems.Name(hook), 1);
        }

        return hook;
    }

    private void SaveMoneyEndProgress()
    {
        ChangeDeltaMoney();
        Game.Items?.ChangeItemCount(HookItems.Coin, deltaMoney);
        ChangeDeltaProgress();
        ChangeProgressValue();
    }

    private void ChangeDeltaMoney()
    {
        var undamaged = hpBar?.GetComponentInChildren<Slider>(true) is { } health && health.Value == health.MaxValue;
        deltaMoney = LevelRewards.WinCoins(levelData.countEnemys, undamaged, _speedRun, Random);
    }

    private void ChangeDeltaProgress() => deltaProgress = LevelRewards.ProgressOfLevel(levelData.levelNum);

    /// <summary>The top panel's coin counter catches up with the balance once the coins have flown to it.</summary>
    private void AddMoneyInPurse()
    {
        if (World.Find(TopPanelCoinsName)?.GetComponent<Counter>() is { } counter && Game.Items is { } items)
        {
            counter.JustChangeValue(HookItems.CountOf(items, HookItems.Coin));
        }
    }

    /// <summary>After the victory window: the hook-progress window while hooks are left to earn, else on to the next level.</summary>
    private void AfterVictory()
    {
        if (Game.Items is not { } items)
        {
            GeneratingLevel();
            return;
        }

        var last = _skinElements.hooksSkins.Length - 1;
        if (!HookItems.IsOwned(items, last) || thisLevelHookTaking)
        {
            ProgressWindowActivate();
            return;
        }

        ContinueAfterWin(GeneratingLevel);
    }

    /// <summary>
    /// Counts a win toward the interstitial streak and goes on, through an interstitial when the streak is long
    /// enough and one is available. The hook-progress window's continue button takes the same road.
    /// </summary>
    internal void ContinueAfterWin(Action next)
    {
        if (Game.Level is not { } record)
        {
            next();
            return;
        }

        var (streak, due) = LevelRewards.CountWin(levelData.levelNum, record.SuccessionCountWinLevel);
        record.SuccessionCountWinLevel = streak;
        if (due && IsInterstitialAvailable())
        {
            record.SuccessionCountWinLevel = 0;
            ShowInterstitial(AdsPlacement.Level_Win, next);
            return;
        }

        next();
    }

    private void ShowAdvertiseLevelLose()
    {
        if (!LevelRewards.LossShowsInterstitial(levelData.levelNum))
        {
            ReplayLevel();
            return;
        }

        ShowInterstitial(AdsPlacement.Level_Lose, ReplayLevel);
    }

    private void CheckRateUs() => OfferRateUs(LevelRewards.OffersRateUs(levelData.levelNum));
}
