using System.Numerics;

namespace Rampwreck.Simulation;

/// <summary>The walking character's input held from <see cref="Start"/> up to (not including) <see cref="End"/>, seconds: x to its right, y ahead.</summary>
public sealed record WalkSegment(float Start, float End, Vector2 Walk)
{
    public bool Covers(float time) => time >= Start && time < End;
}
