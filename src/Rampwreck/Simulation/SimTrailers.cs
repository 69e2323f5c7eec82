using Rampwreck.Game;
using Rampwreck.Vehicles;

namespace Rampwreck.Simulation;

/// <summary>A trailer behind each car of a run, hitched as soon as the car feels it in reach (after the first physics step).</summary>
public sealed class SimTrailers
{
    private readonly List<CarController> waiting;

    private SimTrailers(List<CarController> waiting) => this.waiting = waiting;

    public static SimTrailers Place(IEnumerable<CarController> cars)
    {
        var list = cars.ToList();
        foreach (var car in list)
            TrailerStart.Behind(car);
        return new SimTrailers(list);
    }

    /// <summary>Hitches every car whose trailer came into reach and is not hitched yet.</summary>
    public void AfterStep()
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var car = waiting[i];
            if (car.ConnectedTrailer is null && car.NearestTrailer is not null)
                car.TryConnectDisconnectTrailer();
            if (car.ConnectedTrailer is not null || !car.Alive())
                waiting.RemoveAt(i);
        }
    }
}
