/*
 * Tags what a timed sequence waits on; an unset value means NextFrame.
 */
namespace Reef.Engine.Timing;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Routine,
}
