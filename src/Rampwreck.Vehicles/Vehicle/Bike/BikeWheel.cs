using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The wheel of a two-wheeler: its model only spins about the axle. The fork or swing arm the model hangs from
/// moves and steers it (<see cref="BikeController"/>).
/// </summary>
public class BikeWheel : Wheel
{
    /// <summary>The wheel model's local position when the wheel started.</summary>
    public Vector3 StartLocalPos;

    protected override void Start()
    {
        if (WheelView is not null)
            StartLocalPos = WheelView.localPosition;
    }

    protected override void LateUpdate()
    {
        if (!Vehicle.Alive() || !Vehicle.VehicleIsVisible)
            return;
        ReadPose();
        CurrentRotateAngle += RPM * Time.deltaTime * 6.28f;
        if (WheelView is not null)
            WheelView.localRotation = Quat.AngleAxis(CurrentRotateAngle, Vector3.UnitX);
    }

    public override void RestoreObject()
    {
        base.RestoreObject();
        if (WheelView is not null)
            WheelView.localPosition = StartLocalPos;
    }

    public override void MoveObject(Vector3 damageVelocity)
    {
        base.MoveObject(damageVelocity);
        if (WheelView is not null)
            WheelView.localPosition += damageVelocity;
    }
}
