namespace Rampwreck.Game;

/// <summary>
/// An open load bed sunk into the top of a body between <paramref name="From"/> and <paramref name="To"/> (shares of
/// the body's length from its rear end), its floor <paramref name="Floor"/> (a share of the body's height) above the
/// underside. Its side walls are the body's sides, its front wall the cab and its back the tailgate.
/// </summary>
public sealed record CargoBed(float From, float To, float Floor);
