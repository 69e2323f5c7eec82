using Vantor;

namespace Rampwreck.Game;

/// <summary>One car of the game: what it is built from and what the shop says of it.</summary>
/// <param name="Name">Shown in the shop.</param>
/// <param name="HorsePower">Peak engine power, mechanical horsepower.</param>
/// <param name="TopSpeed">Speed reached after a minute at full throttle on flat asphalt, km/h.</param>
/// <param name="Price">Money to buy it; 0 for the car every player owns from the start.</param>
/// <param name="TwoWheeled">A bike rather than a car: it leans, and has no body panels, windows or lamps of a car.</param>
public sealed record GameCar(string Name, Template Template, float HorsePower, float TopSpeed, int Price, bool TwoWheeled = false);
