using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Money pickups: a spinning gold coin in a generous trigger ball, paying once to the level's wallet.</summary>
public sealed class Pickups
{
    private const float CoinRadius = 0.7f;
    private const float ReachRadius = 1.6f;

    private readonly RunObjects run;
    private readonly Mesh coin = Meshes.Cylinder(CoinRadius, 0.16f, 20, MeshAxis.Z);
    private readonly Material gold = new("Coin gold", MaterialKind.Emissive) { color = new Color(1f, 0.78f, 0.16f) };

    public Pickups(RunObjects run)
    {
        ArgumentNullException.ThrowIfNull(run);
        this.run = run;
        gold.SetColor(Material.EmissionColorId, new Color(0.45f, 0.3f, 0.02f));
    }

    /// <summary>A coin worth <paramref name="amount"/> floating with its centre at <paramref name="centre"/>.</summary>
    public MoneytakeTrigger Money(Vector3 centre, int amount)
    {
        var pickup = new GameObject($"Money {amount}");
        pickup.transform.position = centre;
        var reach = pickup.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = ReachRadius;
        var trigger = pickup.AddComponent<MoneytakeTrigger>();
        (trigger.TakeMoney, trigger.moneyScripts, trigger.audioSource) = (amount, run.Money, run.PickupSound);
        // The coin turns in a child, so the trigger itself never moves.
        var shown = MeshObjects.Create("Coin", coin, gold, Vector3.Zero, Quaternion.Identity, pickup.transform);
        shown.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        shown.AddComponent<Spin>().degreesPerSecond = 120f;
        return trigger;
    }

    /// <summary>Coins along the arc from <paramref name="from"/> to <paramref name="to"/>, bulging <paramref name="rise"/> metres above the straight line at its middle.</summary>
    public void Arc(Vector3 from, Vector3 to, float rise, int count, int amount)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : (float)i / (count - 1);
            Money(Vector3.Lerp(from, to, t) + new Vector3(0f, 4f * rise * t * (1f - t), 0f), amount);
        }
    }
}
