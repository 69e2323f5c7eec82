namespace Rampwreck.Bench;

/// <summary>
/// What the physics benchmark runs: how many cars of which kind (a game car's name, or <see cref="BenchCar.Name"/>
/// for the four-wheeled rig), in which scene, for how long (simulated seconds), after how long a warm-up.
/// </summary>
public sealed record PhysicsBenchOptions(int Cars, float Seconds, float WarmupSeconds, string Car = PhysicsBench.DefaultCar, string Scene = PhysicsBench.DefaultScene);
