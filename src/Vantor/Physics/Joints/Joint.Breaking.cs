/*
 * Checks after each world step whether the joint was overloaded. The solver's impulses become a
 * force and a torque that are compared with the break thresholds; a joint that holds goes on to
 * AfterSolve, and one that fails is torn down, reported to scripts and destroyed.
 */
namespace Vantor.Physics;

public abstract partial class Joint
{
    /// <summary>
    /// Keeps the pre-step callback from rebuilding the joint once it has broken.
    /// </summary>
    private bool broken;

    void IPhysicsPostStepListener.OnPostPhysicsStep(float deltaTime)
    {
        if (!IsBuilt)
            return;
        // Impulses cover one substep: 1 N·s over 0.02 s / 4 is 200 N.
        var substep = deltaTime / Math.Max(1, JitterWorld.SubstepCount);
        MeasureImpulses(out var linearSquared, out var angularSquared);
        currentForce = MathF.Sqrt(linearSquared) / substep;
        currentTorque = MathF.Sqrt(angularSquared) / substep + ExtraTorque;
        if (currentForce > breakForceValue)
            Break(currentForce);
        else if (currentTorque > breakTorqueValue)
            Break(currentTorque);
        else
            AfterSolve(deltaTime);
    }

    private void Break(float force)
    {
        broken = true;
        Teardown();
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script || !script.Has(ScriptCallbacks.OnJointBreak) || !script.isActiveAndEnabled)
                continue;
            // A throwing script must not keep the others from being told or the joint from being
            // destroyed.
            try
            {
                script.OnJointBreak(force);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
        Destroy(this);
    }
}
