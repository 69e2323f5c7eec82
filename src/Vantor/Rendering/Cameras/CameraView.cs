using System.Numerics;

namespace Vantor;

/// <summary>
/// One camera of a frame with its matrices and what it sees. The visible lists hold indices into the frame's
/// meshes, particle batches and trails; the backend draws opaque sub-meshes first, then transparent ones far to near.
/// </summary>
public sealed class CameraView
{
    public Camera Camera { get; private set; } = null!;

    /// <summary>World to camera space, engine frame (camera looks along +Z).</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>Camera to clip space, engine frame (see <see cref="Vantor.Camera.Perspective"/>).</summary>
    public Matrix4x4 Projection { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Frustum Frustum { get; private set; }

    /// <summary>World position, metres.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 Forward { get; private set; }

    public Vector3 Up { get; private set; }

    /// <summary>Window pixels, origin bottom-left.</summary>
    public Rect PixelRect { get; private set; }

    /// <summary>Vertical, degrees.</summary>
    public float FieldOfView { get; private set; }

    public float NearClipPlane { get; private set; }

    public float FarClipPlane { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }

    public Color BackgroundColor { get; private set; }

    public float Depth { get; private set; }

    public int CullingMask { get; private set; }

    public FrameList<int> VisibleMeshes { get; } = new();

    public FrameList<int> VisibleParticles { get; } = new();

    public FrameList<int> VisibleTrails { get; } = new();

    internal void Capture(Camera camera)
    {
        Camera = camera;
        View = camera.worldToCameraMatrix;
        Projection = camera.projectionMatrix;
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
        var rotation = camera.transform.rotation;
        Position = camera.transform.position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        PixelRect = camera.pixelRect;
        FieldOfView = camera.fieldOfView;
        NearClipPlane = camera.nearClipPlane;
        FarClipPlane = camera.farClipPlane;
        ClearFlags = camera.clearFlags;
        BackgroundColor = camera.backgroundColor;
        Depth = camera.depth;
        CullingMask = camera.cullingMask;
        VisibleMeshes.Clear();
        VisibleParticles.Clear();
        VisibleTrails.Clear();
    }

    /// <summary>Whether the camera draws the layer and the box lies at least partly inside its view.</summary>
    internal bool Sees(int layer, Bounds box) => (CullingMask & (1 << layer)) != 0 && Frustum.Intersects(box);
}
