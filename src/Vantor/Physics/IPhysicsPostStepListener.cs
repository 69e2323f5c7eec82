namespace Vantor.Physics;

/// <summary>Something that reads or corrects bodies once per fixed step, right after the world integrated (joint breaks, character controllers).</summary>
internal interface IPhysicsPostStepListener
{
    void OnPostPhysicsStep(float deltaTime);
}
