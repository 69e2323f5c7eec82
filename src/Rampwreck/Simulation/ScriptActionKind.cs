namespace Rampwreck.Simulation;

public enum ScriptActionKind
{
    /// <summary>Puts the car back on its wheels where it is.</summary>
    Reset,

    /// <summary>Repairs the car.</summary>
    Restore,

    /// <summary>The walking player gets into the car the character looks at.</summary>
    Enter,

    /// <summary>The player gets out of the car.</summary>
    Exit,
}
