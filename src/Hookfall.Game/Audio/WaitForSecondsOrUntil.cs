using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;

namespace Hookfall.Game.Audio;

/// <summary>
/// Waits real seconds (whatever the time scale) or until the predicate turns true, whichever comes first. One wait can
/// be kept and yielded again after <see cref="Restart"/>.
/// </summary>
public sealed class WaitForSecondsOrUntil : CustomWait
{
    private readonly Func<bool>? _predicate;
    private float _targetTime;

    public WaitForSecondsOrUntil(float seconds, Func<bool>? predicate)
    {
        _predicate = predicate;
        Restart(seconds);
    }

    public override bool KeepWaiting => World.Current.Time.UnscaledTime < _targetTime && (_predicate is null || !_predicate());

    /// <summary>The wait runs again for <paramref name="seconds"/> from now.</summary>
    public WaitForSecondsOrUntil Restart(float seconds)
    {
        _targetTime = World.Current.Time.UnscaledTime + seconds;
        return this;
    }
}
