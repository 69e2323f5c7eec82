using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>Points a pursuit driver at the car the level's spawner places for the player, once there is one.</summary>
public sealed class ChaseSpawnedCar : Script
{
    public CarSpawner? carSpawner;

    public PursuitAIControl? pursuer;

    protected override void Update()
    {
        if (!pursuer.Alive() || !carSpawner.Alive() || !carSpawner.controller.Alive())
            return;
        pursuer.TargetRB = carSpawner.controller.RB;
        enabled = false;
    }
}
