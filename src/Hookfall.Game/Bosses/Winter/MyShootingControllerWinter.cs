using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>A crystal's own shot timer: a crystal throws on every level it stands on.</summary>
public sealed class MyShootingControllerWinter : ShotTimer
{
    protected override bool Serves(int levelNum) => true;
}
