namespace Hookfall.Game.Enemies;

/// <summary>
/// What the enemies need of the level they stand in: the count of enemies still to beat, the win and whether the
/// level is lost. The level's owner on "MainCamera" provides it; the level number and layout come from the level
/// record.
/// </summary>
public interface IEnemyLevel
{
    int NumEnemy { get; set; }

    bool LoseThisLevel { get; }

    void WinPanelOn();
}
