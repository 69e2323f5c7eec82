using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The proving ground's path: once round the oval along the middle of the road, anticlockwise seen from above (north
/// up the eastern straight, as from the start point), quicker on the straights than in the bends, with most of the
/// road's width on either side to overtake in.
/// </summary>
public static class ProvingGroundPath
{
    public const string Name = "Oval path";

    /// <summary>m/s: about 110 km/h.</summary>
    private const float StraightSpeed = 30f;

    /// <summary>m/s: about 60 km/h, well inside the grip of road tyres on the bends' radius.</summary>
    private const float BendSpeed = 17f;

    private const int StraightPoints = 4;

    private const int BendPoints = 6;

    /// <summary>What a car's half width and a margin take from each half of the road, m.</summary>
    private const float ZoneMargin = 1.5f;

    /// <param name="centre">The oval's centre on the ground.</param>
    /// <param name="straightLength">Length of each straight, m.</param>
    /// <param name="bendRadius">Radius of the road's centre line in the bends, m.</param>
    /// <param name="roadWidth">Width of the road, m.</param>
    public static AIPath Build(Vector3 centre, float straightLength, float bendRadius, float roadWidth) =>
        AIPathBuilder.Build(Name, Waypoints(centre, straightLength, bendRadius, roadWidth), looped: true, AIConfigs.Load<BaseAIConfigAsset>(AIConfigs.RacePath));

    public static IReadOnlyList<PathWaypoint> Waypoints(Vector3 centre, float straightLength, float bendRadius, float roadWidth)
    {
        float zone = roadWidth / 2f - ZoneMargin;
        float half = straightLength / 2f;
        var points = new List<PathWaypoint>();
        // East straight northward, north bend, west straight southward, south bend.
        for (var side = 0; side < 2; side++)
        {
            float sign = side == 0 ? 1f : -1f;
            for (var k = 0; k < StraightPoints; k++)
            {
                float along = -half + straightLength * k / StraightPoints;
                points.Add(Point(new Vector3(sign * bendRadius, 0f, sign * along), StraightSpeed));
            }
            for (var k = 0; k < BendPoints; k++)
            {
                float angle = side * MathF.PI + MathF.PI * k / BendPoints;
                points.Add(Point(new Vector3(bendRadius * MathF.Cos(angle), 0f, sign * half + bendRadius * MathF.Sin(angle)), BendSpeed));
            }
        }
        return points;

        PathWaypoint Point(Vector3 offset, float speed) => new(centre + offset, speed, zone, zone);
    }
}
