using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Touch driving with the pedals, steered by tilting the phone: the sideways tilt beyond a dead zone, plus the car's
/// drift angle while it slides forward without the hand brake, turned into a smoothed steering value.
/// </summary>
public sealed class AccelerometerControls : BaseControls
{
    /// <summary>Tilt that is ignored, degrees.</summary>
    public float DeadZone = 5f;

    /// <summary>Tilt beyond the dead zone that gives full steering, degrees.</summary>
    public float MaxAngle = 45f;

    /// <summary>Smoothing speed of the steering value, 1/s.</summary>
    public float AccelerometerLerpSpeed = 500f;

    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    /// <summary>The smoothed steering value sent, −1..1.</summary>
    public float HorizontalAxis { get; private set; }

    public override void Init(CarControllerInput? userInput)
    {
        base.Init(userInput);
        BindPedals(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
    }

    protected override void OnEnable() => InputHelper.EnableAccelerometer();

    protected override void OnDisable() => InputHelper.DisableAccelerometer();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && isActiveAndEnabled)
            InputHelper.EnableAccelerometer();
    }

    protected override void Update()
    {
        float target = Mathf.Clamp(TiltSteerAngle() + DriftAngle(), -90f, 90f) / 90f;
        HorizontalAxis += (target - HorizontalAxis) * Mathf.Clamp01(Time.deltaTime * AccelerometerLerpSpeed);
        UserInput?.SetSteer(HorizontalAxis);
    }

    /// <summary>The steering angle the tilt asks for, degrees: none inside the dead zone, ±90 at the dead zone plus <see cref="MaxAngle"/>.</summary>
    private float TiltSteerAngle()
    {
        float tilt = InputHelper.GetAccelerometerData().X * 90f;
        if (MathF.Abs(tilt) <= DeadZone)
            return 0f;
        return Mathf.Clamp((tilt - MathF.Sign(tilt) * DeadZone) / MaxAngle, -1f, 1f) * 90f;
    }

    /// <summary>The car's drift angle while it slides forward without the hand brake: steering into the slide catches it.</summary>
    private float DriftAngle()
    {
        var car = UserInput?.Car;
        return car.Alive() && !car.InHandBrake && car.VehicleDirection >= 0 && car.CurrentSpeed > 1f ? car.VelocityAngle : 0f;
    }
}
