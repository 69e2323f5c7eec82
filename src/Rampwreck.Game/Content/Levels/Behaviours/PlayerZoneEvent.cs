using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A scene event: tells its listeners each time the player's car enters the trigger on this object.</summary>
public sealed class PlayerZoneEvent : Script
{
    /// <summary>Raised on every entry of a collider tagged "Player".</summary>
    public event Action? PlayerEntered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameTags.Player))
            PlayerEntered?.Invoke();
    }
}
