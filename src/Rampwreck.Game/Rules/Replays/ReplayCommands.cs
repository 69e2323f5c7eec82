namespace Rampwreck.Game;

/// <summary>The driver's one-off commands that change the physics, given between two frames; applied in this order.</summary>
[Flags]
public enum ReplayCommands : byte
{
    None = 0,
    Reset = 1,
    Restore = 2,
    GearUp = 4,
    GearDown = 8,
}
