using System.Numerics;

namespace Vantor;

/// <summary>
/// Textures made in code, the same pixels for the same arguments and seed. Noise textures tile. Texture v runs up
/// the image; for the road, u runs across it and v along it.
/// </summary>
public static class ProceduralTextures
{
    public static Texture2D Checker(int size, int cells, Color first, Color second)
    {
        CheckSize(size);
        var cellSize = Math.Max(1, size / Math.Max(1, cells));
        return Paint(size, size, "Checker", (x, y) => ((x / cellSize) + (y / cellSize)) % 2 == 0 ? first : second, FilterMode.Point);
    }

    /// <summary>
    /// Grey asphalt with solid white edge lines and dashed lane lines between <paramref name="lanes"/> lanes: an
    /// aggregate of darker and lighter grains over faint patches, the two wheel tracks of every lane worn darker and
    /// smoother, and the paint worn thin in places. The grains are a few texels across, so that the texture keeps
    /// still without mipmaps; finer grain belongs to a detail texture.
    /// </summary>
    public static Texture2D Asphalt(int size, int seed, int lanes = 2)
    {
        CheckSize(size);
        var patches = new TileableNoise(seed, 4, 3);
        var grain = new TileableNoise(seed + 1, Math.Max(1, Math.Min(64, size / 4)), 2);
        var laneCount = Math.Max(1, lanes);
        var dark = new Color(0.17f, 0.17f, 0.18f);
        var light = new Color(0.29f, 0.29f, 0.3f);
        var worn = new Color(0.13f, 0.13f, 0.14f);
        var paint = new Color(0.92f, 0.92f, 0.88f);
        return Paint(size, size, "Asphalt", (x, y) =>
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            // Broad patches move the grey a little; the grain makes the texture.
            var stone = 0.35f * patches.Sample(u, v) + 0.65f * grain.Sample(u, v);
            var surface = Color.LerpUnclamped(dark, light, stone);
            surface = Color.LerpUnclamped(surface, worn, 0.55f * WheelTrack(u, laneCount));
            if (!IsLaneMarking(u, v, laneCount))
                return surface;
            var wear = Mathf.Clamp01((patches.Sample(u * 3f % 1f, v) - 0.55f) * 4f);
            return Color.LerpUnclamped(Color.LerpUnclamped(paint, surface, 0.12f), surface, 0.15f * wear);
        });
    }

    /// <summary>
    /// The detail texture of <see cref="Material.DetailTexId"/>: fine grain around middle grey in red (per texel
    /// noise over a finer fractal), broad soft patches in green. Tiles; mipmapped, so the grain fades to even grey
    /// where it would only shimmer.
    /// </summary>
    public static Texture2D GroundDetail(int size, int seed)
    {
        CheckSize(size);
        var fine = new TileableNoise(seed, Math.Max(1, Math.Min(32, size / 8)), 3);
        var broad = new TileableNoise(seed + 1, 3, 4);
        var random = new RandomSource((ulong)seed);
        var texture = Paint(size, size, "Ground detail", (x, y) =>
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            var grain = Mathf.Clamp01(0.5f + (fine.Sample(u, v) - 0.5f) * 1.4f + (random.Value() - 0.5f) * 0.45f);
            return new Color(grain, Mathf.Clamp01(0.5f + (broad.Sample(u, v) - 0.5f) * 2f), 0.5f);
        });
        texture.filterMode = FilterMode.Trilinear;
        return texture;
    }

    public static Texture2D Grass(int size, int seed) =>
        Noise(size, seed, "Grass", new Color(0.16f, 0.33f, 0.1f), new Color(0.36f, 0.55f, 0.2f), 8);

    public static Texture2D Sand(int size, int seed) =>
        Noise(size, seed, "Sand", new Color(0.72f, 0.62f, 0.42f), new Color(0.88f, 0.8f, 0.6f), 32);

    public static Texture2D Gravel(int size, int seed) =>
        Noise(size, seed, "Gravel", new Color(0.3f, 0.28f, 0.26f), new Color(0.62f, 0.6f, 0.56f), 64);

    /// <summary>
    /// Soft cloud density for the sky, tiling: fractal noise from broad banks down to wisps in red, the same in the
    /// other channels; the sky shader turns densities above a threshold into cloud.
    /// </summary>
    public static Texture2D Clouds(int size, int seed)
    {
        CheckSize(size);
        var noise = new TileableNoise(seed, 4, 6);
        return Paint(size, size, "Clouds", (x, y) =>
        {
            var density = noise.Sample((x + 0.5f) / size, (y + 0.5f) / size);
            return new Color(density, density, density);
        });
    }

    /// <summary>A vertical sky: ground colour at the bottom, horizon colour in the middle row, top colour at the top.</summary>
    public static Texture2D SkyGradient(int height, Color top, Color horizon, Color ground)
    {
        CheckSize(height);
        var texture = Paint(1, height, "Sky", (_, y) =>
        {
            var t = (y + 0.5f) / height;
            return t < 0.5f ? Color.LerpUnclamped(ground, horizon, t * 2f) : Color.LerpUnclamped(horizon, top, (t - 0.5f) * 2f);
        });
        texture.wrapMode = TextureWrapMode.Clamp;
        return texture;
    }

    /// <summary>Dark rubber with three grooves round the tyre (along v) and slanted cross grooves; u runs across the tread.</summary>
    public static Texture2D TyreTread(int size)
    {
        CheckSize(size);
        var rubber = new Color(0.11f, 0.11f, 0.11f);
        var groove = new Color(0.03f, 0.03f, 0.03f);
        return Paint(size, size, "Tyre Tread", (x, y) =>
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            var inRing = MathF.Abs(u - 0.25f) < 0.03f || MathF.Abs(u - 0.5f) < 0.03f || MathF.Abs(u - 0.75f) < 0.03f;
            var slant = Mathf.Repeat(v * 8f + MathF.Abs(u - 0.5f) * 2f, 1f) < 0.12f && MathF.Abs(u - 0.5f) > 0.08f;
            return inRing || slant ? groove : rubber;
        });
    }

    /// <summary>
    /// A soft round puff for smoke and dust: white, fading from the middle to clear at the rim, in clumps, so that a cloud
    /// of them looks like smoke rather than dots. The particle's colour tints it.
    /// </summary>
    public static Texture2D SmokePuff(int size, int seed)
    {
        CheckSize(size);
        var noise = new TileableNoise(seed, 4, 4);
        return Sprite(size, "Smoke puff", (u, v) =>
        {
            var rim = Mathf.Clamp01(1f - RadiusSquared(u, v));
            return rim * rim * (0.45f + 0.55f * noise.Sample(u, v));
        });
    }

    /// <summary>
    /// <paramref name="count"/> small round specks scattered round the middle, white on clear: thrown grass, grit and
    /// pebbles, tinted by the particle's colour.
    /// </summary>
    public static Texture2D Specks(int size, int seed, int count)
    {
        CheckSize(size);
        var random = new RandomSource((ulong)seed);
        var specks = new (Vector2 Centre, float Radius)[Math.Max(0, count)];
        for (var i = 0; i < specks.Length; i++)
            specks[i] = (new Vector2(0.5f) + random.InsideUnitCircle() * 0.36f, random.Range(0.035f, 0.07f));
        return Sprite(size, "Specks", (u, v) =>
        {
            var alpha = 0f;
            foreach (var (centre, radius) in specks)
            {
                var distance = Vector2.Distance(new Vector2(u, v), centre);
                alpha = MathF.Max(alpha, Mathf.Clamp01((radius - distance) / (radius * 0.35f)));
            }
            return alpha;
        });
    }

    /// <summary>
    /// Crazed safety glass: <paramref name="pieces"/> cells of slightly different frosting (alpha about 0.5) with
    /// white, nearly opaque cracks between them. Tiles, so a large pane can repeat it.
    /// </summary>
    public static Texture2D CrackedGlass(int size, int seed, int pieces = 24)
    {
        CheckSize(size);
        var random = new RandomSource((ulong)seed);
        var count = Math.Max(2, pieces);
        var centres = new Vector2[count];
        var frost = new float[count];
        for (var i = 0; i < count; i++)
        {
            centres[i] = new Vector2(random.Value(), random.Value());
            frost[i] = random.Range(0.35f, 0.6f);
        }
        var crackWidth = 1.5f / size;
        return Paint(size, size, "Cracked Glass", (x, y) =>
        {
            var point = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
            var (nearest, gap) = NearestTwo(point, centres);
            var shade = frost[nearest];
            var crack = 1f - Mathf.SmoothStep(0f, 1f, gap / crackWidth);
            return Color.LerpUnclamped(new Color(0.78f, 0.82f, 0.85f, shade), new Color(1f, 1f, 1f, 0.95f), crack);
        });
    }

    /// <summary>The nearest of the tiling <paramref name="centres"/> and how much farther the second nearest is (the distance to the cell edge, roughly).</summary>
    private static (int Nearest, float Gap) NearestTwo(Vector2 point, Vector2[] centres)
    {
        var best = float.MaxValue;
        var second = float.MaxValue;
        var nearest = 0;
        for (var i = 0; i < centres.Length; i++)
        {
            var offset = point - centres[i];
            // The nearest copy of a centre on the torus, so cells continue across the texture's edges.
            offset -= new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
            var distance = offset.Length();
            if (distance < best)
            {
                second = best;
                best = distance;
                nearest = i;
            }
            else if (distance < second)
            {
                second = distance;
            }
        }
        return (nearest, (second - best) * 0.5f);
    }

    /// <summary>How worn the road is at <paramref name="u"/> across it: 1 along the two wheel tracks of each lane, fading to 0 between them.</summary>
    private static float WheelTrack(float u, int lanes)
    {
        var across = (u - 0.04f) / 0.92f * lanes;
        if (across < 0f || across > lanes)
            return 0f;
        var inLane = across - MathF.Floor(across);
        var nearest = MathF.Min(MathF.Abs(inLane - 0.27f), MathF.Abs(inLane - 0.73f));
        return Mathf.SmoothStep(1f, 0f, nearest / 0.12f);
    }

    private static bool IsLaneMarking(float u, float v, int lanes)
    {
        const float lineHalfWidth = 0.012f;
        if (MathF.Abs(u - 0.04f) < lineHalfWidth || MathF.Abs(u - 0.96f) < lineHalfWidth)
            return true;
        for (var lane = 1; lane < lanes; lane++)
        {
            var centre = 0.04f + 0.92f * lane / lanes;
            if (MathF.Abs(u - centre) < lineHalfWidth && Mathf.Repeat(v * 2f, 1f) < 0.5f)
                return true;
        }
        return false;
    }

    private static Texture2D Noise(int size, int seed, string name, Color low, Color high, int cells)
    {
        CheckSize(size);
        var noise = new TileableNoise(seed, Math.Max(1, Math.Min(cells, size)), 3);
        return Paint(size, size, name, (x, y) => Color.LerpUnclamped(low, high, noise.Sample((x + 0.5f) / size, (y + 0.5f) / size)));
    }

    /// <summary>A white sprite whose alpha at (u, v) in the unit square <paramref name="alpha"/> gives; clamped at its edges, so it never bleeds into its neighbour.</summary>
    private static Texture2D Sprite(int size, string name, Func<float, float, float> alpha)
    {
        var texture = Paint(size, size, name, (x, y) => Color.white.WithAlpha(alpha((x + 0.5f) / size, (y + 0.5f) / size)));
        texture.wrapMode = TextureWrapMode.Clamp;
        return texture;
    }

    /// <summary>The squared distance of (u, v) from the middle of the unit square, 1 at the middle of an edge.</summary>
    private static float RadiusSquared(float u, float v) => 4f * ((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));

    private static Texture2D Paint(int width, int height, string name, Func<int, int, Color> pixel, FilterMode filter = FilterMode.Bilinear)
    {
        var texture = new Texture2D(width, height, name) { filterMode = filter };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, pixel(x, y));
        }
        texture.Apply();
        return texture;
    }

    private static void CheckSize(int size)
    {
        if (size <= 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, "A texture needs a positive size.");
    }
}
