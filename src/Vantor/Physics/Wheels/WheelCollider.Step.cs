using System.Numerics;

namespace Vantor.Physics;

public sealed partial class WheelCollider
{
    // The probe starts this share of the radius above the top of the travel, so a wheel at full compression still
    // begins its sweep clear of the ground.
    private const float ProbeClearance = 0.5f;

    // Ground rising under a fast wheel (a ramp) may climb this many metres per metre travelled within one step;
    // the probe starts that much higher so the wheel cannot pass under the surface between two steps.
    private const float ClimbAllowance = 0.6f;

    private const float MaxProbeLift = 2f;

    void IPhysicsStepListener.OnPhysicsStep(float deltaTime)
    {
        if (!ResolveBody(report: true) || !SettingsUsable())
        {
            Lift();
            return;
        }

        Rigidbody owner = body!;
        float motor = Sanitised(motorTorque);
        float brake = MathF.Max(Sanitised(brakeTorque), 0f);
        appliedSteer = Sanitised(steerAngle);

        Transform own = transform;
        Quaternion wheelRotation = own.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, appliedSteer * Mathf.Deg2Rad);
        Vector3 up = Vector3.Normalize(Quat.Up(own.rotation));
        Vector3 top = own.TransformPoint(center);
        float travel = suspensionDistance;
        Vector3 topVelocity = owner.GetPointVelocity(top);
        float lift = ProbeLift(topVelocity, up, deltaTime);
        // The probe also reaches as far below full extension as the body will fall in this step.
        float fall = MathF.Min(MathF.Max(-Vector3.Dot(topVelocity, up), 0f) * deltaTime, MaxProbeLift);

        var around = group!.GroundShapesAround(world!, owner);
        if (!WheelGroundProbe.Probe(around, top + up * lift, -up, radius, lift + travel + fall, out WheelContact contact))
        {
            SpinFree(deltaTime, motor, brake);
            return;
        }

        Vector3 normal = Vector3.Normalize(contact.Normal);
        Vector3 forward = Vector3.Cross(Quat.Right(wheelRotation), normal);
        if (!(forward.LengthSquared() > 1e-8f))
        {
            SpinFree(deltaTime, motor, brake);
            return;
        }

        forward = Vector3.Normalize(forward);
        Vector3 sideways = Vector3.Cross(normal, forward);
        Vector3 groundVelocity = contact.Rigidbody?.GetPointVelocity(contact.Point) ?? Vector3.Zero;
        Vector3 patchVelocity = owner.GetPointVelocity(contact.Point) - groundVelocity;
        float forwardSpeed = Vector3.Dot(patchVelocity, forward);
        float sidewaysSpeed = Vector3.Dot(patchVelocity, sideways);
        float closingSpeed = -Vector3.Dot(patchVelocity, normal);

        float carried = group!.SprungMassOf(this, owner);
        sprungMass = carried;
        var contactMass = new ContactMass(owner);
        // A stop never needs to carry more than the body's weight at this point, whatever share it has of the rest.
        float stopMass = MathF.Min(carried, contactMass.Along(contact.Point, normal));
        float lateralMass = contactMass.Along(contact.Point, sideways) / group.WheelCount;
        float gapToStop = contact.HubDistance - lift;
        if (contact.HubDistance > lift + travel)
        {
            // Not touching yet, but falling fast enough to pass the whole travel within this step.
            float catching = SuspensionModel.BumpStopForce(stopMass, gapToStop, closingSpeed, 0f, deltaTime);
            if (catching > 0f)
                ApplyWheelForce(owner, contact, normal * catching, up);
            SpinFree(deltaTime, motor, brake);
            return;
        }

        float load = SuspensionLoad(travel, travel - gapToStop, closingSpeed, deltaTime);
        load += SuspensionModel.BumpStopForce(stopMass, gapToStop, closingSpeed, load, deltaTime);

