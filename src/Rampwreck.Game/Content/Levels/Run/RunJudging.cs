namespace Rampwreck.Game;

/// <summary>How a level judges its run, which decides what its result panel shows.</summary>
public enum RunJudging
{
    /// <summary>A measured result with its record (distance marks, towers, continuous distance); the run ends when the car stops.</summary>
    Measured,

    /// <summary>Won at a finish zone or a target, lost in a crash zone, worth a score.</summary>
    Outcome,

    /// <summary>Won or lost at once by where the car comes down, without a score.</summary>
    Challenge,
}
