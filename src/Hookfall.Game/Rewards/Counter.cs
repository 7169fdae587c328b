using System.Collections;
using System.Globalization;
using Hookfall.Engine.Routines;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Rewards;

/// <summary>A coin amount that counts up: one by one for the last 70, five at a time before that.</summary>
public sealed class Counter : MyBehaviour
{
    /// <summary>Below this many coins left to count, the count goes one by one.</summary>
    public const int FineCountLimit = 70;

    public const int CoarseStep = 5;

    public Text? textCountCoinsPanel;

    public void TextCounter(int currentCount, int delta, int endCount, float timing, Action? onComplete) =>
        StartRoutine(AnimCounter(currentCount, delta, endCount, timing, onComplete));

    public void JustChangeValue(int endCount) => Show(string.Format(CultureInfo.InvariantCulture, "{0}", endCount));

    public static string GetGivenValue(int count, string separator) => Utils.GetGivenValue(count, separator);

    // The step time comes from the delta passed in, so coarse steps make a long count finish sooner.
    private IEnumerator AnimCounter(int currentCount, int delta, int endCount, float timing, Action? onComplete)
    {
        var step = delta > 0 ? timing / delta : 0f;
        while (currentCount < endCount)
        {
            var a = delta <= FineCountLimit ? 1 : CoarseStep;
            delta -= a;
            currentCount += a;
            Show(GetGivenValue(currentCount, ""));
            yield return new WaitForSeconds(step);
        }

        onComplete?.Invoke();
    }

    private void Show(string value)
    {
        if (textCountCoinsPanel is not null)
        {
            textCountCoinsPanel.Value = value;
        }
    }
}
