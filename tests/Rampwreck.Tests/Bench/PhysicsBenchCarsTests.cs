using Rampwreck.Bench;
using Rampwreck.Tests.Replays;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Tests.Bench;

[Collection(SdkProcessCollection.Name)]
public sealed class PhysicsBenchCarsTests
{
    /// <summary>The proving ground gives its player a car at the start; the benchmark's cars drive there alone.</summary>
    [Theory]
    [InlineData("Hatchback", "ProvingGround")]
    [InlineData("Hatchback", "flat")]
    public void Only_the_benchmarks_own_cars_are_in_its_scene(string car, string scene)
    {
        var counted = new CarsCounted();

        try
        {
            PhysicsBench.Run(new PhysicsBenchOptions(3, 0.04f, 0.02f, car, scene), counted);
        }
        finally
        {
            // The benchmark boots the SDK as the executable does, once for the process.
            TessalSDK.ForgetInstance();
        }

        Assert.NotEmpty(counted.AfterEachStep);
        Assert.All(counted.AfterEachStep, count => Assert.Equal(3, count));
    }

    /// <summary>Counts the cars in the scene each time the benchmark reports a step, as the step ends.</summary>
    private sealed class CarsCounted : IProgress<long>
    {
        public List<int> AfterEachStep { get; } = [];

        public void Report(long value) => AfterEachStep.Add(Vantor.Object.FindObjectsOfType<CarController>().Length);
    }
}
