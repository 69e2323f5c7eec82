namespace Rampwreck.Vehicles;

/// <summary>The vehicle's damage controller as the body sees it: the one thing it asks of it is a repair.</summary>
public interface IVehicleDamageController
{
    /// <summary>Repairs the vehicle: restores every damaged part and undoes the dents.</summary>
    void RestoreCar();
}
