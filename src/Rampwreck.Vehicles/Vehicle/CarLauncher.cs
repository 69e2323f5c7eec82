using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Places a car of the settings' <see cref="GameSettings.AvailableVehicles"/> in the scene, at rest or already rolling.</summary>
public static class CarLauncher
{
    /// <summary>
    /// Instantiates vehicle <paramref name="index"/> at <paramref name="position"/> (where its tyres touch the
    /// ground) facing <paramref name="rotation"/>, with its engine running. With a <paramref name="startSpeed"/>
    /// (m/s) it rolls forward in the gear the automatic box would hold at that speed. Returns none, with an error
    /// in the log, for an index outside the list or a template that is not a car.
    /// </summary>
    public static CarController? Spawn(int index, Vector3 position, Quaternion rotation, float startSpeed = 0f, ICarControl? control = null)
    {
        var vehicles = B.GameSettings.AvailableVehicles;
        if (index < 0 || index >= vehicles.Count)
        {
            Debug.LogError($"[CarLauncher] No vehicle {index}: the settings hold {vehicles.Count}");
            return null;
        }
        var built = Vantor.Object.Instantiate(vehicles[index], position, rotation);
        var car = built.GetComponent<CarController>();
        if (car is null)
        {
            Debug.LogError($"[CarLauncher] Vehicle {index} ({vehicles[index].Name}) is not a car");
            Vantor.Object.Destroy(built);
            return null;
        }
        if (control is not null)
            car.CarControl = control;
        car.EngineIsOn = true;
        car.EngineRPM = car.MinRPM;
        if (startSpeed > 0f)
            Launch(car, startSpeed);
        return car;
    }

    private static void Launch(CarController car, float speed)
    {
        car.RB.velocity = car.transform.forward * speed;
        foreach (var wheel in car.Wheels)
            wheel.WheelCollider.SetRollingSpeed(speed);
        int gear = car.AutomaticGearFor(speed);
        car.CurrentGear = gear;
        if (gear > 0 && car.DriveWheels.Length > 0)
        {
            float wheelRpm = speed / car.DriveWheels[0].Radius * 60f / (2f * MathF.PI);
            car.EngineRPM = Mathf.Clamp(wheelRpm * car.AllGearsRatio[car.CurrentGearIndex], car.MinRPM, car.MaxRPM);
        }
    }
}
