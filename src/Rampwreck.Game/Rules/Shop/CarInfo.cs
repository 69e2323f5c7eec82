namespace Rampwreck.Game;

/// <summary>
/// A car as the shop presents it. The shop sets <see cref="price"/> to 0 once the car is owned, so each shop needs
/// its own records.
/// </summary>
public sealed class CarInfo
{
    public string carName = string.Empty;

    /// <summary>Horsepower.</summary>
    public float power;

    /// <summary>Top speed, km/h.</summary>
    public float speed;

    /// <summary>0 for a car the player owns.</summary>
    public int price;
}
