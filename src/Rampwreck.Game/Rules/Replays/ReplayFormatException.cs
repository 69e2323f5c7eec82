namespace Rampwreck.Game;

/// <summary>A replay file that cannot be played: from another version, cut short or corrupt; the message is one line that says which and where.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
