using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>A damageable part that impacts push out of place and a restore puts back.</summary>
public class MoveableDO : DamageableObject
{
    /// <summary>Local position at creation.</summary>
    public Vector3 InitialPos { get; protected set; }

    protected override void Awake()
    {
        base.Awake();
        InitialPos = transform.localPosition;
    }

    /// <summary>Shifts the part by <paramref name="damageVelocity"/>, in its parent's coordinates.</summary>
    public virtual void MoveObject(Vector3 damageVelocity) => transform.localPosition += damageVelocity;

    public override void RestoreObject()
    {
        base.RestoreObject();
        transform.localPosition = InitialPos;
    }
}
