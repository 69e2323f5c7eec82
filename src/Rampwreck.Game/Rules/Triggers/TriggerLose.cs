using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>An AI car reaching the goal: the finish camera that waited for the player goes off.</summary>
public sealed class TriggerLose : Script
{
    public GameManager? gameManager;

    public GameObject? cameraFinish;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.AI))
            cameraFinish.SetActiveIfAlive(false);
    }
}
