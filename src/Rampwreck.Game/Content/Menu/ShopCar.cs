namespace Rampwreck.Game;

/// <summary>A car on sale: its template and what the shop says of it (horsepower, top speed in km/h, price; 0 owned from the start).</summary>
internal sealed record ShopCar(Template Template, string Name, float Power, float Speed, int Price)
{
    /// <summary>A fresh record for one shop, which marks it owned by setting its price to 0.</summary>
    public CarInfo Info() => new() { carName = Name, power = Power, speed = Speed, price = Price };
}
