using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The instrument panel inside a car: its speed and rev needles follow the car until the panel is destroyed, then freeze.</summary>
public class DashboardInsideCar : DamageableObject
{
    public Transform? SpeedArrow;

    /// <summary>Speed at the end of the scale, m/s.</summary>
    public float MaxSpeed = 280f;

    /// <summary>Degrees about the needle's forward axis.</summary>
    public float MinSpeedAngle = 30f;

    public float MaxSpeedAngle = 240f;

    public Transform? RPMArrow;

    public float MinRPMAngle = 30f;

    public float MaxRPMAngle = 240f;

    /// <summary>The car that carries the panel.</summary>
    public CarController? Car { get; private set; }

    protected override void Start()
    {
        Car = GetComponentInParent<CarController>();
        if (Car is not null)
            return;
        Debug.LogError("Car in parent not found");
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (IsDead || Car is null || Runtime.Current.Unattended)
            return;
        Point(SpeedArrow, MinSpeedAngle, MaxSpeedAngle, Share(Car.CurrentSpeed, MaxSpeed));
        Point(RPMArrow, MinRPMAngle, MaxRPMAngle, Share(Car.EngineRPM, Car.Engine.MaxRPM));
    }

    protected override void OnDisable()
    {
        Point(SpeedArrow, MinSpeedAngle, MaxSpeedAngle, 0f);
        Point(RPMArrow, MinRPMAngle, MaxRPMAngle, 0f);
    }

    private static float Share(float value, float full) => full == 0f ? 0f : Mathf.Clamp01(value / full);

    private static void Point(Transform? needle, float minAngle, float maxAngle, float share)
    {
        if (needle.Alive())
            needle.localRotation = Quat.AngleAxis(minAngle + (maxAngle - minAngle) * share, Vector3.UnitZ);
    }
}
