namespace Vantor.Physics;

/// <summary>The freedom of one linear or angular axis of a <see cref="ConfigurableJoint"/>.</summary>
public enum ConfigurableJointMotion
{
    Locked = 0,
    Limited = 1,
    Free = 2,
}
