using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>The two input panels of a level scene and their behaviours.</summary>
public sealed record PlayerPanelSet(SceneObject ShootingPanel, SceneObject ControllerPanel, ClickRegistration Aiming, ControllerCreating Joystick);
