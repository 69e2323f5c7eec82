namespace Rampwreck.Vehicles.Tests.EndToEnd;

/// <summary>The window tests, run one after another: the window library serves one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTestCollection
{
    public const string Name = "Window";
}
