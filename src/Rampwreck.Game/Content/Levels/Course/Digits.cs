using System.Globalization;
using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Numbers drawn with seven bars a digit, as on a scoreboard, for signs built into the scenery.</summary>
public static class Digits
{
    // Bars of a digit one unit wide and two high: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly (Vector2 Centre, bool Upright)[] Bars =
    [
        (new(0f, 1f), false), (new(0.5f, 0.5f), true), (new(0.5f, -0.5f), true), (new(0f, -1f), false),
        (new(-0.5f, -0.5f), true), (new(-0.5f, 0.5f), true), (new(0f, 0f), false),
    ];

    private static readonly int[] Lit = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    private static readonly Mesh Bar = Meshes.Box(Vector3.One);

    /// <summary>
    /// Adds <paramref name="number"/> to <paramref name="batch"/>, its digits <paramref name="height"/> metres high,
    /// centred on <paramref name="centre"/>; the +Z of <paramref name="facing"/> points from the sign to whoever reads it.
    /// </summary>
    public static void Add(StaticBatch batch, Material material, int number, Vector3 centre, Quaternion facing, float height, Color color)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var text = number.ToString(CultureInfo.InvariantCulture);
        var unit = height / 2f;
        var pitch = unit * 1.6f;
        var thickness = unit * 0.22f;
        for (var i = 0; i < text.Length; i++)
        {
            var digitCentre = new Vector2((i - (text.Length - 1) / 2f) * pitch, 0f);
            var bars = Lit[text[i] - '0'];
            for (var bar = 0; bar < Bars.Length; bar++)
            {
                if ((bars & (1 << bar)) == 0)
                    continue;
                var (offset, upright) = Bars[bar];
                var local = new Vector3(digitCentre + offset * unit, 0f);
                // Read from the front, +X of the sign runs to the reader's left, so the digits are mirrored into it.
                local.X = -local.X;
                var size = upright ? new Vector3(thickness, unit, thickness) : new Vector3(unit, thickness, thickness);
                batch.Add(Bar, LevelBuilder.Placement(centre + Vector3.Transform(local, facing), facing, size), material, color, castsShadows: false);
            }
        }
    }
}
