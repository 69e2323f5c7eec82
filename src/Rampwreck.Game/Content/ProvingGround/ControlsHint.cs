using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The proving ground's line of keys, naming only what the player's car has: the boost key only for a car with a
/// boost. Follows the player from car to car.
/// </summary>
public sealed class ControlsHint : Script
{
    public const string WithBoost =
        "W/S throttle, brake · A/D steer · Space hand brake · Alt boost · L lights · Q/E/X indicators · C view · R reset · F2 repair · N next car · +/- time scale";

    public const string WithoutBoost =
        "W/S throttle, brake · A/D steer · Space hand brake · L lights · Q/E/X indicators · C view · R reset · F2 repair · N next car · +/- time scale";

    public Text? Label;

    protected override void Update()
    {
        var car = GameController.Instance?.PlayerCar1;
        var line = car.Alive() && car.Engine.EnableBoost ? WithBoost : WithoutBoost;
        // The same string object while nothing changed, so the label is not touched every frame.
        if (Label.Alive() && !ReferenceEquals(Label.text, line))
            Label.text = line;
    }
}
