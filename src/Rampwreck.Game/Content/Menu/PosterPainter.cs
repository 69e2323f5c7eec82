/*
 * Builds a poster by painting opaque shapes, back to front, into one array of Width * Height
 * colours: background and sun, then the motif, then the car, so a later shape covers an earlier
 * one. The sky and ground are written row by row; the other shapes end in Fill, which turns
 * fractions into pixels and clips them to the poster. Box, Disc, Wedge, Peak and Road give Fill
 * only bounds and a test. The array lives for one Paint call, and pixel (x, y) sits at y * Width +
 * x with row 0 at the bottom.
 */
using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Paints a level's poster: a sky over the horizon, the sun, the ground, the level's motif and a car flying over it,
/// in flat shapes. Coordinates are fractions of the poster, y up from its bottom edge.
/// </summary>
public static class PosterPainter
{
    /// <summary>
    /// With Height, this sets the grid the fractions land on: 0.1 is 32 pixels across but only 20
    /// up.
    /// </summary>
    public const int Width = 320;
    public const int Height = 200;

    /// <summary>
    /// The shared base line: the sky starts here and the ramps, peaks and road are measured from
    /// it, so moving it moves them together, while shapes with a fixed height, such as the coins,
    /// stay put.
    /// </summary>
    private const float Horizon = 0.4f;
    private static readonly Color Silhouette = new(0.07f, 0.07f, 0.09f);

