using Vantor;

namespace Tessal.Overlay;

/// <summary>The shipped loading spinner: a white three-quarter ring, so that its turning shows, and the material it turns through.</summary>
internal static class LoadingCircle
{
    private const int Size = 128;
    private const float OuterRadius = 60f;
    private const float InnerRadius = 44f;

    /// <summary>Radians of the ring that are left open.</summary>
    private const float GapAngle = MathF.PI / 2f;

    public static Texture2D CreateTexture()
    {
        var texture = new Texture2D(Size, Size, "LoadingCircle");
        const float center = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (dx, dy) = (x - center, y - center);
                var radius = MathF.Sqrt(dx * dx + dy * dy);
                var angle = MathF.Atan2(dy, dx) + MathF.PI;
                var onRing = radius >= InnerRadius && radius <= OuterRadius && angle >= GapAngle;
                texture.SetPixel(x, y, onRing ? Color.white : Color.clear);
            }
        }
        texture.Apply();
        return texture;
    }

    public static Material CreateMaterial() => new("LoadingCircle", MaterialKind.Unlit);
}
