using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// Fits an orthographic box, seen from the sun, round the bounding sphere of a slice of the camera's view. The
/// sphere's size does not change as the camera turns, and its centre is snapped to whole texels, so shadow edges
/// hold still while the camera moves.
/// </summary>
internal static class CascadeFit
{
    /// <summary>Metres behind the lit region (toward the sun) where casters still throw shadows into it.</summary>
    private const float CasterReach = 60f;

    /// <summary>Receivers look their shadow up one and a half texels off their surface.</summary>
    private const float NormalOffsetTexels = 1.5f;

    /// <param name="near">Metres from the camera where the slice begins.</param>
    /// <param name="far">Metres from the camera where it ends.</param>
    /// <param name="size">Texels across the cascade.</param>
    public static ShadowCascade Fit(CameraView view, Vector3 sunTravel, float near, float far, int size)
    {
        var forward = Vector3.Normalize(sunTravel);
        var reference = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(reference, forward));
        var up = Vector3.Cross(forward, right);

        far = MathF.Max(far, near + 0.01f);
        var tanHalf = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var aspect = view.PixelRect.width / MathF.Max(view.PixelRect.height, 1f);
        // The slice's corners lie sqrt(spread) times their depth off the view axis; the sphere's centre is where it
        // is equally far from the near and the far corners, no farther than the far plane.
        var spread = tanHalf * tanHalf * (1f + aspect * aspect);
        var along = MathF.Min((far + near) * (1f + spread) * 0.5f, far);
        var radius = MathF.Sqrt((far - along) * (far - along) + far * far * spread);
        var center = view.Position + view.Forward * along;

        var texelWorld = 2f * radius / size;
        var centerX = MathF.Floor(Vector3.Dot(center, right) / texelWorld) * texelWorld;
        var centerY = MathF.Floor(Vector3.Dot(center, up) / texelWorld) * texelWorld;
        var centerZ = Vector3.Dot(center, forward);
        var depthNear = centerZ - radius - CasterReach;
        var depthFar = centerZ + radius;
        var depthRange = depthFar - depthNear;

        var rotation = new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        var box = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depthRange, 0f,
            -centerX / radius, -centerY / radius, -(depthFar + depthNear) / depthRange, 1f);
        return new ShadowCascade(rotation * box, texelWorld / depthRange, NormalOffsetTexels * texelWorld, texelWorld);
    }
}
