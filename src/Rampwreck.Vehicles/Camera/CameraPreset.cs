using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// One view of the chase camera: where the camera holder sits for the smallest and the largest car, how the rig
/// turns, and how field of view, G-force and shake react. Speeds in m/s, angles in degrees.
/// </summary>
public sealed class CameraPreset
{
    public string? PresetName;
    public bool IsFirstPerson;
    public bool CheckObstacles;
    public float LookingBackLimitAngle = 170f;
    public float LookingBackXOffset = 0.15f;

    /// <summary>Marker of the holder's local pose for a car of <see cref="MinTargetVehicleSize"/>; consumed at set-up.</summary>
    public Transform? MinCameraLocalPosition;

    /// <summary>Marker of the holder's local pose for a car of <see cref="MaxTargetVehicleSize"/>; consumed at set-up.</summary>
    public Transform? MaxCameraLocalPosition;

    public float MinTargetVehicleSize = 5f;
    public float MaxTargetVehicleSize = 40f;
    public float VelocityMultiplier;
    public bool EnableGForceOffset;
    public float AccelerationGForceMultiplier = 20f;
    public float BrakeGForceMultiplier = 10f;
    public float GForceLerp = 0.01f;
    public bool EnableRotation;
    public bool OnlyYRotation;
    public float MinVerticalAngle = -15f;
    public float MaxVerticalAngle = 40f;
    public float SetRotationSpeed = 5f;
    public float AdditionalRotationMultiplier = 0.5f;
    public float StandardFOV = 60f;
    public float BoostFOV = 75f;
    public float SpeedFOVOffset = 30f;
    public float ChangeFovSpeed = 5f;
    public float SplitScreenFOVMultiplayer = 0.66f;
    public bool EnableShake = true;
    public Vector2 ShakeCameraRadius = new(0.08f, 0.08f);
    public float ShakeSpeed = 1f;
    public float MinSpeedForStartShake = 15f;
    public float MaxSpeedForMaxShake = 60f;
    public Vector3 GetMinLocalPosition;
    public Quaternion GetMinLocalRotation = Quaternion.Identity;
    public Vector3 GetMaxLocalPosition;
    public Quaternion GetMaxLocalRotation = Quaternion.Identity;

    /// <summary>Takes the poses from the marker nodes and destroys them; a first-person view needs none.</summary>
    public void SetUp()
    {
        if (IsFirstPerson)
        {
            DestroyMarker(MinCameraLocalPosition);
            DestroyMarker(MaxCameraLocalPosition);
            return;
        }
        if (MinCameraLocalPosition.Alive())
        {
            GetMinLocalPosition = MinCameraLocalPosition.localPosition;
            GetMinLocalRotation = MinCameraLocalPosition.localRotation;
            DestroyMarker(MinCameraLocalPosition);
        }
        if (!MaxCameraLocalPosition.Alive())
        {
            GetMaxLocalPosition = GetMinLocalPosition;
            GetMaxLocalRotation = GetMinLocalRotation;
        }
        else
        {
            GetMaxLocalPosition = MaxCameraLocalPosition.localPosition;
            GetMaxLocalRotation = MaxCameraLocalPosition.localRotation;
            DestroyMarker(MaxCameraLocalPosition);
        }
    }

    /// <summary>The holder's local position for a car of <paramref name="targetSize"/> metres.</summary>
    public Vector3 GetLocalPosition(float targetSize) =>
        IsFirstPerson ? Vector3.Zero : Vector3.Lerp(GetMinLocalPosition, GetMaxLocalPosition, SizeFactor(targetSize));

    public Quaternion GetLocalRotation(float targetSize) =>
        IsFirstPerson ? Quaternion.Identity : Quat.Lerp(GetMinLocalRotation, GetMaxLocalRotation, SizeFactor(targetSize));

    private float SizeFactor(float targetSize)
    {
        float size = Mathf.Clamp(targetSize, MinTargetVehicleSize, MaxTargetVehicleSize);
        float span = MaxTargetVehicleSize - MinTargetVehicleSize;
        return span > 0f ? Mathf.Clamp01((size - MinTargetVehicleSize) / span) : 0f;
    }

    private static void DestroyMarker(Transform? marker)
    {
        if (marker.Alive())
            Vantor.Object.Destroy(marker.gameObject);
    }
}
