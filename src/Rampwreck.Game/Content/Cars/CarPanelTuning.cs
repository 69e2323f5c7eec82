namespace Rampwreck.Game;

/// <summary>How one kind of body panel comes loose and hangs.</summary>
/// <param name="Mass">Kilograms, taken off the car's body once the panel is loose.</param>
/// <param name="LooseForce">Accumulated impact damage that loosens it.</param>
/// <param name="BreakForce">Force (N) that tears its hinge.</param>
public readonly record struct CarPanelTuning(float Mass, float LooseForce, float BreakForce);
