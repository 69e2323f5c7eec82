using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Moves its object round a horizontal circle at a steady pace, bobbing gently as it goes.</summary>
public sealed class Orbit : Script
{
    private const float BobHeight = 0.35f;

    public Vector3 center;

    /// <summary>Metres.</summary>
    public float radius = 3f;

    /// <summary>Seconds per turn.</summary>
    public float secondsPerTurn = 5f;

    protected override void Update()
    {
        var angle = 2f * MathF.PI * Time.time / MathF.Max(secondsPerTurn, 0.01f);
        transform.position = center + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(2f * angle) * BobHeight, MathF.Sin(angle) * radius);
    }
}
