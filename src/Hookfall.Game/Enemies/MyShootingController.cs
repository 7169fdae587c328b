namespace Hookfall.Game.Enemies;

/// <summary>A platform enemy's own shot timer: it serves every level but 3 to 6, which the level-wide scheduler serves.</summary>
public sealed class MyShootingController : ShotTimer
{
    protected override bool Serves(int levelNum) => !EnemyLevel.IsLevelWideShooting(levelNum);
}
