namespace Rampwreck.Tests.Replays;

/// <summary>The SDK is one per process: the tests that boot it here run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdkProcessCollection
{
    public const string Name = "Replays with the SDK booted in this process";
}
