namespace Marrowby.Engine;

/// <summary>The points of a frame at which waiting routines are resumed.</summary>
internal enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
