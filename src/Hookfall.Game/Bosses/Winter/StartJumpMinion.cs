using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// The jump of a minion, the crystal's last generation: at landing its <see cref="MoveEnemy"/> comes on and it is an
/// ordinary platform enemy from then on, worth a throw until it is caught.
/// </summary>
public sealed class StartJumpMinion : PieceJump, IBotTargets
{
    /// <summary>A landed minion is worth a throw before any crystal: each crystal hit brings more throwers out.</summary>
    public const int TargetPriority = 1;

    public void CollectTargets(List<BotTarget> into)
    {
        if (!Landed || Controller() is not MoveEnemy { Enabled: true, caught: false } minion || minion.GetComponent<Collider>() is not { } trigger)
        {
            return;
        }

        var velocity = minion.agent is { Enabled: true } agent ? agent.Velocity : Vector3.Zero;
        into.Add(new BotTarget(trigger.Bounds.Center, velocity, TargetPriority));
    }

    public void CollectThreats(List<BotThreat> into)
    {
        if (Landed && Controller() is MoveEnemy { Enabled: true } minion)
        {
            CrystalController.AimThreat(minion, into);
        }
    }

    protected override Behaviour? Controller() => _enemyWithHook?.GetComponent<MoveEnemy>();
}
