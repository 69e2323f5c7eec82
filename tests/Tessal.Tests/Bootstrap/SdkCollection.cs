namespace Tessal.Tests.Bootstrap;

/// <summary>The facade holds one instance per process, so the tests that start it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdkCollection
{
    public const string Name = "TessalSDK facade";
}
