/*
 * Drops a ball whose underside starts 2 m up, steps for 3 s and checks the greatest height its
 * underside reaches after first contact.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Behavior;

public sealed class BounceTests
{
    /// <summary>
    /// At 0.8 an ideal bounce reaches 0.8² × 2 = 1.28 m, inside the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0.8f, 0.6f, 1.6f)]
    public void A_dropped_ball_rebounds_as_high_as_its_bounciness_allows(float bounciness, float lowest, float highest)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var ball = PhysicsScene.Sphere(new Vector3(0f, 2.5f, 0f), 0.5f);
        ball.GetComponent<SphereCollider>()!.material = new PhysicMaterial { bounciness = bounciness };

        var touched = false;
        var rebound = 0f;
        for (var i = 0; i < 150; i++)
        {
            runtime.Step(0.02f);
            var bottom = ball.position.Y - 0.5f;
            // Latches on contact, so the initial fall does not count as rebound.
            touched |= bottom < 0.02f;
            if (touched)
                rebound = MathF.Max(rebound, bottom);
        }

        Assert.True(touched);
        Assert.InRange(rebound, lowest, highest);
    }
}
