namespace Hookfall.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector; all of them take effect in the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration applied over the step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant push, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
