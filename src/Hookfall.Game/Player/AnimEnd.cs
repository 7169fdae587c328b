using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>Receives the character animation's events: the throw's release frame, the end of the reel-in, the end of the entrance.</summary>
public sealed class AnimEnd : MyBehaviour
{
    internal Shooting? _shooting;
    internal PlayerControl? _playerControl;

    private Action? _release;

    /// <summary>The throw's release frame: the head leaves the hand on the next frame.</summary>
    public void PreAttackAnimEnd() => StartDelayed(0f, _release ??= ReleaseNextFrame);

    public void ReturnAnimEnd()
    {
        PlayerLevel.Find(World)?.UIInteractibleOn();
        if (_playerControl is not null)
        {
            _playerControl.inShooting = false;
        }

        if (_shooting is not null)
        {
            _shooting.endAttack = false;
        }
    }

    public void StartAnimEnd() => _playerControl?.HPBarOn();

    private void ReleaseNextFrame()
    {
        if (_shooting is not null && _shooting.IsAlive())
        {
            _shooting.Launch();
        }
    }
}
