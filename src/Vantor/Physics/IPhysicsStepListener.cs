namespace Vantor.Physics;

/// <summary>Something that acts on bodies once per fixed step, just before the world integrates (wheels, joints' break checks).</summary>
internal interface IPhysicsStepListener
{
    void OnPhysicsStep(float deltaTime);
}
