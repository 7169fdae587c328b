using System.Collections;
using System.Globalization;
using Hookfall.Engine.Routines;
using Hookfall.Engine.UI;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;

namespace Hookfall.Game.Rewards;

/// <summary>
/// Moves the hook-progress bar up in quarter-percent steps with a tick on every whole percent. Whatever the
/// distance, a move takes four times <see cref="_speed"/>.
/// </summary>
public sealed class SmoothProgress : MyBehaviour
{
    public const float Step = 0.25f;
    public const string TickSound = "ui_progressbar_one_precent";

    internal Slider? _progressBar;
    internal float _speed = 0.45f;
    internal Text? _percentNum;

    private Routine? _move;

    /// <summary>A new move replaces the one under way, so the bar never runs twice at once.</summary>
    public void StartSmoothMove(float targetValue, Action? onComplete)
    {
        StopRoutine(_move);
        _move = StartRoutine(SmoothMove(targetValue, onComplete));
    }

    public void JustChangeValue(float targetValue) => SetValue(targetValue);

    internal static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:#}%", value);

    private IEnumerator SmoothMove(float target, Action? onComplete)
    {
        var s = (GetComponent<Slider>() ?? _progressBar)?.Value ?? 0f;
        var stepTime = _speed / (target - s);
        while (s < target)
        {
            s += Step;
            if (s == MathF.Floor(s))
            {
                AudioManager.Instance.PlaySound(TickSound, false);
            }

            SetValue(s);
            yield return new WaitForSeconds(stepTime);
        }

        onComplete?.Invoke();
    }

    private void SetValue(float value)
    {
        if (_progressBar is not null)
        {
            _progressBar.Value = value;
        }

        if (_percentNum is not null)
        {
            _percentNum.Value = Percent(_progressBar?.Value ?? value);
        }
    }
}
