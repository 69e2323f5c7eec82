using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>A race driver on every car of a run, along the scene's path, in place of the script's controls.</summary>
public sealed class SimAutopilot
{
    private readonly AIPath path;
    private readonly RaceAIControl firstDriver;
    private float startProgress = float.NaN;

    private SimAutopilot(AIPath path, RaceAIControl firstDriver)
    {
        this.path = path;
        this.firstDriver = firstDriver;
    }

    /// <summary>Puts the drivers on <paramref name="cars"/>; they take over from the next physics step.</summary>
    /// <exception cref="ArgumentException">The scene has no path to drive along.</exception>
    public static SimAutopilot Engage(string sceneName, IReadOnlyList<CarController> cars)
    {
        var path = AIPath.FirstPath
            ?? throw new ArgumentException($"Scene '{sceneName}' has no path for AI drivers; --autopilot drives along a scene's path, as in ProvingGround.");
        RaceAIControl? first = null;
        foreach (var car in cars)
        {
            var driver = car.gameObject.AddComponent<RaceAIControl>();
            driver.AIPath = path;
            first ??= driver;
        }
        return new SimAutopilot(path, first ?? throw new ArgumentException("--autopilot needs a car to drive."));
    }

    /// <summary>Call after each step: the first one fixes where along the path the drive began.</summary>
    public void AfterStep()
    {
        if (float.IsNaN(startProgress) && firstDriver.Alive() && firstDriver.enabled)
            startProgress = firstDriver.ProgressDistance;
    }

    /// <summary>How far along its path the first car's driver got.</summary>
    public SimAutopilotSummary Summary() =>
        new(path.name, path.Length, float.IsNaN(startProgress) ? 0f : firstDriver.ProgressDistance - startProgress);
}
