using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A distance mark: the player's car reaching it makes <see cref="Distance"/> the run's result.</summary>
public sealed class DistanceResult : Script
{
    /// <summary>Metres from the start.</summary>
    public float Distance;

    public GameManager? gameManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player) && gameManager.Alive())
            gameManager.SetResult(Distance);
    }
}
