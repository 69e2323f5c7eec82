namespace Vantor;

/// <summary>Where a texture lands in a rectangle under a <see cref="ScaleMode"/>.</summary>
internal static class TextureFit
{
    public static Rect FullTexture => new(0f, 0f, 1f, 1f);

    /// <param name="textureAspect">Width over height of the texture; not positive means "the rectangle's own".</param>
    /// <returns>The rectangle drawn into and the part of the texture shown (uv, origin top-left).</returns>
    public static (Rect rect, Rect uv) Fit(Rect rect, float textureAspect, ScaleMode mode)
    {
        if (mode == ScaleMode.StretchToFill || textureAspect <= 0f || rect.width <= 0f || rect.height <= 0f)
            return (rect, FullTexture);
        float rectAspect = rect.width / rect.height;
        if (mode == ScaleMode.ScaleToFit)
        {
            if (textureAspect > rectAspect)
            {
                float height = rect.width / textureAspect;
                return (new Rect(rect.x, rect.y + (rect.height - height) * 0.5f, rect.width, height), FullTexture);
            }
            float width = rect.height * textureAspect;
            return (new Rect(rect.x + (rect.width - width) * 0.5f, rect.y, width, rect.height), FullTexture);
        }
        if (textureAspect > rectAspect)
        {
            float shown = rectAspect / textureAspect;
            return (rect, new Rect((1f - shown) * 0.5f, 0f, shown, 1f));
        }
        float shownHeight = textureAspect / rectAspect;
        return (rect, new Rect(0f, (1f - shownHeight) * 0.5f, 1f, shownHeight));
    }

    public static float AspectOf(Texture2D texture) => texture.height > 0 ? (float)texture.width / texture.height : 0f;
}
