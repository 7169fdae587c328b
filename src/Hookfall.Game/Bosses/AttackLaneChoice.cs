using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses;

/// <summary>
/// Which lane the summer boss sends its swarm down next. The first attack picks a side at random and the second
/// takes the other; on the first summer boss level the sides then simply alternate, while later ones pick at random
/// with a guard that never lets one lane be attacked more than three times in a row.
/// </summary>
public sealed class AttackLaneChoice
{
    /// <summary>From this level on the lanes are drawn at random after the first two attacks.</summary>
    public const int RandomizedFromLevel = 8;

    /// <summary>Repeats on one lane (after its first attack) the random rule allows before it forces the other lane.</summary>
    public const int MaxRepeats = 2;

    public DirectionOfAttack _directionOfAttack = DirectionOfAttack.Nothing;
    public DirectionOfAttack _previousDirection = DirectionOfAttack.Nothing;
    public int _countIdentityDirection;
    public bool _randomizeOn;

    /// <summary>Chooses the next lane for level <paramref name="levelNum"/> and returns it.</summary>
    public DirectionOfAttack Next(int levelNum, RandomSource random)
    {
        if (!_randomizeOn)
        {
            if (_countIdentityDirection == 0)
            {
                _directionOfAttack = Draw(random);
                _countIdentityDirection = 1;
            }
            else
            {
                TakeOpposite();
                if (levelNum >= RandomizedFromLevel)
                {
                    _randomizeOn = true;
                    _countIdentityDirection = 0;
                }
            }
        }
        else if (_countIdentityDirection < MaxRepeats)
        {
            _directionOfAttack = Draw(random);
            if (_directionOfAttack == _previousDirection)
            {
                _countIdentityDirection++;
            }
            else
            {
                _countIdentityDirection = 0;
                _previousDirection = _directionOfAttack;
            }
        }
        else
        {
            TakeOpposite();
            _countIdentityDirection = 0;
        }

        return _directionOfAttack;
    }

    private void TakeOpposite()
    {
        _directionOfAttack = _directionOfAttack == DirectionOfAttack.Right ? DirectionOfAttack.Left : DirectionOfAttack.Right;
        _previousDirection = _directionOfAttack;
    }

    private static DirectionOfAttack Draw(RandomSource random) => random.Range(0, 2) == 0 ? DirectionOfAttack.Right : DirectionOfAttack.Left;
}
