using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The on-screen steering wheel: a finger on it turns it by the angle the finger sweeps round its centre, up to
/// <see cref="MaxSteerWheelAngle"/> either way; let go, it turns back (to the car's drift angle, which steers into
/// a slide). Counter-clockwise is positive, as on the screen, and steers left.
/// </summary>
public sealed class SteerWheelUI : Script, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Wheel rotation for full steering, degrees.</summary>
    public float MaxSteerWheelAngle = 180f;

    /// <summary>Return speed of a released wheel, degrees per second.</summary>
    public float SteerWheelToDefaultSpeed = 360f;

    /// <summary>The steering value the wheel produces, −1..1.</summary>
    public float HorizontalControl { get; private set; }

    public CarControllerInput? UserInput { get; set; }

    /// <summary>The wheel's rotation, degrees, counter-clockwise positive.</summary>
    public float CurrentSteerAngle { get; private set; }

    public bool WheelIsPressed { get; private set; }

    /// <summary>The last vector from the finger to the wheel's centre, screen pixels.</summary>
    public Vector2 PrevTouchPos { get; private set; }

    private Vector2 Centre
    {
        get
        {
            var rect = WidgetRect.On(gameObject);
            return rect.LocalToScreenPoint(rect.rect.center);
        }
    }

    protected override void Update()
    {
        float drift = DriftHelp();
        if (WheelIsPressed)
        {
            var centre = Centre;
            var toCentre = centre - InputHelper.GetNearestTouchPosition(centre);
            CurrentSteerAngle = Mathf.Clamp(CurrentSteerAngle + Vec.SignedAngle(PrevTouchPos, toCentre), -MaxSteerWheelAngle, MaxSteerWheelAngle);
            PrevTouchPos = toCentre;
        }
        else
        {
            CurrentSteerAngle = Mathf.MoveTowards(CurrentSteerAngle, drift * MaxSteerWheelAngle, Time.deltaTime * SteerWheelToDefaultSpeed);
        }
        transform.localRotation = Quat.AngleAxis(CurrentSteerAngle, Vector3.UnitZ);
        HorizontalControl = Mathf.Clamp(-CurrentSteerAngle / MaxSteerWheelAngle + drift, -1f, 1f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        WheelIsPressed = true;
        PrevTouchPos = Centre - eventData.position;
    }

    public void OnPointerUp(PointerEventData eventData) => WheelIsPressed = false;

    // A wheel hidden under a finger (the scheme switched) would otherwise follow that finger when it shows again.
    protected override void OnDisable() => WheelIsPressed = false;

    /// <summary>The car's drift angle over 90° while it moves forward faster than 1 m/s; 0 otherwise.</summary>
    private float DriftHelp()
    {
        var car = UserInput?.Car;
        return car.Alive() && car.VehicleDirection >= 0 && car.CurrentSpeed > 1f ? car.VelocityAngle / 90f : 0f;
    }
}
