namespace Rampwreck.Game;

/// <summary>The cars of the shop, in car index order: the same cars the levels spawn by that index.</summary>
internal static class ShopCars
{
    public static IReadOnlyList<ShopCar> All { get; } = [new(HatchbackTemplate.Template, HatchbackTemplate.Name, 114f, 180f, 0)];
}
