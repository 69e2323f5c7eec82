namespace Vantor.Physics;

/// <summary>
/// Static friction of a tyre near rest. Slip curves cannot hold a car still: at rest every slip is zero, so a car
/// would creep down a slope at the speed that makes enough slip. Instead, while the contact patch barely moves,
/// the tyre acts like a stiff velocity constraint with a memory of how far the patch has crept, which cancels both
/// the patch's speed and its accumulated drift, up to the tyre's static grip.
/// </summary>
/// <remarks>
/// Each wheel works against its body's effective mass at the patch shared by the number of wheels on the body. The
/// wheels of one body then never over-correct together, whatever mix of translation, roll and yaw they excite (the
/// largest eigenvalue of the coupled response is at most the sum of the wheels' shares, i.e. one).
/// </remarks>
internal struct StaticFrictionHold
{
    /// <summary>Patch speed below which the tyre sticks, m/s.</summary>
    public const float StickSpeed = 0.3f;

    // Under-relaxation of the shared effective mass: the hold is explicit, and the roll and pitch springs of the
    // suspension couple into the patch's motion, so a full correction per step would ring.
    private const float Relaxation = 0.5f;

    // Fraction of the accumulated creep corrected per step.
    private const float DriftCorrection = 0.3f;

    private float longitudinalCreep;
    private float lateralCreep;

    public void Release()
    {
        longitudinalCreep = 0f;
        lateralCreep = 0f;
    }

    public void ReleaseLongitudinal() => longitudinalCreep = 0f;

    /// <summary>Force along the heading that keeps a locked wheel's patch in place, N (before the grip limit).</summary>
    public float Longitudinal(float forwardSpeed, float holdMass, float deltaTime)
    {
        longitudinalCreep += forwardSpeed * deltaTime;
        return HoldForce(forwardSpeed, longitudinalCreep, holdMass, deltaTime);
    }

    /// <summary>Force across the wheel that keeps the patch from sliding sideways, N (before the grip limit).</summary>
    public float Lateral(float sidewaysSpeed, float holdMass, float deltaTime)
    {
        lateralCreep += sidewaysSpeed * deltaTime;
        return HoldForce(sidewaysSpeed, lateralCreep, holdMass, deltaTime);
    }

    /// <summary>
    /// The grip or the brake cut the hold back to these shares of what it asked: the patch slid (or the wheel turned),
    /// so forget that much of the creep.
    /// </summary>
    public void Slide(float longitudinalShare, float lateralShare)
    {
        longitudinalCreep *= longitudinalShare;
        lateralCreep *= lateralShare;
    }

    private static float HoldForce(float speed, float creep, float holdMass, float deltaTime) =>
        -Relaxation * holdMass * (speed + DriftCorrection * creep / deltaTime) / deltaTime;
}
