using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Leaves out a car's finer detail while no camera is near it: the cabin's furnishings (seats, steering wheel,
/// dashboard) are not drawn and the wheels lose their spokes. From farther the furnishings are a few dark pixels
/// behind tinted glass and the spokes a blur, yet they cost every car more triangles than its doors and bonnet.
/// </summary>
public sealed class CarDistantDetail : Script
{
    /// <summary>Metres from the nearest camera within which the car shows all its detail; the chase camera is well inside it.</summary>
    public const float DrawDistance = 30f;

    /// <summary>The furnishings' renderers, drawn only near a camera.</summary>
    public MeshRenderer[] Furnishings = [];

    /// <summary>Parts drawn with a plainer mesh away from the cameras.</summary>
    public MeshSwap[] Swaps = [];

    private Camera[] cameras = new Camera[4];
    private bool near = true;

    /// <summary>Gives <paramref name="car"/> the behaviour for every renderer under <paramref name="furnishings"/> and the given swaps.</summary>
    public static CarDistantDetail Add(GameObject car, IEnumerable<Transform> furnishings, IEnumerable<MeshSwap> swaps)
    {
        var detail = car.AddComponent<CarDistantDetail>();
        detail.Furnishings = [.. furnishings.SelectMany(node => node.GetComponentsInChildren<MeshRenderer>())];
        detail.Swaps = [.. swaps];
        return detail;
    }

    /// <summary>After the cameras have moved for the frame, so the choice is that of the frame being drawn.</summary>
    protected override void LateUpdate()
    {
        var nearNow = NearestCameraDistanceSquared() < DrawDistance * DrawDistance;
        if (nearNow == near)
            return;
        near = nearNow;
        foreach (var part in Furnishings)
        {
            if (part.Alive())
                part.enabled = near;
        }
        foreach (var swap in Swaps)
        {
            if (swap.Filter.Alive())
                swap.Filter.sharedMesh = near ? swap.Near : swap.Far;
        }
    }

    /// <summary>Zero with no camera at all, so a car nobody films keeps its detail as built.</summary>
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
