using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// An unpowered vehicle a car hitches. Hitching ties the two hitch points with a joint, draws the trailer in until
/// the points meet (holding it still meanwhile), raises its support leg and chains its lamps to the car's lighting;
/// a hitched trailer rolls freely and brakes with the car, a free one holds all its wheels braked.
/// </summary>
public class TrailerController : VehicleController
{
    public const string WithoutSupportFormat = "[{0}] trailer without TrailerSupportObject";

    /// <summary>Squared distance, m², below which the support leg counts as in place.</summary>
    private const float SupportArrivalSquared = 1e-10f;

    /// <summary>Squared distance, m², of the hitch points below which drawing in is done.</summary>
    private const float HitchedDistanceSquared = 0.0025f;

    /// <summary>Free play, m, below which it closes at once.</summary>
    private const float SnapFreePlay = 0.01f;

    /// <summary>Drive torque, N·m, that keeps a hitched trailer's wheels free to roll (no torque would count as parked).</summary>
    private const float RollingTorque = 1e-7f;

    private const float HitchSpring = 10_000_000f;
    private const float HitchDamper = 1_000_000f;

    /// <summary>The trailer's hitch point.</summary>
    public Transform? TrailerConnectorPosition;

    /// <summary>The support leg model.</summary>
    public GameObject? TrailerSupportObject;

    /// <summary>The support leg's local position while hitched.</summary>
    public Vector3 ConnectedSupportPosition;

    /// <summary>The support leg's local position while free.</summary>
    public Vector3 DisconnectedSupportPosition;

    /// <summary>Per second: how fast the hitch's free play closes.</summary>
    public float ConnectSpeed = 2f;

    public ConfigurableJointConfig JointConfig = new();

    /// <summary>The trailer's lamps; its own when not set.</summary>
    public CarLighting? CarLighting;

    public CarController? ConnectedToCar { get; private set; }

    public ConfigurableJoint? ConfigurableJoint { get; private set; }

    /// <summary>The local position the support leg is moving to.</summary>
    public Vector3 SupportTargetPos { get; private set; }

