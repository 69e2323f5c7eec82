using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// An AI driver that follows an <see cref="AIPath"/> by distance: it starts from the point of the path nearest to
/// the car and each physics step moves its progress point on until it lies ahead of the car. A car driven by one
/// keeps it when a player binds to the car.
/// </summary>
public class PositioningAIControl : BaseAIControl, IPositioningCarControl
{
    public const string NoPathMessage = "AIPath not found";

    public const string NoConfigMessage = "AIConfig not found";

    /// <summary>Spacing of the samples that find the nearest point of the path at start-up, m.</summary>
    private const float NearestPointSpacing = 0.5f;

    /// <summary>The least the progress point moves per try, m, so a car at rest still finds the point ahead of it.</summary>
    private const float MinProgressStep = 0.5f;

    /// <summary>The path followed; the scene's first path when none is set.</summary>
    public AIPath? AIPath;

    /// <summary>The speed limit at the progress point.</summary>
    public float SpeedLimit { get; private set; }

    /// <summary>Distance along the path of the progress point, m; it only grows.</summary>
    public float ProgressDistance { get; private set; }

    public RoutePoint ProgressPoint { get; private set; }

    /// <summary>The path is open and the progress point has reached its end.</summary>
    public bool Finished => AIPath is { LoopedPath: false } path && ProgressDistance >= path.Length;

    /// <summary>The path once the start-up found it.</summary>
    protected AIPath Route => AIPath!;

    protected override bool StartUp()
    {
        AIPath ??= AIPath.FirstPath;
        if (!AIPath.Alive())
        {
            Debug.LogError(NoPathMessage);
            return false;
        }
        if (AIPath.PointsCount < 2)
        {
            Debug.LogError($"{NoPathMessage}: {AIPath.name} has fewer than two waypoints");
            return false;
        }
        if (AIConfigAsset is null && AIPath.AIConfigAsset is null)
        {
            Debug.LogError(NoConfigMessage);
            return false;
        }
        AIConfigAsset ??= AIPath.AIConfigAsset;
        if (!base.StartUp())
            return false;
        ProgressDistance = NearestDistance(transform.position);
        ProgressPoint = Route.GetRoutePoint(ProgressDistance);
        return true;
    }

    /// <summary>Moves the progress point on until it lies ahead of the car, and takes the speed limit there.</summary>
    protected void AdvanceProgress()
    {
        var position = transform.position;
        // The end of an open path has no direction, so the loop stops there.
        while (Vector3.Dot(ProgressPoint.Direction, ProgressPoint.Position - position) < 0f)
        {
            ProgressDistance += MathF.Max(Car.CurrentSpeed * Time.fixedDeltaTime, MinProgressStep);
            ProgressPoint = Route.GetRoutePoint(ProgressDistance);
        }
        SpeedLimit = ProgressPoint.SpeedLimit;
    }

    /// <summary>The sampled distance along the path nearest to <paramref name="position"/>; the first of equals wins.</summary>
    private float NearestDistance(Vector3 position)
    {
        float length = Route.Length;
        float nearest = 0f;
        float nearestSquared = float.PositiveInfinity;
        for (float d = 0f; ; d += NearestPointSpacing)
        {
            float squared = Vector3.DistanceSquared(Route.GetRoutePosition(d, out _, out _, out _), position);
            if (squared < nearestSquared)
            {
                nearestSquared = squared;
                nearest = d;
            }
            if (!(d < length))
                return nearest;
        }
    }
}
