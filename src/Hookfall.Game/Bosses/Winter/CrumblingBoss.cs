using System.Collections;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>The crystal's creaking and grinding: one of its two sounds every 6.18 seconds for as long as it stands.</summary>
public sealed class CrumblingBoss : MyBehaviour
{
    public const float Interval = 6.18f;

    private readonly WaitForSeconds _interval = new(Interval);

    protected override void Start() => StartRoutine(Crumble());

    private IEnumerator Crumble()
    {
        while (true)
        {
            yield return _interval;
            EnemySounds.Play(Random.Range(0, 2) == 1 ? WinterBossNames.Sound6 : WinterBossNames.Sound1, true);
        }
    }
}
