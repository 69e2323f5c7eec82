namespace Vantor.Physics;

/// <summary>The tyre forces summed over the sub-steps taken so far, N.</summary>
internal struct SpinSums
{
    public float Longitudinal;
    public float Lateral;
}
