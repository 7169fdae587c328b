using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// What the player needs of the level it plays in: the health bar, the win flag, the level number, the home
/// button's gate, the loss and the enemy count. The level's owner on "MainCamera" provides it.
/// </summary>
public interface IPlayerLevel
{
    /// <summary>The health bar; it carries a slider of range 0 to 100.</summary>
    SceneObject? HpBar { get; }

    bool IWin { get; }

    int LevelNumber { get; }

    void UIInteractibleOff();

    void UIInteractibleOn();

    void LoseLevel();

    /// <summary>One enemy fewer; the level is won when none is left.</summary>
    void EnemyDefeated();

    /// <summary>Tells the enemies' shot scheduler whom to aim at.</summary>
    void SetEnemyTarget(SceneObject player);
}
