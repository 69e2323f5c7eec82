using System.Numerics;

namespace Vantor;

/// <summary>
/// A view into the world. Matrices follow the engine's frame: the camera looks along its +Z, +X is right and
/// +Y up (left-handed); the projection maps view depth near..far to clip depth −w..w. Screen coordinates are
/// pixels from the bottom-left corner of the window, viewport coordinates 0..1 over the camera's rectangle.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfViewValue = 60f;
    private float nearValue = 0.3f;
    private float farValue = 1000f;

    /// <summary>Vertical field of view, degrees.</summary>
    public float fieldOfView
    {
        get => fieldOfViewValue;
        set => fieldOfViewValue = Mathf.Clamp(value, 1e-3f, 179f);
    }

    /// <summary>Metres.</summary>
    public float nearClipPlane
    {
        get => nearValue;
        set => nearValue = MathF.Max(1e-4f, value);
    }

    /// <summary>Metres.</summary>
    public float farClipPlane
    {
        get => farValue;
        set => farValue = MathF.Max(nearValue * 1.001f, value);
    }

    /// <summary>The part of the window drawn into, normalised (0..1, origin bottom-left).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Cameras draw in increasing depth; a higher depth draws over a lower one.</summary>
    public float depth { get; set; }

    /// <summary>Layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera" of the current runtime, or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderState.Current.Registry.Cameras;
            foreach (var camera in cameras)
            {
                if (camera.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    public static int allCamerasCount => RenderState.Current.Registry.Cameras.Count;

    /// <summary>A new array of the enabled cameras.</summary>
    public static Camera[] allCameras => RenderState.Current.Registry.Cameras.ToArray();

    /// <summary>Fills <paramref name="cameras"/> with the enabled cameras and returns how many it holds.</summary>
    public static int GetAllCameras(Camera[] cameras)
    {
        var list = RenderState.Current.Registry.Cameras;
        var count = Math.Min(list.Count, cameras.Length);
        list.CopyTo(0, cameras, 0, count);
        return count;
    }

    /// <summary>The camera's rectangle in window pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var display = RenderState.For(this).Display;
            var r = rect;
            var x0 = Mathf.Clamp01(r.xMin) * display.width;
            var y0 = Mathf.Clamp01(r.yMin) * display.height;
            var x1 = Mathf.Clamp01(r.xMax) * display.width;
            var y1 = Mathf.Clamp01(r.yMax) * display.height;
            return new Rect(x0, y0, MathF.Max(x1 - x0, 1f), MathF.Max(y1 - y0, 1f));
        }
    }

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Width over height of the camera's rectangle.</summary>
    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.width / pixels.height;
        }
    }

    /// <summary>World to camera space (position and rotation only; the object's scale does not stretch the view).</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    public Matrix4x4 projectionMatrix => Perspective(fieldOfViewValue, aspect, nearValue, farValue);

    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    public Frustum CalculateFrustum() => new(viewProjectionMatrix);

    /// <summary>Left-handed perspective for row vectors: view depth z becomes clip w, near..far maps to clip depth −w..w.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfView, float aspectRatio, float near, float far)
    {
        var focal = 1f / MathF.Tan(verticalFieldOfView * (MathF.PI / 360f));
        var range = far - near;
        return new Matrix4x4(
            focal / aspectRatio, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>Viewport position (0..1) of a world point; z is its depth in metres in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, worldToCameraMatrix);
        var depthAhead = MathF.Abs(view.Z) > 1e-6f ? view.Z : 1e-6f;
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDepth();
        return new Vector3(
            0.5f + 0.5f * view.X / (depthAhead * halfWidth),
            0.5f + 0.5f * view.Y / (depthAhead * halfHeight),
            view.Z);
    }

    /// <summary>Window pixel position (from the bottom-left) of a world point; z is its depth in metres.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        var pixels = pixelRect;
        return new Vector3(pixels.x + viewport.X * pixels.width, pixels.y + viewport.Y * pixels.height, viewport.Z);
    }

    /// <summary>The world point at viewport (x, y) and z metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDepth();
        var view = new Vector3(
            (viewportPoint.X * 2f - 1f) * halfWidth * viewportPoint.Z,
            (viewportPoint.Y * 2f - 1f) * halfHeight * viewportPoint.Z,
            viewportPoint.Z);
        return Vector3.Transform(view, cameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
    {
        var pixels = pixelRect;
        return new Vector3((screenPoint.X - pixels.x) / pixels.width, (screenPoint.Y - pixels.y) / pixels.height, screenPoint.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
    {
        var pixels = pixelRect;
        return new Vector3(pixels.x + viewportPoint.X * pixels.width, pixels.y + viewportPoint.Y * pixels.height, viewportPoint.Z);
    }

    /// <summary>The world point at window pixel (x, y) and z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    /// <summary>The ray from the near plane through viewport (x, y).</summary>
    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var origin = ViewportToWorldPoint(viewportPoint with { Z = nearValue });
        return new Ray(origin, origin - transform.position);
    }

    /// <summary>The ray from the near plane through window pixel (x, y).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    internal override void HandleEnable() => RenderState.For(this).Registry.Cameras.Add(this);

    internal override void HandleDisable() => RenderState.For(this).Registry.Cameras.Remove(this);

    private (float halfWidth, float halfHeight) HalfExtentsAtUnitDepth()
    {
        var halfHeight = MathF.Tan(fieldOfViewValue * (MathF.PI / 360f));
        return (halfHeight * aspect, halfHeight);
    }
}
