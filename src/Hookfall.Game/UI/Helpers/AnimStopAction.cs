using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Helpers;

/// <summary>
/// Relays the animation events of the clips played on its object to actions callers combine into (and remove
/// from): "CompleteAnim" to <see cref="OnAnimComplete"/>, "Action1" to "Action3" to the numbered ones.
/// </summary>
public sealed class AnimStopAction : Behaviour
{
    /// <summary>What every action starts as, so none is ever empty.</summary>
    public static readonly Action Nothing = static () => { };

    public Action OnAnimComplete = Nothing;

    public Action OnAnimAction1 = Nothing;

    public Action OnAnimAction2 = Nothing;

    public Action OnAnimAction3 = Nothing;

    /// <summary>Takes one subscription of <paramref name="handler"/> out of <see cref="OnAnimComplete"/>, which never becomes empty.</summary>
    public void RemoveOnAnimComplete(Action handler) => OnAnimComplete = (OnAnimComplete - handler) ?? Nothing;

    public void CompleteAnim() => OnAnimComplete();

    public void Action1() => OnAnimAction1();

    public void Action2() => OnAnimAction2();

    public void Action3() => OnAnimAction3();
}
