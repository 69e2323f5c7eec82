namespace Vantor.Physics;

/// <summary>A run of spin sub-steps taken at once.</summary>
/// <param name="End">The spin after the run, rad/s.</param>
/// <param name="StartsSum">The sum of the spins each sub-step started from, rad/s.</param>
/// <param name="ForceSum">The sum of the longitudinal forces that acted in the sub-steps, N.</param>
internal readonly record struct SpinRun(float End, float StartsSum, float ForceSum);
