using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A piece of a vehicle with health: takes clamped damage, dies once at zero and can be restored to its starting health.</summary>
public class DamageableObject : Script
{
    /// <summary>Current health; the designer's value is the starting health. May go below zero.</summary>
    public float Health = 100f;

    /// <summary>Upper bound of the damage one <see cref="SetDamage"/> call can take.</summary>
    public float MaxDamage = float.PositiveInfinity;

    protected bool LocalCenterPointIsCalculated;

    private MeshFilter? _MeshFilter;

    /// <summary>Raised with the signed change of health: negative for damage, positive for a restore.</summary>
    public event Action<float>? OnChangeHealthAction;

    public event Action? OnDeathAction;

    public bool IsInited { get; private set; }

    public float InitHealth { get; private set; }

    /// <summary>Health over starting health, clamped to 0..1.</summary>
    public float HealthPercent { get; private set; }

    /// <summary>Centre of the part's mesh in its own local coordinates.</summary>
    public Vector3 LocalCenterPoint { get; protected set; }

    public bool IsDead => Health <= 0f;

    public MeshFilter? MeshFilter
    {
        get
        {
            if (!_MeshFilter.Alive())
                _MeshFilter = GetComponent<MeshFilter>();
            return _MeshFilter;
        }
    }

    protected override void Awake()
    {
        InitDamageObject();
        LocalCenterPoint = CalculateLocalCenterPoint();
    }

    /// <summary>Captures the starting health; later calls change nothing.</summary>
    public virtual void InitDamageObject()
    {
        if (IsInited)
            return;
        IsInited = true;
        InitHealth = Health;
        HealthPercent = 1f;
    }

    public virtual void SetDamage(float damage)
    {
        float clamped = GetClampedDamage(damage);
        if (Health <= 0f)
            return;
        Health -= clamped;
        HealthPercent = PercentOf(Health);
        OnChangeHealthAction.SafeInvoke(-clamped);
        if (Health <= 0f)
            Die();
    }

    public void Kill()
    {
        if (Health <= 0f)
            return;
        OnChangeHealthAction.SafeInvoke(-Health);
        HealthPercent = 0f;
        Health = 0f;
        Die();
    }

    /// <summary>Raises the death event and runs <see cref="DoDeath"/> without touching health.</summary>
    public void Death() => Die();

    public virtual void RestoreObject()
    {
        float diff = InitHealth - Health;
        if (diff == 0f)
            return;
        Health = InitHealth;
        HealthPercent = 1f;
        OnChangeHealthAction.SafeInvoke(diff);
    }

    /// <summary>What a part does when it dies; the base does nothing.</summary>
    public virtual void DoDeath() { }

    /// <summary><paramref name="damage"/> limited to 0..<see cref="MaxDamage"/>.</summary>
    public float GetClampedDamage(float damage) => MathExtentions.Clamp(damage, 0f, MaxDamage);

    /// <summary>The mean of the shared mesh's vertices (computed once); zero without a mesh or with an empty one.</summary>
    public Vector3 CalculateLocalCenterPoint()
    {
        if (LocalCenterPointIsCalculated)
            return LocalCenterPoint;
        LocalCenterPointIsCalculated = true;
        var vertices = MeshFilter?.sharedMesh?.vertices;
        if (vertices is null || vertices.Length == 0)
            return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var vertex in vertices)
            sum += vertex;
        return sum / vertices.Length;
    }

    private float PercentOf(float health) => InitHealth > 0f ? MathExtentions.Clamp(health / InitHealth) : 0f;

    private void Die()
    {
        OnDeathAction.SafeInvoke();
        DoDeath();
    }
}
