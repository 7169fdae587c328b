using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>On the enemy's animated body: the attack clip's throw frame and the return clip's end.</summary>
public sealed class EnemyShotAnimEnd : MyBehaviour
{
    /// <summary>The enemy's catch-trigger object.</summary>
    public SceneObject? mob;

    /// <summary>The enemy's hook head.</summary>
    public SceneObject? cone;

    private MoveEnemy? _playerControll;
    private MobShooting? _shooting;

    /// <summary>Animation event at the throw frame of the attack clip.</summary>
    public void PrepareAnimEnd() => StartRoutine(Delay());

    /// <summary>Animation event at the end of the return clip: the enemy walks on at once.</summary>
    public void ReturnAnimEnd()
    {
        Resolve();
        if (_playerControll is not null)
        {
            _playerControll.inShooting = false;
            if (!_playerControll.caught && _playerControll.agent is not null)
            {
                _playerControll.agent.Enabled = true;
            }

            _playerControll.iCanShoot = true;
            StartRoutine(_playerControll.ChoiceOfDirection());
        }

        if (_shooting is not null)
        {
            _shooting.endAttack = false;
        }
    }

    protected override void Start() => Resolve();

    private IEnumerator Delay()
    {
        yield return null;
        Resolve();
        if (_shooting is not null && _shooting.IsAlive())
        {
            _shooting.BeginThrow();
            StartRoutine(_shooting.attackTime());
        }
    }

    private void Resolve()
    {
        _playerControll ??= mob?.GetComponent<MoveEnemy>();
        _shooting ??= cone?.GetComponent<MobShooting>();
    }
}
