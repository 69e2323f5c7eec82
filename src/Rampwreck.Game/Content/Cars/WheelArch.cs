namespace Rampwreck.Game;

/// <summary>
/// A wheel arch cut into a body's lower sides: a circle round the axle at rest, in the body shell's frame (m,
/// heights above its underside), closed off at each end by a short steep drop to the sill.
/// </summary>
internal readonly record struct WheelArch(float Z, float CentreHeight, float Radius)
{
    /// <summary>Length of the drop from the arch's ends to the sill, m.</summary>
    public const float EndDrop = 0.02f;

    /// <summary>Height of the arch's edge at <paramref name="z"/>, or none where the arch does not reach.</summary>
    public float? EdgeAt(float z)
    {
        float along = MathF.Abs(z - Z);
        if (along < Radius)
            return CentreHeight + MathF.Sqrt(Radius * Radius - along * along);
        return along < Radius + EndDrop ? CentreHeight * (Radius + EndDrop - along) / EndDrop : null;
    }
}
