using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// The lava boss's minions: imps that drop from the sky onto its shelf and, once landed, are ordinary lava
/// enemies. The right one is green and shrieks as it falls; the left one is red and falls silent. Each is tied to
/// the boss's hand on its side.
/// </summary>
public static class LavaMinionTemplates
{
    public const string Left = "LavaBossMinionLeft";
    public const string Right = "LavaBossMinionRight";

    public static Template CreateLeft() => Minion(Left, GreenAndRed.Red, new ImpLook(), c => c.AddComponent<LeftMinionFail>());

    public static Template CreateRight() =>
        Minion(Right, GreenAndRed.Green, new ImpLook(Color.Hex("#3FAE3A"), Color.Hex("#D9F27A")), c => c.AddComponent<RightMinionFail>());

    private static Template Minion(string name, GreenAndRed colour, EnemyLook look, Func<SceneObject, MinionHandLink> link) => new(name, body =>
    {
        EnemyRig.Build(body, EnemyKind.Thrower, look, EnemyTemplates.Settings(body.World));
        body.GetComponent<Animator>()!.Controller = EnemyAnimations.Dropped;
        var agent = body.GetComponent<NavMeshAgent>()!;
        agent.Enabled = false;
        var catcher = body.Transform.GetChild(0).SceneObject;
        var move = catcher.GetComponent<MoveEnemy>()!;
        move.Enabled = false;
        move._targetPosition = move._targetPosition with { Y = MinionDrop.DropY };
        var hand = link(catcher);
        hand._hookCollider = catcher.GetComponent<BoxCollider>();
        var fall = body.AddComponent<MinionsGravitation>();
        fall._moveEnemy = move;
        fall._agent = agent;
        fall._myColor = colour;
        var kept = body.AddComponent<LavaMinion>();
        kept._moveEnemy = move;
        kept._link = hand;
        kept._fall = fall;
        kept._agent = agent;
        kept._shotTimer = catcher.GetComponent<ShotTimer>();
        kept._hookHead = body.GetComponent<EnemyShotAnimEnd>()?.cone?.GetComponent<ThrownHookHead>();
    });
}
