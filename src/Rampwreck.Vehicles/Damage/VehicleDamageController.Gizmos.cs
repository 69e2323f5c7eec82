using System.Numerics;

namespace Rampwreck.Vehicles;

public partial class VehicleDamageController
{
    private const int GizmoRingSize = 20;

    /// <summary>Ring index of the latest contact in <see cref="GizmosData"/>.</summary>
    public int CurrentGizmoIndex { get; private set; }

    /// <summary>The most recent contacts, recorded while <see cref="EnableLogAndGizmo"/> is set, for a debug view of where impacts land.</summary>
    public GizmoData[] GizmosData { get; } = new GizmoData[GizmoRingSize];

    /// <summary>Advances the ring first, so the first contact lands in slot 1.</summary>
    private void RecordGizmo(DamageData data)
    {
        CurrentGizmoIndex = MathExtentions.Repeat(CurrentGizmoIndex + 1, 0, GizmoRingSize - 1);
        GizmosData[CurrentGizmoIndex] = new GizmoData(data.DamagePoint, data.SurfaceNormal, data.DamageForce);
    }

    /// <summary>One recorded contact: a debug view draws a small sphere at the point, the normal, and the force × 0.1.</summary>
    public readonly record struct GizmoData(Vector3 ContactPoint, Vector3 Normal, Vector3 Force);
}
