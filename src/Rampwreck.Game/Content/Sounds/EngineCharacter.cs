namespace Rampwreck.Game;

/// <summary>What kind of engine a car has, for its sound.</summary>
public enum EngineCharacter
{
    /// <summary>A small, smooth road engine.</summary>
    Economy,

    /// <summary>A high-revving, rasping engine.</summary>
    Sport,

    /// <summary>A big engine that burbles and thunders.</summary>
    Muscle,

    /// <summary>A diesel that clatters and rumbles.</summary>
    Diesel,
}
