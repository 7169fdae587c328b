namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>Which enemy a template makes: the regular thrower, or one of the two tutorial enemies that never throw.</summary>
public enum EnemyKind
{
    Thrower,

    /// <summary>Level 1: stands where it is placed.</summary>
    Standing,

    /// <summary>Level 2: walks back and forth.</summary>
    Walking,
}
