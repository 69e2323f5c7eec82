namespace Rampwreck.Vehicles;

/// <summary>The player's one-off commands that change how the car moves (as lights or the view do not).</summary>
public enum DriverCommand
{
    Reset,
    Restore,
    GearUp,
    GearDown,
}
