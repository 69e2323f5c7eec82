using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Binds the player rig spawned with a car to that car when they start.</summary>
public sealed class PlayerCarBinding : Script
{
    public PlayerController? player;

    public CarController? car;

    protected override void Start()
    {
        if (player.Alive() && car.Alive())
            player.Initialize(car);
    }
}
