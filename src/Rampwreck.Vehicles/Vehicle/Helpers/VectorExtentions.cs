/*
 * Flattens a vector onto the horizontal plane, Y being up: (3, 5, 4) becomes (3, 0, 4), not
 * rescaled.
 */
using System.Numerics;

namespace Rampwreck.Vehicles;

public static class VectorExtentions
{
    public static Vector3 ZeroHeight(this Vector3 vector) => new(vector.X, 0f, vector.Z);
}
