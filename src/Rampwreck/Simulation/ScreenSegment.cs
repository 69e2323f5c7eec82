namespace Rampwreck.Simulation;

/// <summary>Fingers held on the screen and the accelerometer's tilt from <see cref="Start"/> up to (not including) <see cref="End"/>, seconds.</summary>
/// <param name="Tilt">Gravity along the screen's x, g (positive: tilted right); null leaves the tilt to other segments.</param>
public sealed record ScreenSegment(float Start, float End, IReadOnlyList<ScreenTouch> Touches, float? Tilt)
{
    public bool Covers(float time) => time >= Start && time < End;
}