    public static Texture2D Paint(PosterLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        var pixels = new Color[Width * Height];
        Background(pixels, look);
        Motif(pixels, look);
        // The mountain poster puts the car lower and in the middle, above its road; the others put
        // it higher and left of centre.
        FlyingCar(pixels, look.Motif == PosterMotif.Mountain ? new Vector2(0.5f, 0.56f) : new Vector2(0.46f, 0.7f));
        var texture = new Texture2D(Width, Height, name) { wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static void Background(Color[] pixels, PosterLook look)
    {
        for (var y = 0; y < Height; y++)
        {
            float v = (y + 0.5f) / Height;
            // The square root makes the horizon colour fade quickly: at v = 0.55, a quarter of the
            // way up the sky, the mix is already sqrt(0.25) = 0.5. The ground brightens from 55%
            // at the bottom edge to its full colour at the horizon.
            var row = v >= Horizon
                ? Color.Lerp(look.SkyHorizon, look.SkyTop, MathF.Sqrt((v - Horizon) / (1f - Horizon)))
                : Color.Lerp(look.Ground * 0.55f, look.Ground, v / Horizon);
            // Mixing and scaling can leave another alpha, so it is set back to 1.
            Array.Fill(pixels, row with { a = 1f }, y * Width, Width);
        }
        Disc(pixels, new Vector2(0.8f, 0.74f), 0.07f, Color.Lerp(Color.white, look.SkyHorizon, 0.35f));
    }

    private static void Motif(Color[] pixels, PosterLook look)
    {
        var accent = look.Accent;
        var shade = accent * 0.6f;
        // Order matters within a case, since later shapes cover earlier ones. A motif without a
        // case adds nothing, leaving the background and the car.
        switch (look.Motif)
        {
            case PosterMotif.Ramp:
                Wedge(pixels, 0.08f, 0.45f, 0.26f, accent);
                for (var mark = 0; mark < 5; mark++)
                    Box(pixels, 0.55f + mark * 0.09f, 0.12f, 0.012f, Horizon - 0.12f, Color.white * 0.9f);
                break;
            case PosterMotif.Towers:
                Wedge(pixels, 0.04f, 0.3f, 0.18f, shade);
                for (var tower = 0; tower < 3; tower++)
                {
                    // The towers have 3, 4 and 5 boxes. The step of 0.075 against a box height of
                    // 0.065 leaves a gap of 0.01, two pixels, between boxes.
                    for (var level = 0; level < 3 + tower; level++)
                        Box(pixels, 0.56f + tower * 0.13f, Horizon - 0.06f + level * 0.075f, 0.09f, 0.065f, level % 2 == 0 ? accent : shade);
                }
                break;
            case PosterMotif.Mountain:
                Peak(pixels, 0.2f, 0.26f, 0.34f, look.Ground * 0.6f);
                Peak(pixels, 0.82f, 0.22f, 0.28f, look.Ground * 0.6f);
                Road(pixels, accent);
                break;
            case PosterMotif.Gap:
                Wedge(pixels, 0.04f, 0.36f, 0.2f, accent);
                // The foot lies right of the lip, which mirrors the ramp so that it faces the
                // first one across the gap from 0.36 to 0.64.
                Wedge(pixels, 0.96f, 0.64f, 0.2f, accent);
                break;
            case PosterMotif.Coins:
                Wedge(pixels, 0.06f, 0.38f, 0.2f, shade);
                for (var coin = 0; coin < 5; coin++)
                {
                    // t runs from 0 to 1 over the five coins, so the half sine lifts the middle
                    // one to 0.74 and leaves the outer two at 0.62.
                    float t = coin / 4f;
                    Disc(pixels, new Vector2(0.5f + t * 0.4f, 0.62f + MathF.Sin(t * MathF.PI) * 0.12f), 0.035f, accent);
                }
                break;
            case PosterMotif.Target:
                Wedge(pixels, 0.04f, 0.3f, 0.16f, shade);
                Box(pixels, 0.645f, Horizon - 0.12f, 0.03f, 0.2f, shade);
                // Largest disc first, with radii 0.16, 0.12, 0.08 and 0.04: each smaller one
                // leaves a ring of the last in view. They also hide the top of the post.
                for (var ring = 0; ring < 4; ring++)
                    Disc(pixels, new Vector2(0.66f, Horizon + 0.17f), 0.16f - ring * 0.04f, ring % 2 == 0 ? accent : Color.white);
                break;
            case PosterMotif.Water:
                // Replaces the shaded ground right of the ramp's lip with one flat colour, so it
                // must come before the waves.
                Box(pixels, 0.36f, 0f, 0.64f, Horizon, look.Ground);
                for (var wave = 0; wave < 6; wave++)
                    Box(pixels, 0.42f + wave * 0.09f, 0.08f + (wave % 3) * 0.09f, 0.05f, 0.012f, Color.white * 0.8f);
                Wedge(pixels, 0.04f, 0.36f, 0.22f, accent);
                break;
            case PosterMotif.Rotor:
                Box(pixels, 0.64f, 0.66f, 0.2f, 0.08f, accent);
                Box(pixels, 0.73f, 0.74f, 0.02f, 0.05f, Silhouette);
                Box(pixels, 0.6f, 0.79f, 0.28f, 0.015f, Silhouette);
                Wedge(pixels, 0.05f, 0.38f, 0.22f, shade);
                break;
            case PosterMotif.Bridge:
                Box(pixels, 0f, 0f, 0.36f, Horizon + 0.05f, look.Ground * 0.8f);
                Box(pixels, 0.64f, 0f, 0.36f, Horizon + 0.05f, look.Ground * 0.8f);
                Box(pixels, 0.34f, Horizon + 0.02f, 0.32f, 0.03f, accent);
                for (var post = 0; post < 4; post++)
                    Box(pixels, 0.37f + post * 0.08f, Horizon - 0.2f, 0.015f, 0.22f, shade);
                break;
            case PosterMotif.MegaRamp:
                Wedge(pixels, 0.02f, 0.42f, 0.48f, accent);
                // Covers the inner part of the larger ramp, leaving a band of accent along its
                // slope.
                Wedge(pixels, 0.1f, 0.42f, 0.38f, shade);
                break;
        }
    }

    /// <summary>A ramp standing on the horizon line from <paramref name="foot"/> to <paramref name="lip"/>, its lip <paramref name="height"/> high.</summary>
    private static void Wedge(Color[] pixels, float foot, float lip, float height, Color color)
    {
        float low = MathF.Min(foot, lip), high = MathF.Max(foot, lip);
        Fill(pixels, low, Horizon - 0.02f, high, Horizon + height, (x, y) =>
        {
            // Runs from 0 at the foot to 1 at the lip in either direction, as both differences
            // change sign together: foot 0.96, lip 0.64 and x = 0.8 give -0.16 / -0.32 = 0.5. Foot
            // and lip must differ, or this divides by zero.
            float along = (x - foot) / (lip - foot);
            return along is >= 0f and <= 1f && y <= Horizon - 0.02f + along * (height + 0.02f);
        }, color);
    }

    /// <summary>A mountain on the horizon centred at <paramref name="centre"/>, its top third under snow.</summary>
    private static void Peak(Color[] pixels, float centre, float halfWidth, float height, Color rock)
    {
        bool Under(float x, float y, float top) => y <= Horizon + top * (1f - MathF.Abs(x - centre) / halfWidth);
        Fill(pixels, centre - halfWidth, Horizon, centre + halfWidth, Horizon + height, (x, y) => Under(x, y, height), rock);
        // The same slope test with a raised lower bound, so the snow keeps the outline of the rock
        // beneath it.
        Fill(pixels, centre - halfWidth, Horizon + height * 0.66f, centre + halfWidth, Horizon + height, (x, y) => Under(x, y, height), Color.white * 0.95f);
    }

    private static void Road(Color[] pixels, Color asphalt)
    {
        // The half width shrinks from 0.46 at the bottom edge to 0.02 at the horizon, which gives
        // the perspective.
        Fill(pixels, 0f, 0f, 1f, Horizon, (x, y) => MathF.Abs(x - 0.5f) <= 0.02f + (Horizon - y) * 1.1f, asphalt);
        for (var dash = 0; dash < 4; dash++)
        {
            float bottom = dash * 0.1f;
            // The dashes narrow with distance too, but the bounds cap their half width at 0.01,
            // which the nearest one reaches.
            Fill(pixels, 0.49f, bottom, 0.51f, bottom + 0.05f, (x, y) => MathF.Abs(x - 0.5f) <= 0.004f + (Horizon - y) * 0.02f, Color.white * 0.9f);
        }
    }

    private static void FlyingCar(Color[] pixels, Vector2 at)
    {
        Box(pixels, at.X - 0.09f, at.Y, 0.18f, 0.05f, Silhouette);
        Box(pixels, at.X - 0.045f, at.Y + 0.05f, 0.09f, 0.04f, Silhouette);
        Disc(pixels, new Vector2(at.X - 0.055f, at.Y), 0.025f, Silhouette);
        Disc(pixels, new Vector2(at.X + 0.055f, at.Y), 0.025f, Silhouette);
    }

    private static void Box(Color[] pixels, float left, float bottom, float width, float height, Color color) =>
        Fill(pixels, left, bottom, left + width, bottom + height, static (_, _) => true, color);

    /// <summary>A circle, its radius a fraction of the poster's height so it stays round.</summary>
    private static void Disc(Color[] pixels, Vector2 centre, float radius, Color color)
    {
        // A radius of 0.07 is 14 pixels high, and 0.07 * 200 / 320 = 0.04375 of the width is 14
        // pixels as well.
        float across = radius * Height / Width;
        Fill(pixels, centre.X - across, centre.Y - radius, centre.X + across, centre.Y + radius, (x, y) =>
        {
            float dx = (x - centre.X) * Width, dy = (y - centre.Y) * Height;
            return dx * dx + dy * dy <= radius * radius * Height * Height;
        }, color);
    }

    /// <summary>Paints the pixels inside the box whose centres pass <paramref name="inside"/>.</summary>
    private static void Fill(Color[] pixels, float left, float bottom, float right, float top, Func<float, float, bool> inside, Color color)
    {
        // The range is rounded outwards and clamped to the array, so shapes may reach past the
        // poster; the tests on pixel centres then drop the excess. For left 0.49 and right 0.51 it
        // is columns 156 to 164, of which 157 to 162 are painted.
        int x0 = Math.Max(0, (int)(left * Width)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right * Width));
        int y0 = Math.Max(0, (int)(bottom * Height)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(top * Height));
        for (var y = y0; y <= y1; y++)
        {
            float v = (y + 0.5f) / Height;
            if (v < bottom || v > top)
                continue;
            for (var x = x0; x <= x1; x++)
            {
                float u = (x + 0.5f) / Width;
                if (u >= left && u <= right && inside(u, v))
                    pixels[y * Width + x] = color with { a = 1f };
            }
        }
    }
}