        float nominal = nominalLoad > 0f ? nominalLoad : carried * world!.gravity.Length();
        float gripLoad = TyreLoadSensitivity.GripLoad(load, nominal, loadSensitivity);
        float reference = MathF.Max(MathF.Abs(forwardSpeed), SlipReferenceFloor);
        float slipAngle = MathF.Atan2(sidewaysSpeed, reference);
        int substeps = owner.velocity.Length() < substepSpeedThreshold ? substepsBelowThreshold : substepsAboveThreshold;
        float longitudinal, lateral;
        if (MathF.Sqrt(forwardSpeed * forwardSpeed + sidewaysSpeed * sidewaysSpeed) < StaticFrictionHold.StickSpeed)
        {
            float forwardMass = contactMass.Along(contact.Point, forward) / group.WheelCount;
            StickingForces(deltaTime, motor, brake, forwardSpeed, sidewaysSpeed, slipAngle, gripLoad, forwardMass, lateralMass, substeps,
                out longitudinal, out lateral);
        }
        else
        {
            hold.Release();
            Spin(deltaTime, motor, brake, forwardSpeed, slipAngle, gripLoad, substeps, out longitudinal, out lateral);
            // Friction never reverses a slide within a step.
            float stopping = lateralMass * MathF.Abs(sidewaysSpeed) / deltaTime;
            lateral = Math.Clamp(lateral, -stopping, stopping);
        }

        ApplyWheelForce(owner, contact, normal * load + forward * longitudinal + sideways * lateral, up);

        isGrounded = true;
        lastHit = new WheelHit
        {
            point = contact.Point,
            normal = normal,
            forwardDir = forward,
            sidewaysDir = sideways,
            force = load,
            forwardSlip = (angularVelocity * radius - forwardSpeed) / reference,
            sidewaysSlip = slipAngle,
            collider = contact.Collider,
        };
    }

    /// <summary>Spring and damper, N along the normal; updates the compression.</summary>
    private float SuspensionLoad(float travel, float reach, float closingSpeed, float deltaTime)
    {
        float newCompression = Math.Clamp(reach, 0f, travel);
        // A wheel touching down has no compression history; the ground's approach is its compression rate.
        float compressionSpeed = isGrounded ? (newCompression - compression) / deltaTime : MathF.Max(closingSpeed, 0f);
        compression = newCompression;
        return SuspensionModel.SpringDamperForce(suspensionSpring, travel, newCompression, compressionSpeed);
    }

    private void ApplyWheelForce(Rigidbody owner, in WheelContact contact, Vector3 force, Vector3 up)
    {
        owner.AddForceAtPosition(force, contact.Point + up * forceAppPointDistance);
        if (contact.Rigidbody is { isKinematic: false } ground && ground != owner)
            ground.AddForceAtPosition(-force, contact.Point);
    }

    /// <summary>
    /// Merges into <paramref name="box"/> the space this wheel's probe can reach this step: from the highest start
    /// (<see cref="MaxProbeLift"/> above the top of the travel) to the lowest point a sweep or a ray reaches, a radius
    /// round. False for a wheel whose settings give no such space.
    /// </summary>
    internal bool AddProbeSpace(ref Vector3 min, ref Vector3 max)
    {
        Transform own = transform;
        Vector3 up = Vector3.Normalize(Quat.Up(own.rotation));
        Vector3 top = own.TransformPoint(center);
        Vector3 highest = top + up * MaxProbeLift;
        Vector3 lowest = top - up * (suspensionDistance + MaxProbeLift);
        var round = new Vector3(radius);
        Vector3 low = Vector3.Min(highest, lowest) - round;
        Vector3 high = Vector3.Max(highest, lowest) + round;
        if (!BodyMath.IsFinite(low) || !BodyMath.IsFinite(high))
            return false;
        min = Vector3.Min(min, low);
        max = Vector3.Max(max, high);
        return true;
    }

    private float ProbeLift(Vector3 velocity, Vector3 up, float deltaTime)
    {
        float along = Vector3.Dot(velocity, up);
        float across = (velocity - up * along).Length();
        float lift = radius * ProbeClearance + (MathF.Max(-along, 0f) + across * ClimbAllowance) * deltaTime;
        return float.IsFinite(lift) ? MathF.Min(lift, MaxProbeLift) : MaxProbeLift;
    }

    /// <summary>Leaves the ground: no contact, the suspension hangs at full extension.</summary>
    private void Lift()
    {
        isGrounded = false;
        compression = 0f;
        lastHit = default;
        hold.Release();
    }
}
