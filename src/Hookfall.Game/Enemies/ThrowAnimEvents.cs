using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>On a thrower's animated body: the attack clip's throw frame and the return clip's end.</summary>
public abstract class ThrowAnimEvents : MyBehaviour
{
    /// <summary>The thrower's catch-trigger object.</summary>
    public SceneObject? mob;

    /// <summary>The thrower's hook head.</summary>
    public SceneObject? cone;

    private PlatformWalker? _playerControll;
    private ThrownHookHead? _shooting;
    private Action? _throwNext;

    /// <summary>Animation event at the throw frame of the attack clip.</summary>
    public void PrepareAnimEnd() => StartDelayed(0f, _throwNext ??= Throw);

    /// <summary>Animation event at the end of the return clip: the thrower walks on at once.</summary>
    public void ReturnAnimEnd()
    {
        Resolve();
        if (_playerControll is not null)
        {
            _playerControll.inShooting = false;
            if (WalksOn(_playerControll) && _playerControll.agent is not null)
            {
                _playerControll.agent.Enabled = true;
            }

            _playerControll.iCanShoot = true;
            _playerControll.PickDirection();
        }

        if (_shooting is not null)
        {
            _shooting.endAttack = false;
        }
    }

    /// <summary>Whether the thrower's agent comes back on when the shot ends.</summary>
    protected abstract bool WalksOn(PlatformWalker thrower);

    protected override void Start() => Resolve();

    /// <summary>The frame after the throw frame: the head leaves the hand.</summary>
    private void Throw()
    {
        Resolve();
        if (_shooting is not null && _shooting.IsAlive())
        {
            _shooting.BeginThrow();
            _shooting.attackTime(this);
        }
    }

    private void Resolve()
    {
        _playerControll ??= mob?.GetComponent<PlatformWalker>();
        _shooting ??= cone?.GetComponent<ThrownHookHead>();
    }
}
