using Hookfall.Engine.Core;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Level;

/// <summary>
/// What a level pays and what follows it, from the level number and the run alone: the coins of a win, the hook
/// progress and when it unlocks a hook, when an interstitial is shown and when the rate-us offer comes.
/// </summary>
public static class LevelRewards
{
    public const int BaseWinCoins = 50;

    /// <summary>The first level whose losses show an interstitial and whose wins count toward the streak.</summary>
    public const int FirstAdvertisedLevel = 4;

    /// <summary>Wins in a row past which an interstitial is shown.</summary>
    public const int WinStreakBeforeInterstitial = 2;

    /// <summary>The coins of a win: 50, 1–3 per enemy, 8–11 without damage, 5–7 for a quick win.</summary>
    public static int WinCoins(int enemies, bool undamaged, bool quick, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var coins = BaseWinCoins;
        for (var i = 0; i < enemies; i++)
        {
            coins += random.Range(1, 4);
        }

        if (undamaged)
        {
            coins += random.Range(8, 12);
        }

        if (quick)
        {
            coins += random.Range(5, 8);
        }

        return coins;
    }

    /// <summary>Hook progress of a win, in percent: levels 1 to 21 add up to 100, each later block of 21 to 50.</summary>
    public static int ProgressOfLevel(int n) => n switch
    {
        <= 19 => 5,
        20 => 4,
        21 => 1,
        _ when LevelCadence.IsLavaBossLevel(n) => 8,
        _ when LevelCadence.IsBossLevel(n) => 3,
        _ => 2,
    };

    /// <summary>
    /// The progress after adding a win's <paramref name="gain"/> to <paramref name="progress"/>: reaching
    /// <see cref="HookItems.FullProgress"/> unlocks a hook and carries the rest over.
    /// </summary>
    public static (int Progress, bool Unlocks) AddProgress(int progress, int gain) =>
        progress + gain < HookItems.FullProgress ? (progress + gain, false) : (progress + gain - HookItems.FullProgress, true);

    /// <summary>
    /// Counts a win toward the interstitial streak: the new streak, and whether an interstitial is due (which,
    /// once shown, starts the streak again). Wins before <see cref="FirstAdvertisedLevel"/> do not count.
    /// </summary>
    public static (int Streak, bool InterstitialDue) CountWin(int level, int streak)
    {
        if (level < FirstAdvertisedLevel)
        {
            return (streak, false);
        }

        streak++;
        return (streak, streak > WinStreakBeforeInterstitial);
    }

    /// <summary>Whether a loss replays through an interstitial.</summary>
    public static bool LossShowsInterstitial(int level) => level >= FirstAdvertisedLevel;

    /// <summary>Level 4 and every fifth level after it offer the rate-us window after their build.</summary>
    public static bool OffersRateUs(int n) => n >= 4 && (n - 4) % 5 == 0;
}
