using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>On the player platform (tagged "BeachPlayer"): the water hazards' scheduler.</summary>
public sealed partial class SwimingBoxCreating : MyBehaviour
{
}
