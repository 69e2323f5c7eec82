using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Where a body's cross-sections go: evenly along the side silhouette, so a steep windscreen or a cab's back wall
/// gets as many as a flat roof, exactly on every crease of the top line and on both sides of each wall of an open
/// bed, so those edges stay sharp, and round each wheel arch.
/// </summary>
internal static class BodyStations
{
    /// <summary>Silhouette length between cross-sections, m: fine enough for a dent to show in the shell.</summary>
    private const float Spacing = 0.075f;

    /// <summary>Cross-sections round each wheel arch, from one end to the other.</summary>
    private const int ArchSteps = 12;

    /// <summary>Metal kept over a wheel arch, m.</summary>
    private const float WingThickness = 0.06f;

    /// <summary>Length over which a bed's floor drops from the top of its end walls, m.</summary>
    private const float BedWallDrop = 0.02f;

    /// <summary>Cross-sections down each steep drop (a bed's end walls, an arch's ends), so they are divided as finely as the rest.</summary>
    private const int WallSteps = 4;

    public static BodyStation[] Place(BodyProfile profile, Vector3 size, IReadOnlyList<WheelArch> arches)
    {
        var silhouette = Silhouette(profile, size);
        float total = silhouette[^1].S;
        var features = new List<float>();
        foreach (var point in silhouette)
            features.Add(point.S);
        // Round each arch by angle, so its steep ends get cross-sections as close as its crown, and down its end drops.
        foreach (var arch in arches)
        {
            for (var step = 0; step <= ArchSteps; step++)
                features.Add(ArcLengthAt(silhouette, arch.Z + arch.Radius * MathF.Cos(MathF.PI * step / ArchSteps)));
            for (var step = 1; step <= WallSteps; step++)
            {
                float beyond = arch.Radius + WheelArch.EndDrop * step / WallSteps;
                features.Add(ArcLengthAt(silhouette, arch.Z - beyond));
                features.Add(ArcLengthAt(silhouette, arch.Z + beyond));
            }
        }
        if (profile.Bed is { } bed)
        {
            float from = (bed.From - 0.5f) * size.Z, to = (bed.To - 0.5f) * size.Z;
            for (var step = 0; step <= WallSteps; step++)
            {
                features.Add(ArcLengthAt(silhouette, from - BedWallDrop * step / WallSteps));
                features.Add(ArcLengthAt(silhouette, to + BedWallDrop * step / WallSteps));
            }
        }

        int count = (int)MathF.Ceiling(total / Spacing);
        var even = Enumerable.Range(0, count + 1).Select(k => total * k / count)
            .Where(s => features.TrueForAll(feature => MathF.Abs(feature - s) > 0.4f * Spacing));
        return [.. features.Concat(even).Distinct().Order().Select(s => Station(profile, size, arches, ZAt(silhouette, s)))];
    }

    /// <summary>The top line's corners in metres with the silhouette length up to each.</summary>
    private static (float Z, float Y, float S)[] Silhouette(BodyProfile profile, Vector3 size)
    {
        var points = new (float Z, float Y, float S)[profile.TopLine.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var corner = profile.TopLine[i];
            float z = (corner.Along - 0.5f) * size.Z, y = corner.Height * size.Y;
            float s = i == 0 ? 0f : points[i - 1].S + new Vector2(z - points[i - 1].Z, y - points[i - 1].Y).Length();
            points[i] = (z, y, s);
        }
        return points;
    }

    private static float ArcLengthAt((float Z, float Y, float S)[] silhouette, float z)
    {
        for (var i = 1; i < silhouette.Length; i++)
        {
            if (z <= silhouette[i].Z)
            {
                var (rear, front) = (silhouette[i - 1], silhouette[i]);
                return rear.S + (front.S - rear.S) * Math.Clamp((z - rear.Z) / (front.Z - rear.Z), 0f, 1f);
            }
        }
        return silhouette[^1].S;
    }

    private static float ZAt((float Z, float Y, float S)[] silhouette, float s)
    {
        for (var i = 1; i < silhouette.Length; i++)
        {
            if (s <= silhouette[i].S)
            {
                var (rear, front) = (silhouette[i - 1], silhouette[i]);
                return rear.Z + (front.Z - rear.Z) * Math.Clamp((s - rear.S) / (front.S - rear.S), 0f, 1f);
            }
        }
        return silhouette[^1].Z;
    }

    private static BodyStation Station(BodyProfile profile, Vector3 size, IReadOnlyList<WheelArch> arches, float z)
    {
        // Seen from above, the corners round off over the last stretch of each end; the chin and the tail's underside lift with them.
        const float CornerLength = 0.35f;
        const float EndLift = 0.06f;
        float along = Math.Clamp(z / size.Z + 0.5f, 0f, 1f);
        float fromEnd = MathF.Min(along, 1f - along) * size.Z;
        float rounding = MathF.Pow(MathF.Max(0f, 1f - fromEnd / CornerLength), 2f);
        float top = profile.HeightAt(along) * size.Y;
        float deep = top;
        if (profile.Bed is { } bed)
        {
            float from = (bed.From - 0.5f) * size.Z, to = (bed.To - 0.5f) * size.Z;
            float intoBed = MathF.Min(z - (from - BedWallDrop), to + BedWallDrop - z) / BedWallDrop;
            deep = top + (bed.Floor * size.Y - top) * Math.Clamp(intoBed, 0f, 1f);
        }
        float? archEdge = null;
        foreach (var arch in arches)
        {
            if (arch.EdgeAt(z) is { } edge)
                archEdge = MathF.Max(archEdge ?? 0f, edge);
        }
        // A wheel standing taller than the bonnet gets a wing over it.
        float belt = MathF.Max(profile.BeltAt(along) * size.Y, (archEdge + WingThickness) ?? 0f);
        return new BodyStation(z, along, size.X / 2f - profile.CornerPull * rounding, EndLift * rounding, belt, top, deep, archEdge);
    }
}
