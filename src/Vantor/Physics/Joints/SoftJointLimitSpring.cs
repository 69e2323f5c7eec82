namespace Vantor.Physics;

/// <summary>Makes the linear limit of a <see cref="ConfigurableJoint"/> springy: zero spring = a hard limit.</summary>
public struct SoftJointLimitSpring
{
    /// <summary>N/m pulling the anchor back once it is past the limit.</summary>
    public float spring;

    /// <summary>N·s/m against the anchor's speed while it is past the limit.</summary>
    public float damper;

    public SoftJointLimitSpring(float spring, float damper)
    {
        this.spring = spring;
        this.damper = damper;
    }
}
