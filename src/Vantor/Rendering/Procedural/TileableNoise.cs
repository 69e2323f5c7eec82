namespace Vantor;

/// <summary>Fractal value noise over the unit square that wraps at its edges, so textures made from it tile.</summary>
internal sealed class TileableNoise
{
    private readonly float[][] octaves;
    private readonly int baseCells;

    public TileableNoise(int seed, int baseCells, int octaveCount)
    {
        this.baseCells = baseCells;
        var random = new RandomSource((ulong)seed);
        octaves = new float[octaveCount][];
        for (var o = 0; o < octaveCount; o++)
        {
            var cells = baseCells << o;
            var lattice = new float[cells * cells];
            for (var i = 0; i < lattice.Length; i++)
                lattice[i] = random.Value();
            octaves[o] = lattice;
        }
    }

    /// <summary>Noise in 0..1 at (u, v) in the unit square; each octave has half the weight of the one before.</summary>
    public float Sample(float u, float v)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var o = 0; o < octaves.Length; o++)
        {
            sum += weight * Lattice(octaves[o], baseCells << o, u, v);
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static float Lattice(float[] lattice, int cells, float u, float v)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float At(int cx, int cy) => lattice[Wrap(cy, cells) * cells + Wrap(cx, cells)];
        var bottom = Mathf.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), fx);
        var top = Mathf.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Mathf.LerpUnclamped(bottom, top, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int value, int size) => ((value % size) + size) % size;
}
