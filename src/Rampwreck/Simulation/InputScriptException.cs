namespace Rampwreck.Simulation;

/// <summary>A driving script that cannot be read; the message names the token at fault.</summary>
public sealed class InputScriptException(string message) : FormatException(message);
