using System.Numerics;

namespace Vantor;

/// <summary>A scripted finger and the phase it will report at the next poll (null: unchanged, so stationary).</summary>
internal sealed class ScriptedFinger(int fingerId, Vector2 position)
{
    public int FingerId { get; } = fingerId;

    public Vector2 Position { get; set; } = position;

    public TouchPhase? PhaseToReport { get; set; } = TouchPhase.Began;

    /// <summary>An end that came before the beginning was reported; it is reported at the poll after.</summary>
    public TouchPhase? EndAfterBeginning { get; set; }

    public bool IsLifting => EndAfterBeginning is not null || PhaseToReport is TouchPhase.Ended or TouchPhase.Canceled;

    public RawTouch Report() => new(FingerId, Position, PhaseToReport);

    /// <summary>Moves on after a poll; false once the finger's end has been reported.</summary>
    public bool AdvanceAfterReport()
    {
        if (PhaseToReport is TouchPhase.Ended or TouchPhase.Canceled)
        {
            return false;
        }
        PhaseToReport = EndAfterBeginning;
        EndAfterBeginning = null;
        return true;
    }
}
