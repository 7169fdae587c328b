namespace Hookfall.Game.Enemies;

/// <summary>The winter breakable: a snowman that tumbles apart with its own sound and settles a little longer.</summary>
public sealed class ExplosionSnowMan : Explosion
{
    protected override string BreakSound => "snowman_falls";

    protected override float SettleSeconds => 0.6f;
}
