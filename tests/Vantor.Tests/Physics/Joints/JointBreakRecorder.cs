namespace Vantor.Tests.Physics.Joints;

/// <summary>Notes the force of every joint break reported to its object.</summary>
public sealed class JointBreakRecorder : Script
{
    public List<float> Forces { get; } = new();

    protected override void OnJointBreak(float breakForce) => Forces.Add(breakForce);
}
