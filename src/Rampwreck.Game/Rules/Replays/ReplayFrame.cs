namespace Rampwreck.Game;

/// <summary>
/// One frame of a recorded run: before it the time scale is set, the commands are given and the controls held, then
/// the runtime advances by <paramref name="Delta"/> real seconds (which runs as many physics steps as it did then).
/// </summary>
public readonly record struct ReplayFrame(float Delta, float TimeScale, ReplayControls Controls, ReplayCommands Commands);
