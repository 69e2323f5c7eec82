namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The SDK facade holds one instance per process, so the tests that boot it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdkCollection
{
    public const string Name = "TessalSDK facade";
}
