using System.Numerics;
using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>
/// The viewer's own camera in the replay's runtime, drawn over the scene's for every mode but the chase: circling
/// the car, standing trackside and turning after it, or flown freely with the keys and the mouse.
/// </summary>
public sealed class ReplayCameras
{
    public const float OrbitRadius = 7.5f;
    public const float OrbitHeight = 2.6f;
    public const float OrbitDegreesPerSecond = 24f;
    public const float FreeMetresPerSecond = 14f;
    public const float LookDegreesPerPixel = 0.25f;
    public const float FieldOfView = 55f;

    /// <summary>The trackside camera's narrowest view, degrees, and the width of the scene it frames around the car, m.</summary>
    public const float MinFieldOfView = 8f;
    public const float TracksideFrameMetres = 14f;

    /// <summary>Where a scene that sets no place aside is watched from: beside the car's start, a little above it.</summary>
    private static readonly Vector3 FallbackTracksideOffset = new(12f, 4f, 6f);

    /// <summary>Drawn after the scene's cameras, so it covers them while it is on.</summary>
    private const float Depth = 100f;

    private Camera? camera;
    private Vector3[] trackside = [];
    private float orbitDegrees;
    private float yaw;
    private float pitch;
    private Vector3? freePosition;

    public ReplayCameraMode Mode { get; private set; } = ReplayCameraMode.Chase;

    /// <summary>Builds the camera in the runtime current now, and finds the places its level set aside (beside <paramref name="start"/> when none).</summary>
    public void Attach(Vector3 start)
    {
        var eye = new GameObject("Replay camera");
        camera = eye.AddComponent<Camera>();
        camera.depth = Depth;
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 900f;
        var places = Vantor.Object.FindObjectsOfType<TracksideCamera>().Select(place => place.transform.position).ToArray();
        trackside = places.Length > 0 ? places : [start + FallbackTracksideOffset];
        // A fresh runtime (after scrubbing back) keeps the free camera where it was flown to.
        if (freePosition is { } kept)
            eye.transform.SetPositionAndRotation(kept, Quat.Euler(pitch, yaw, 0f));
        Show();
    }

    public void Next() => Choose((ReplayCameraMode)(((int)Mode + 1) % Enum.GetValues<ReplayCameraMode>().Length));

    public void Choose(ReplayCameraMode mode)
    {
        if (mode == ReplayCameraMode.Free && Mode != ReplayCameraMode.Free && camera is not null)
        {
            // The free camera sets off from wherever the view was: the scene's camera's place, or this one's.
            var view = Mode == ReplayCameraMode.Chase && Vantor.Camera.main is { } scene ? scene.transform : camera.transform;
            var angles = Quat.EulerAngles(view.rotation);
            (pitch, yaw) = (angles.X > 180f ? angles.X - 360f : angles.X, angles.Y);
            freePosition = view.position;
            camera.transform.SetPositionAndRotation(view.position, Quat.Euler(pitch, yaw, 0f));
        }
        Mode = mode;
        Show();
    }

    /// <summary>Moves the camera for a display frame of <paramref name="seconds"/>, watching <paramref name="car"/> (null once it is gone).</summary>
    public void Update(float seconds, Vector3? car, ReplayKeys keys)
    {
        if (camera is null)
            return;
        var eye = camera.transform;
        switch (Mode)
        {
            case ReplayCameraMode.Orbit when car is { } target:
                orbitDegrees = (orbitDegrees + OrbitDegreesPerSecond * seconds) % 360f;
                var around = Vector3.Transform(new Vector3(0f, 0f, -OrbitRadius), Quat.Euler(0f, orbitDegrees, 0f));
                Look(eye, target + around + new Vector3(0f, OrbitHeight, 0f), target);
                break;
            case ReplayCameraMode.Trackside when car is { } target:
                var place = trackside.MinBy(spot => Vector3.DistanceSquared(spot, target));
                Look(eye, place, target);
                // Zoomed as a television camera is, so that the car fills about the same part of the picture near or far.
                camera.fieldOfView = Math.Clamp(2f * MathF.Atan2(TracksideFrameMetres / 2f, Vector3.Distance(place, target)) * 180f / MathF.PI, MinFieldOfView, FieldOfView);
                break;
            case ReplayCameraMode.Free:
                Fly(eye, seconds, keys);
                break;
        }
    }

    private void Fly(Transform eye, float seconds, ReplayKeys keys)
    {
        if (keys.RightButtonHeld)
        {
            yaw += keys.MouseMoved.X * LookDegreesPerPixel;
            pitch = Math.Clamp(pitch - keys.MouseMoved.Y * LookDegreesPerPixel, -89f, 89f);
        }
        var facing = Quat.Euler(pitch, yaw, 0f);
        var move = Vector3.Zero;
        move += Axis(keys, KeyCode.W, KeyCode.S) * Vector3.Transform(Vector3.UnitZ, facing);
        move += Axis(keys, KeyCode.D, KeyCode.A) * Vector3.Transform(Vector3.UnitX, facing);
        move += Axis(keys, KeyCode.E, KeyCode.Q) * Vector3.UnitY;
        eye.SetPositionAndRotation(eye.position + move * FreeMetresPerSecond * seconds, facing);
        freePosition = eye.position;
    }

    private static float Axis(ReplayKeys keys, KeyCode positive, KeyCode negative) =>
        (keys.Held(positive) ? 1f : 0f) - (keys.Held(negative) ? 1f : 0f);

    private static void Look(Transform eye, Vector3 from, Vector3 target)
    {
        var towards = target - from;
        eye.SetPositionAndRotation(from, towards.LengthSquared() > 1e-6f ? Quat.LookRotation(towards) : eye.rotation);
    }

    private void Show()
    {
        if (camera is null)
            return;
        camera.enabled = Mode != ReplayCameraMode.Chase;
        camera.fieldOfView = FieldOfView;
    }
}
