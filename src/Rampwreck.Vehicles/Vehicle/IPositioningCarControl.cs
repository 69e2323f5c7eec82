namespace Rampwreck.Vehicles;

/// <summary>
/// An AI driver of the positioning family (it holds its car on a route position); a car driven by one keeps it
/// when a player binds to the car.
/// </summary>
public interface IPositioningCarControl : ICarControl;
