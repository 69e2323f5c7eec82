namespace Vantor.Physics;

/// <summary>A limit of a <see cref="ConfigurableJoint"/>: metres for the linear limit, degrees for angular ones. Limits stop without bouncing.</summary>
public struct SoftJointLimit
{
    public float limit;

    public SoftJointLimit(float limit) => this.limit = limit;
}
