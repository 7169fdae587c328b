using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>The model's joints an enemy look dresses: each limb hangs from its joint along −y.</summary>
public sealed record EnemyParts(SceneObject Model, SceneObject Torso, SceneObject Head, SceneObject ArmL, SceneObject ArmR, SceneObject LegL, SceneObject LegR);
