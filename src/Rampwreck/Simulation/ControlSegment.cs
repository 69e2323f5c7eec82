namespace Rampwreck.Simulation;

/// <summary>Controls held from <see cref="Start"/> up to (not including) <see cref="End"/>, seconds of run time.</summary>
public sealed record ControlSegment(float Start, float End, ControlFrame Controls)
{
    public bool Covers(float time) => time >= Start && time < End;
}
