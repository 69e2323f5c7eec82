namespace Rampwreck.Game;

/// <summary>
/// Where a car's body panels are cut out of its shell, as shares of the body's size measured from its middle (length
/// +0.5 is the front end, height +0.5 the roof). The panels follow the shell's own lines: the bonnet is the low deck
/// ahead of the windscreen, the boot lid the one behind the rear window.
/// </summary>
public sealed record CarBodyLayout
{
    /// <summary>Front and rear doors on each side of a hatchback or saloon, clear of the wheel arches.</summary>
    public static CarBodyLayout FourDoors { get; } = new() { Doors = [new CarDoorSpan(0.2f, -0.02f), new CarDoorSpan(-0.02f, -0.23f)] };

    /// <summary>One long door on each side of a coupé.</summary>
    public static CarBodyLayout TwoDoors { get; } = new() { Doors = [new CarDoorSpan(0.2f, -0.15f)] };

    /// <summary>The bonnet covers the deck from here to the front.</summary>
    public float BonnetRear { get; init; } = 0.285f;

    /// <summary>The boot lid covers the deck from here to the rear; null when the car has none (an open load bed).</summary>
    public float? BootLidFront { get; init; } = -0.365f;

    /// <summary>The doors of one side, front to rear; the other side mirrors them.</summary>
    public CarDoorSpan[] Doors { get; init; } = [];

    /// <summary>Height share of a door's lower edge; the sill below it stays with the body.</summary>
    public float DoorSill { get; init; } = -0.32f;

    /// <summary>Height share of a door's upper edge, along the roof line.</summary>
    public float DoorTop { get; init; } = 0.46f;
}
