using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>Base of the box, sphere and capsule colliders.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and never blocks motion.</summary>
    public bool IsTrigger { get; set; }
}
