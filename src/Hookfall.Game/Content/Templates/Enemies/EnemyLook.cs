using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>How one biome's enemy looks: its body and clothes, its hook head, the splash, the coin and the marker.</summary>
public abstract class EnemyLook
{
    public abstract Color RopeColor { get; }

    public abstract void Dress(EnemyParts parts);

    public abstract void HookHead(SceneObject head);

    public virtual void Splash(SceneObject drop) => EnemyArt.Splash(drop, EnemyArt.Foam);

    public virtual void Ripples(SceneObject ripples) => EnemyArt.Ripples(ripples, EnemyArt.Foam);

    public virtual void Coin(SceneObject coin) => EnemyArt.Coin(coin);

    public virtual void Marker(SceneObject marker) => EnemyArt.Marker(marker);
}
