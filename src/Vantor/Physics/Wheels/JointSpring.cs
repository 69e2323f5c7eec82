namespace Vantor.Physics;

/// <summary>A spring with a damper, as used by wheel suspensions and hinge joints.</summary>
public struct JointSpring
{
    /// <summary>Stiffness: N/m for a suspension, N·m/rad for a hinge.</summary>
    public float spring;

    /// <summary>Damping: N·s/m for a suspension, N·m·s/rad for a hinge.</summary>
    public float damper;

    /// <summary>
    /// Where the spring is relaxed. For a suspension a fraction of the travel: 1 = fully extended, 0 = fully
    /// compressed. For a hinge the target angle in degrees.
    /// </summary>
    public float targetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
