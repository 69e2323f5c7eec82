namespace Vantor.Physics;

/// <summary>The swing range of a hinge, degrees from its rest pose.</summary>
public struct JointLimits
{
    /// <summary>Degrees, −180..180.</summary>
    public float min;

    /// <summary>Degrees, −180..180.</summary>
    public float max;

    /// <summary>0 = the hinge stops dead at a limit, 1 = it swings back as fast as it arrived.</summary>
    public float bounciness;

    /// <summary>Below this approach speed (degrees/s) a limit does not bounce, so a door resting on its stop stays there.</summary>
    public float bounceMinVelocity;

    public JointLimits(float min, float max, float bounciness = 0f)
    {
        this.min = min;
        this.max = max;
        this.bounciness = bounciness;
        bounceMinVelocity = 10f;
    }
}
