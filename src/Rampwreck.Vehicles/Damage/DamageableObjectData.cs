namespace Rampwreck.Vehicles;

/// <summary>Collects the largest damage a part receives within one physics step and hands it over once.</summary>
public sealed class DamageableObjectData
{
    public DamageableObjectData(DamageableObject damageableObject) => DamageableObject = damageableObject;

    public DamageableObject DamageableObject { get; }

    public float Damage { get; private set; }

    /// <summary>Keeps the largest value: several hits in one step do not add up.</summary>
    public void TrySetMaxDamage(float damage)
    {
        if (damage > Damage)
            Damage = damage;
    }

    public void ApplyDamage()
    {
        if (Damage > 0f)
            DamageableObject.SetDamage(Damage);
        Damage = 0f;
    }
}
