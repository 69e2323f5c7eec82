namespace Rampwreck.Vehicles;

/// <summary>A towed vehicle: the car it is hitched to, if any.</summary>
public class TrailerController : VehicleController
{
    public CarController? ConnectedCar { get; private set; }

    /// <summary>Hitches to <paramref name="car"/>, or unhitches with none.</summary>
    public virtual void ConnectVehicle(CarController? car) => ConnectedCar = car;
}
