namespace Hookfall.Engine.Core;

/// <summary>Places in the frame where an engine system runs (see docs/architecture.md for the full order).</summary>
public enum FramePhase
{
    /// <summary>After input is read, before behaviours start.</summary>
    EarlyFrame,

    /// <summary>Every physics step, after FixedUpdate of the behaviours.</summary>
    FixedStep,

    /// <summary>After routines resume: tweens.</summary>
    Tweens,

    /// <summary>After tweens: animators and their clip events.</summary>
    Animators,

    /// <summary>After LateUpdate and frame-end destruction: the mixer and other consumers of a settled frame.</summary>
    EndOfFrame,
}
