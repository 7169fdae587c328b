using Hookfall.Engine.Navigation;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// A minion's fall onto the boss's platform, on the minion's body: a green minion announces itself as it starts;
/// its <see cref="MoveEnemy"/> and agent stay off until the fall clip ends, and from then on it is an ordinary
/// platform enemy.
/// </summary>
public sealed class MinionsGravitation : MyBehaviour
{
    public MoveEnemy? _moveEnemy;
    public NavMeshAgent? _agent;
    public GreenAndRed _myColor;

    /// <summary>End of the fall clip.</summary>
    public void FallingEnd()
    {
        if (_agent is not null)
        {
            _agent.Enabled = true;
        }

        if (_moveEnemy is not null)
        {
            _moveEnemy.Enabled = true;
        }
    }

    protected override void Start() => Announce();

    /// <summary>The start of a fall: a green minion shrieks.</summary>
    internal void Announce()
    {
        if (_myColor == GreenAndRed.Green)
        {
            BossFeedback.Play("lava_boss_minion_falls", true);
        }
    }
}
