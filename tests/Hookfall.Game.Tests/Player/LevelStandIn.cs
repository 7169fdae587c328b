/*
 * Answers the player's IPlayerLevel calls in place of a real level. Tests set the inputs, such as
 * IWin and LevelNumber, before acting, and read the recorded results afterwards.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

/// <summary>The level's side of the player, on the arena's camera: it counts what the player asks of it.</summary>
internal sealed class LevelStandIn : MyBehaviour, IPlayerLevel
{
    public SceneObject? HpBar { get; set; }

    public bool IWin { get; set; }

    public int LevelNumber { get; set; } = 5;

    public bool Interactable { get; private set; } = true;

    public int Losses { get; private set; }

    public int EnemiesLeft { get; set; } = 1;

    public int Wins { get; private set; }

    public SceneObject? EnemyTarget { get; private set; }

    public void UIInteractibleOff() => Interactable = false;

    public void UIInteractibleOn() => Interactable = true;

    public void LoseLevel() => Losses++;

    public void EnemyDefeated()
    {
        // Counts down before testing, so with the default of 1 the first defeat wins. Every
        // further call adds another win.
        if (--EnemiesLeft <= 0)
        {
            Wins++;
        }
    }

    public void SetEnemyTarget(SceneObject player) => EnemyTarget = player;
}
