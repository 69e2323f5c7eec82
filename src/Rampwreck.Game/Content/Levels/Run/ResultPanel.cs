namespace Rampwreck.Game;

/// <summary>
/// The panel shown when a run is over: the outcome or result in its title, the rows the level's judging fills, the
/// run's money and the double-money button, which appears once a run that earned money is banked.
/// </summary>
public sealed record ResultPanel(
    GameObject Panel,
    Text Title,
    Text? Result,
    Text? Record,
    Text? Score,
    Text Money,
    GameObject DoubleMoney);