    /// <summary>True from hitching until the two hitch points meet.</summary>
    public bool AfterJointCreate { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (TrailerSupportObject is null)
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, WithoutSupportFormat, name));
        SupportTargetPos = DisconnectedSupportPosition;
        CarLighting ??= GetComponent<CarLighting>();
    }

    /// <summary>Hitches the trailer to <paramref name="car"/>, or releases it with none; the car's own command calls this.</summary>
    public virtual void ConnectVehicle(CarController? car)
    {
        var old = ConnectedToCar;
        ConnectedToCar = car;
        if (old.Alive())
        {
            if (old.GetComponent<CarLighting>() is { } oldLighting)
                oldLighting.AdditionalLighting = null;
            CarLighting?.SwithOffAllLights();
        }
        if (car is not null)
        {
            CreateJoint();
            if (car.GetComponent<CarLighting>() is { } lighting)
                lighting.AdditionalLighting = CarLighting;
        }
        SupportTargetPos = car is not null ? ConnectedSupportPosition : DisconnectedSupportPosition;
    }

    /// <summary>
    /// Ties the trailer's hitch point to the car's with the free play they are apart now. The joint is set up with
    /// the trailer turned as the car, so its rest pose is the trailer in line with the car.
    /// </summary>
    public void CreateJoint()
    {
        if (ConnectedToCar is not { } car)
            return;
        if (TrailerConnectorPosition is null || car.TrailerConnectorPosition is null)
        {
            Debug.LogError($"[{name}] the trailer or {car.name} has no hitch point; no joint is made");
            return;
        }
        var rotation = transform.rotation;
        transform.rotation = car.transform.rotation;
        var joint = gameObject.AddComponent<ConfigurableJoint>();
        ConfigurableJoint = joint;
        // Off before the body is set: setting the body would otherwise place the connected anchor where the trailer's is.
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = car.RB;
        joint.connectedAnchor = car.TrailerConnectorPosition.localPosition;
        joint.anchor = TrailerConnectorPosition.localPosition;
        joint.axis = JointConfig.Axis;
        joint.xMotion = JointConfig.XMotion;
        joint.yMotion = JointConfig.YMotion;
        joint.zMotion = JointConfig.ZMotion;
        joint.angularXMotion = JointConfig.AngularXMotion;
        joint.angularYMotion = JointConfig.AngularYMotion;
        joint.angularZMotion = JointConfig.AngularZMotion;
        joint.highAngularXLimit = new SoftJointLimit(JointConfig.HighAngularXLimit);
        joint.lowAngularXLimit = new SoftJointLimit(JointConfig.LowAngularXLimit);
        joint.angularYLimit = new SoftJointLimit(JointConfig.AngularYLimit);
        joint.angularZLimit = new SoftJointLimit(JointConfig.AngularZLimit);
        transform.rotation = rotation;
        joint.linearLimit = new SoftJointLimit(HitchDistance(car));
        joint.linearLimitSpring = new SoftJointLimitSpring(HitchSpring, HitchDamper);
        joint.breakForce = JointConfig.BrakeForce;
        joint.breakTorque = JointConfig.BreakTorque;
        joint.enableCollision = false;
        AfterJointCreate = true;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        float step = Time.fixedDeltaTime;
        MoveSupport(step);
        var joint = ConfigurableJoint.Alive() ? ConfigurableJoint : null;
        if (joint is null && ConnectedToCar.Alive())
        {
            // The physics broke the hitch: an ordinary release through the car's own command.
            ConnectedToCar.TryConnectDisconnectTrailer();
        }
        if (joint is not null && ConnectedToCar is null)
        {
            Destroy(joint);
            joint = null;
            ConfigurableJoint = null;
            AfterJointCreate = false;
        }
        var car = ConnectedToCar.Alive() ? ConnectedToCar : null;
        if (AfterJointCreate && joint is not null && car is not null)
        {
            RB.velocity = Vector3.Zero;
            RB.angularVelocity = Vector3.Zero;
            if (HitchDistanceSquared(car) < HitchedDistanceSquared)
                AfterJointCreate = false;
        }
        var (motor, brake) = DriveValues(joint, car, step);
        foreach (var wheel in Wheels)
        {
            wheel.SetMotorTorque(motor, true);
            wheel.SetBrakeTorque(brake);
        }
    }

    /// <summary>While drawing in, the free play closes and the wheels roll; hitched they follow the car's gear and brake; free they are braked.</summary>
    private (float Motor, float Brake) DriveValues(ConfigurableJoint? joint, CarController? car, float step)
    {
        if (joint is not null && joint.linearLimit.limit > 0f)
        {
            float play = joint.linearLimit.limit;
            joint.linearLimit = joint.linearLimit with { limit = play < SnapFreePlay ? 0f : Mathf.Lerp(play, 0f, Mathf.Clamp(step * ConnectSpeed, 0f, 1f)) };
            return (RollingTorque, 0f);
        }
        if (car is not null)
            return (car.CurrentGear == 0 ? 0f : RollingTorque, car.CurrentBrake);
        return (0f, 1f);
    }

    private void MoveSupport(float step)
    {
        if (TrailerSupportObject is null)
            return;
        var leg = TrailerSupportObject.transform;
        if (Vector3.DistanceSquared(leg.localPosition, SupportTargetPos) >= SupportArrivalSquared)
            leg.localPosition = Vec.MoveTowards(leg.localPosition, SupportTargetPos, step);
    }

    private float HitchDistance(CarController car) => MathF.Sqrt(HitchDistanceSquared(car));

    private float HitchDistanceSquared(CarController car) =>
        TrailerConnectorPosition is null || car.TrailerConnectorPosition is null
            ? 0f
            : Vector3.DistanceSquared(TrailerConnectorPosition.position, car.TrailerConnectorPosition.position);
}
