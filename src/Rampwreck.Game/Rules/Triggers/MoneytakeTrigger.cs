using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// A money pickup: the player's car touching it adds <see cref="TakeMoney"/> to the run's money, plays its sound and
/// removes the pickup, so it pays once. The sound should play from a source that outlives the pickup.
/// </summary>
public sealed class MoneytakeTrigger : Script
{
    public int TakeMoney;

    public MoneyGame? moneyScripts;

    public AudioSource? audioSource;

    private bool taken;

    protected override void OnTriggerEnter(Collider other)
    {
        // The pickup leaves the scene at the end of the frame; a second collider of the car may touch it before then.
        if (taken || !other.CompareTag(GameTags.Player))
            return;
        taken = true;
        if (moneyScripts.Alive())
            moneyScripts.AddMoneyGame(TakeMoney);
        if (audioSource.Alive())
            audioSource.Play();
        Destroy(gameObject);
    }
}
