using System.Collections;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses;

/// <summary>A delayed trigger for an effect's clip: some time after the clip asks, a drop falls ("DropKarnel").</summary>
public sealed class DelayAfterAOE : MyBehaviour
{
    public const string DropKarnel = "DropKarnel";

    public float _delayTime = 0.3f;
    public Animator? _karnelAnim;

    public void StartDelay() => StartRoutine(Delay());

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(_delayTime);
        _karnelAnim?.SetTrigger(DropKarnel);
    }
}
