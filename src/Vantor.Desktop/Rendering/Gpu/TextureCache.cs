/*
 * Looks up the GPU copy of an engine texture for each draw and hands back the raylib texture to
 * bind. Get uploads on the first request or sends changed pixels into the existing copy, then
 * brings filter and wrap up to date and stamps the entry with the frame number. ReleaseUnused
 * compares those stamps with its own argument, so both need numbers from the same frame counter.
 * The constructor already uploads a texture, so an OpenGL context must exist from then until
 * Dispose has run.
 */
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Engine textures on the GPU: uploaded on first use, their pixels sent again only when their version changes,
/// released when destroyed or unused for a while. A missing texture draws as plain white.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity: two textures with equal contents keep separate entries.
    /// </summary>
    private readonly Dictionary<Texture, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> releasing = new();
    private readonly HashSet<Type> unsupported = new();
    private readonly RenderStatistics statistics;
    private readonly EngineLog log;

    public TextureCache(RenderStatistics statistics, EngineLog log)
    {
        this.statistics = statistics;
        this.log = log;
        // All four bytes are 255, which is opaque white whatever the byte order.
        uint whitePixel = uint.MaxValue;
        White = new RaylibTexture
        {
            Id = Rlgl.LoadTexture(&whitePixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    public RaylibTexture White { get; }

    public RaylibTexture Get(Texture? texture, int frame)
    {
        // A destroyed texture turns white at once, but its GPU copy stays until the next
        // ReleaseUnused.
        if (texture is null || texture.IsDestroyed)
            return White;
        if (texture is not Vantor.Texture2D image)
        {
            // Add returns false for a type already in the set, so each type is warned about once,
            // not on every draw.
            if (unsupported.Add(texture.GetType()))
                log.LogWarning($"Textures of type {texture.GetType().Name} cannot be drawn yet; they show as white.");
            return White;
        }
        if (!textures.TryGetValue(texture, out var gpu))
        {
            gpu = Upload(image);
            textures.Add(texture, gpu);
        }
        else if (gpu.Version != image.version)
        {
            fixed (Color32* pixels = image.RawPixels)
                Raylib.UpdateTexture(gpu.Texture, pixels);
            gpu.Version = image.version;
            // The update rewrote only the base level. Forgetting the filter makes ApplySampling
            // rebuild a trilinear texture's mipmaps, which would otherwise still show the old
            // pixels at a distance.
            gpu.Filter = null;
            statistics.TextureUpdates++;
        }
        ApplySampling(gpu, image);
        gpu.LastUsedFrame = frame;
        return gpu.Texture;
    }

    public void ReleaseUnused(int frame)
    {
        releasing.Clear();
        foreach (var (texture, gpu) in textures)
        {
            // The limit itself still counts as in use: with a limit of N, a texture last drawn in
            // frame 100 goes from frame 101 + N on.
            if (texture.IsDestroyed || frame - gpu.LastUsedFrame > MeshCache.FramesBeforeRelease)
                releasing.Add(texture);
        }
        foreach (var texture in releasing)
        {
            Raylib.UnloadTexture(textures[texture].Texture);
            textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in textures.Values)
            Raylib.UnloadTexture(gpu.Texture);
        textures.Clear();
        Raylib.UnloadTexture(White);
    }

    /// <summary>
    /// The engine keeps rows bottom-up, which is also the order OpenGL reads texture rows in, so UV (0, 0) lands on
    /// the lower-left pixel without flipping.
    /// </summary>
    private GpuTexture Upload(Vantor.Texture2D image)
    {
        uint id;
        fixed (Color32* pixels = image.RawPixels)
            id = Rlgl.LoadTexture(pixels, image.width, image.height, PixelFormat.UncompressedR8G8B8A8, 1);
        statistics.TextureUploads++;
        var texture = new RaylibTexture { Id = id, Width = image.width, Height = image.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new GpuTexture(texture, image.version);
    }

    private static void ApplySampling(GpuTexture gpu, Texture texture)
    {
        if (gpu.Filter != texture.filterMode)
        {
            // Must precede SetTextureFilter, which reads the mipmap count this call stores in
            // gpu.Texture to choose trilinear sampling.
            if (texture.filterMode == FilterMode.Trilinear)
                Raylib.GenTextureMipmaps(ref gpu.Texture);
            Raylib.SetTextureFilter(gpu.Texture, texture.filterMode switch
            {
                FilterMode.Point => TextureFilter.Point,
                FilterMode.Trilinear => TextureFilter.Trilinear,
                _ => TextureFilter.Bilinear,
            });
            gpu.Filter = texture.filterMode;
        }
        if (gpu.Wrap != texture.wrapMode)
        {
            Raylib.SetTextureWrap(gpu.Texture, texture.wrapMode switch
            {
                TextureWrapMode.Clamp => TextureWrap.Clamp,
                TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
                _ => TextureWrap.Repeat,
            });
            gpu.Wrap = texture.wrapMode;
        }
    }
}
