/*
 * Selects how a paused routine resumes: FixedStep through ResumeFixedStep, others through
 * ResumeFrame.
 */
namespace Hookfall.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    UnscaledTime,
    FixedStep,
    Condition,
    Routine,
}
