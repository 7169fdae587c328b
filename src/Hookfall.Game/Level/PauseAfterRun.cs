using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>Level 1 teaches one thing at a time: once the running hint has gone, the aiming hint and the aiming panel come.</summary>
public sealed class PauseAfterRun : MyBehaviour
{
    internal SceneObject? _tutorShot;
    internal SceneObject? _shootingPanel;

    public void PauseRun() => StartRoutine(ShowAiming());

    private IEnumerator ShowAiming()
    {
        yield return null;
        _tutorShot?.SetActive(true);
        _shootingPanel?.SetActive(true);
    }
}
