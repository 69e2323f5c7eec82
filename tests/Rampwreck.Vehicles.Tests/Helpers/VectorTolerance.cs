using System.Numerics;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>Vectors count as equal when they are no further apart than the tolerance, m.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
