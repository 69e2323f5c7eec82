/*
 * Builds the node chain root, yaw, pitch, holder and hands it to a CameraController along with the
 * input and the view presets. Yaw and pitch are separate nodes so that each turn has its own
 * transform. The third-person markers hang from the pitch node beside the holder, so their poses
 * turn with both.
 */
using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The chase camera rig of the player template: root, yaw, pitch and holder nodes, and three views — near and far
/// third person (poses for a 5 m and a 40 m car given by marker nodes) and the driver's seat.
/// </summary>
public static class ChaseCameraRigBuilder
{
    public static CameraController Build(Transform parent, CarControllerInput input)
    {
        var root = Node("Camera rig", parent);
        var yaw = Node("Horizontal rotation", root.transform);
        var pitch = Node("Vertical rotation", yaw.transform);
        var holder = Node("Camera parent", pitch.transform);

        var rig = root.AddComponent<CameraController>();
        rig.UserControl = input;
        rig.HorizontalRotation = yaw.transform;
        rig.VerticalRotation = pitch.transform;
        rig.CameraParentTransform = holder.transform;
        // Every layer except the AI detection one: the shift sets that layer's bit and the
        // complement clears it. The walking character is on that layer too, so it does not count
        // as an obstacle.
        rig.ObstacleMask = new LayerMask(~(1 << VehicleContent.AiDetectionLayer));
        // The driver's view has no marker poses and does not switch on the obstacle check, unlike
        // the two ThirdPerson presets.
        rig.CameraPresets =
        [
            ThirdPerson("Near", pitch.transform, new Vector3(0f, 1.35f, -5.2f), 9f, new Vector3(0f, 5f, -30f), 12f, velocityLead: 1.5f),
            ThirdPerson("Far", pitch.transform, new Vector3(0f, 2.3f, -8.5f), 12f, new Vector3(0f, 9f, -48f), 14f, velocityLead: 2.5f),
            new CameraPreset
            {
                PresetName = "Driver",
                IsFirstPerson = true,
                EnableRotation = true,
                StandardFOV = 70f,
                BoostFOV = 80f,
                SpeedFOVOffset = 10f,
                ShakeCameraRadius = new Vector2(0.01f, 0.01f),
            },
        ];
        return rig;
    }

    /// <summary>
    /// The near pose becomes the minimum camera position and the far pose the maximum, both kept as
    /// transforms rather than plain vectors.
    /// </summary>
    private static CameraPreset ThirdPerson(string name, Transform pitch, Vector3 nearPosition, float nearTilt, Vector3 farPosition, float farTilt, float velocityLead) =>
        new()
        {
            PresetName = name,
            CheckObstacles = true,
            EnableRotation = true,
            EnableGForceOffset = true,
            VelocityMultiplier = velocityLead,
            MinCameraLocalPosition = Marker(name + " min", pitch, nearPosition, nearTilt),
            MaxCameraLocalPosition = Marker(name + " max", pitch, farPosition, farTilt),
        };

    /// <summary>
    /// A positive tilt about X turns the +Z view downwards. The near view's 1.35 m height and 9°
    /// tilt drop about 0.82 m over 5.2 m, so it looks some 0.53 m above the pivot.
    /// </summary>
    private static Transform Marker(string name, Transform parent, Vector3 position, float tiltDegrees)
    {
        var marker = Node(name, parent).transform;
        marker.localPosition = position;
        marker.localRotation = Quat.AngleAxis(tiltDegrees, Vector3.UnitX);
        return marker;
    }

    private static GameObject Node(string name, Transform parent)
    {
        var node = new GameObject(name);
        // Passing false keeps the local pose, so a new node sits exactly on its parent until it is
        // moved.
        node.transform.SetParent(parent, false);
        return node;
    }
}
