using Vantor;

namespace Rampwreck.Game;

/// <summary>White shapes with soft edges for the HUD, tinted by the widgets: a disc and a ring.</summary>
public static class HudTextures
{
    private const int Size = 128;

    public static Texture2D Disc() => Paint("HUD disc", 0f);

    /// <param name="innerShare">The hole's radius over the outer radius.</param>
    public static Texture2D Ring(float innerShare) => Paint("HUD ring", innerShare);

    private static Texture2D Paint(string name, float innerShare)
    {
        var texture = new Texture2D(Size, Size, name);
        float half = Size / 2f;
        float edge = 1.5f / half;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float outer = Mathf.Clamp01((1f - r) / edge);
                float inner = innerShare > 0f ? Mathf.Clamp01((r - innerShare) / edge) : 1f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, outer * inner));
            }
        }
        texture.Apply();
        return texture;
    }
}
