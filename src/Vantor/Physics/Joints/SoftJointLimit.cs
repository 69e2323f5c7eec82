namespace Vantor.Physics;

/// <summary>A limit of a <see cref="ConfigurableJoint"/>: metres for the linear limit, degrees for angular ones.</summary>
public struct SoftJointLimit
{
    public float limit;

    /// <summary>Kept for content that sets it; limits of a configurable joint stop without bouncing.</summary>
    public float bounciness;

    /// <summary>Kept for content that sets it; the solver enforces the limit exactly at its value.</summary>
    public float contactDistance;

    public SoftJointLimit(float limit, float bounciness = 0f, float contactDistance = 0f)
    {
        this.limit = limit;
        this.bounciness = bounciness;
        this.contactDistance = contactDistance;
    }
}
