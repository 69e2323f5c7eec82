using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Places trailers: free in a scene, or lined up behind a car with its hitch in the car's reach.</summary>
public static class TrailerStart
{
    /// <summary>Metres between the car's tow ball and the trailer's hitch when it is put behind a car.</summary>
    public const float GapBehindCar = 0.15f;

    /// <summary>A free trailer standing on its leg with its axle at the ground point <paramref name="position"/>, facing <paramref name="heading"/> degrees.</summary>
    public static TrailerController Place(Vector3 position, float heading) =>
        Vantor.Object.Instantiate(TrailerTemplate.Template, position, Quat.Euler(0f, heading, 0f)).GetComponent<TrailerController>()!;

    /// <summary>A trailer in line behind <paramref name="car"/>, its hitch <see cref="GapBehindCar"/> behind the car's tow ball.</summary>
    /// <exception cref="ArgumentException">The car has no tow ball.</exception>
    public static TrailerController Behind(CarController car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var towBall = car.TrailerConnectorPosition ?? throw new ArgumentException($"{car.name} has no tow ball to hitch a trailer to.", nameof(car));
        var rotation = car.transform.rotation;
        var hitch = towBall.position - car.transform.forward * GapBehindCar;
        var origin = hitch - Vector3.Transform(new Vector3(0f, TrailerTemplate.HitchHeight, TrailerTemplate.DrawbarLength), rotation);
        return Vantor.Object.Instantiate(TrailerTemplate.Template, origin, rotation).GetComponent<TrailerController>()!;
    }
}
