namespace Rampwreck.Game;

/// <summary>The widgets of the car choice that the scene wires up.</summary>
internal sealed record CarChoiceParts(
    GameObject NameCar,
    Button Next,
    Button Previous,
    Button Buy,
    Button Select,
    Button Play,
    Button Back,
    Text CarName,
    Text Power,
    Text Speed,
    Text Price,
    GameObject SelectedMark);
