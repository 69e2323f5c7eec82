using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A tower count reached: the player's car entering makes <see cref="NumberTower"/> the run's result.</summary>
public sealed class TriggerTower : Script
{
    public GameManager? gameManager;

    public int NumberTower;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player) && gameManager.Alive())
            gameManager.SetResultLevel2(NumberTower);
    }
}
