namespace Vantor;

/// <summary>What a suspended routine waits for; each kind resumes in its own phase of the frame.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    FixedStep,
    EndOfFrame,
    Condition,
    Routine,
}
