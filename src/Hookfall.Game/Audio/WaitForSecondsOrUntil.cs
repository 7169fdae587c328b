using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;

namespace Hookfall.Game.Audio;

/// <summary>Waits real seconds (whatever the time scale) or until the predicate turns true, whichever comes first.</summary>
public sealed class WaitForSecondsOrUntil : CustomWait
{
    private readonly float _targetTime;
    private readonly Func<bool>? _predicate;

    public WaitForSecondsOrUntil(float seconds, Func<bool>? predicate)
    {
        _targetTime = World.Current.Time.UnscaledTime + seconds;
        _predicate = predicate;
    }

    public override bool KeepWaiting => World.Current.Time.UnscaledTime < _targetTime && (_predicate is null || !_predicate());
}
