namespace Rampwreck.Simulation;

public enum ScriptActionKind
{
    /// <summary>Puts the car back on its wheels where it is.</summary>
    Reset,

    /// <summary>Repairs the car.</summary>
    Restore,
}
