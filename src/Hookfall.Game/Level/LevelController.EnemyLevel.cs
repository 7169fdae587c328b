using Hookfall.Game.Enemies;

namespace Hookfall.Game.Level;

/// <summary>The level owner as the enemies see it: the count of enemies to beat, the win and the loss.</summary>
public sealed partial class LevelController : IEnemyLevel
{
    int IEnemyLevel.NumEnemy
    {
        get => NumEnemy;
        set => NumEnemy = value;
    }

    bool IEnemyLevel.LoseThisLevel => loseThisLevel;
}
