using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Draws the cabin's furnishings (seats, steering wheel, dashboard) only while a camera is near the car: from farther
/// they are a few dark pixels behind tinted glass, yet cost every car as many triangles as its doors and bonnet.
/// </summary>
public sealed class CarCabinDetail : Script
{
    /// <summary>Metres from the nearest camera within which the cabin is furnished; the chase camera is well inside it.</summary>
    public const float DrawDistance = 30f;

    /// <summary>The furnishings' renderers.</summary>
    public MeshRenderer[] Parts = [];

    private Camera[] cameras = new Camera[4];
    private bool shown = true;

    /// <summary>Gives <paramref name="car"/> the behaviour for every renderer under <paramref name="furnishings"/>.</summary>
    public static CarCabinDetail Add(GameObject car, IEnumerable<Transform> furnishings)
    {
        var detail = car.AddComponent<CarCabinDetail>();
        detail.Parts = [.. furnishings.SelectMany(node => node.GetComponentsInChildren<MeshRenderer>())];
        return detail;
    }

    /// <summary>After the cameras have moved for the frame, so the choice is that of the frame being drawn.</summary>
    protected override void LateUpdate()
    {
        var near = NearestCameraDistanceSquared() < DrawDistance * DrawDistance;
        if (near == shown)
            return;
        shown = near;
        foreach (var part in Parts)
        {
            if (part.Alive())
                part.enabled = near;
        }
    }

    /// <summary>Zero with no camera at all, so a car nobody films keeps its cabin as built.</summary>
    private float NearestCameraDistanceSquared()
    {
        if (cameras.Length < Camera.allCamerasCount)
            cameras = new Camera[Camera.allCamerasCount];
        var count = Camera.GetAllCameras(cameras);
        if (count == 0)
            return 0f;
        var position = transform.position;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(cameras[i].transform.position, position));
        return nearest;
    }
}
