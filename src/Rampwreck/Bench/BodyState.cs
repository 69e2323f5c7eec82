using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>Whether a body's simulated state is still numbers.</summary>
internal static class BodyState
{
    public static bool IsFinite(Rigidbody body) =>
        Mathf.IsFinite(body.position) && Mathf.IsFinite(body.velocity) && Mathf.IsFinite(body.angularVelocity);
}
