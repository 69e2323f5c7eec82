using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The proving ground's line of keys, naming only what the player can do: the boost key only for a car with a
/// boost, getting in and out only where the player can go on foot. Follows the player from car to car.
/// </summary>
public sealed class ControlsHint : Script
{
    private const string Driving = "W/S throttle, brake · A/D steer · Space hand brake";
    private const string Boost = " · Alt boost";
    private const string CarKeys = " · L lights · Q/E/X indicators · C view · T hitch trailer";
    private const string GetInOrOut = " · F get in or out";
    private const string Run = " · R reset · F2 repair · N next car · +/- time scale";

    private static readonly string[] Lines =
    [
        Driving + CarKeys + Run,
        Driving + Boost + CarKeys + Run,
        Driving + CarKeys + GetInOrOut + Run,
        Driving + Boost + CarKeys + GetInOrOut + Run,
    ];

    public Text? Label;

    /// <summary>Whether the player may leave the car and walk (the on-foot start), so F is worth naming.</summary>
    public bool OnFoot;

    /// <summary>The line for a car with or without a boost, with or without the key to get in and out.</summary>
    public static string LineFor(bool boost, bool onFoot) => Lines[(boost ? 1 : 0) + (onFoot ? 2 : 0)];

    protected override void Update()
    {
        var car = GameController.Instance?.PlayerCar1;
        var line = LineFor(car.Alive() && car.Engine.EnableBoost, OnFoot);
        // The same string object while nothing changed, so the label is not touched every frame.
        if (Label.Alive() && !ReferenceEquals(Label.text, line))
            Label.text = line;
    }
}
