namespace Rampwreck.Vehicles;

/// <summary>Which crossing of its trigger volume makes a <see cref="DisappearingText"/> fade.</summary>
public enum DisappearAction
{
    Enter = 0,
    Exit = 1,
}
