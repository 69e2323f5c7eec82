namespace Rampwreck.Game;

/// <summary>What recorded a replay: a headless <c>sim</c> run or a level played in the game.</summary>
public enum ReplayKind : byte
{
    Sim = 1,
    Level = 2,
}
